using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> with its object's world matrix, so it moves, rotates (counter-clockwise
/// positive) and scales with the object. Rectangles, rounded rectangles, circles and ellipses go to the surface's
/// own primitives, turned or shaded ones too while the matrix keeps right angles; anything else is drawn as convex
/// polygons.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private const float AxisEpsilon = 1e-4f;

    private Sprite? _builtSprite;
    private bool _builtFlipX;
    private bool _builtFlipY;

    public Sprite? Sprite { get; set; }

    /// <summary>Mirrors the sprite left-right about the object's origin.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top-bottom about the object's origin.</summary>
    public bool FlipY { get; set; }

    private protected override void SaveBuiltState() => (_builtSprite, _builtFlipX, _builtFlipY) = (Sprite, FlipX, FlipY);

    private protected override void RestoreBuiltState() => (Sprite, FlipX, FlipY) = (_builtSprite, _builtFlipX, _builtFlipY);

    protected internal override void Draw(IDrawSurface surface, in RenderContext context)
    {
        var sprite = Sprite;
        if (sprite is null) return;
        var m = FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * context.LocalToCanvas : context.LocalToCanvas;
        if (sprite.Shape == SpriteShape.TextureRegion)
        {
            DrawTexture(surface, sprite, m, context.Tint);
            return;
        }
        if (sprite.OutlineWidth > 0f)
            DrawShape(surface, sprite, m, sprite.OutlineWidth, sprite.OutlineColor.Multiply(context.Tint), null);
        DrawShape(surface, sprite, m, 0f, sprite.Fill.Multiply(context.Tint), sprite.FillBottom?.Multiply(context.Tint));
    }

    private static void DrawShape(IDrawSurface surface, Sprite sprite, in Matrix3x2 m, float inflate, Color top, Color? bottom)
    {
        if (TryDrawPrimitive(surface, sprite, m, inflate, top, bottom)) return;
        Span<Vector2> local = stackalloc Vector2[ConvexGeometry.MaxPoints];
        var n = ConvexGeometry.Outline(sprite, inflate, MathF.Sqrt(MathF.Abs(m.GetDeterminant())), local);
        if (bottom is not { } bottomColor)
        {
            FillTransformed(surface, local[..n], m, top);
            return;
        }
        // One polygon with a colour per corner: the colour is linear in the sprite's own y, which the world matrix
        // keeps linear on screen, so blending between corners is exact and there are no band seams to show through.
        var (yMin, yMax) = VerticalExtent(local[..n]);
        Span<Vector2> canvas = stackalloc Vector2[ConvexGeometry.MaxPoints];
        Span<Color> colors = stackalloc Color[ConvexGeometry.MaxPoints];
        var height = yMax - yMin;
        for (var i = 0; i < n; i++)
        {
            canvas[i] = Vector2.Transform(local[i], m);
            colors[i] = Color.Lerp(top, bottomColor, height > 0f ? (yMax - local[i].Y) / height : 0f);
        }
        surface.FillConvexPolygon(canvas[..n], colors[..n]);
    }

    /// <summary>The surface's own shapes are crisper and cheaper; they fit when the matrix neither rotates nor skews.</summary>
    private static bool TryDrawPrimitive(IDrawSurface surface, Sprite sprite, in Matrix3x2 m, float inflate, Color top, Color? bottom)
    {
        var sx = MathF.Abs(m.M11);
        var sy = MathF.Abs(m.M22);
        var axisAligned = MathF.Abs(m.M12) < AxisEpsilon * sx && MathF.Abs(m.M21) < AxisEpsilon * sy;
        if (!axisAligned || (bottom is not null && sprite.Shape != SpriteShape.Rectangle)) return TryDrawTurned(surface, sprite, m, inflate, top, bottom);
        var (min, max) = Bounds(sprite, inflate);
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(max, m);
        var rect = new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        var uniform = MathF.Abs(sx - sy) < AxisEpsilon * sx;
        switch (sprite.Shape)
        {
            case SpriteShape.Rectangle:
                if (bottom is { } bottomColor)
                {
                    // The sprite's top is the smaller canvas y unless the object is mirrored vertically.
                    var topOnScreen = m.M22 < 0f;
                    surface.FillRectGradient(rect, topOnScreen ? top : bottomColor, topOnScreen ? bottomColor : top);
                }
                else surface.FillRect(rect, top);
                return true;
            case SpriteShape.RoundedRectangle when uniform:
                surface.FillRoundedRect(rect, CornerRadius(sprite, inflate, min, max) * sx, top);
                return true;
            case SpriteShape.Circle when uniform:
                surface.FillCircle(rect.Center, rect.Width * 0.5f, top);
                return true;
            case SpriteShape.Circle or SpriteShape.Ellipse:
                surface.FillEllipse(rect.Center, rect.Size * 0.5f, top);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A turned or shaded shape is one of the surface's turned primitives when the matrix keeps right angles: they are
    /// cut to the exact outline and shaded along the sprite's own height.
    /// </summary>
    private static bool TryDrawTurned(IDrawSurface surface, Sprite sprite, in Matrix3x2 m, float inflate, Color top, Color? bottom)
    {
        var alongX = new Vector2(m.M11, m.M12);
        var alongY = new Vector2(m.M21, m.M22);
        var sx = alongX.Length();
        var sy = alongY.Length();
        if (sx <= 0f || sy <= 0f || MathF.Abs(Vector2.Dot(alongX, alongY)) > AxisEpsilon * sx * sy) return false;
        var (min, max) = Bounds(sprite, inflate);
        var center = Vector2.Transform((min + max) * 0.5f, m);
        var half = (max - min) * 0.5f * new Vector2(sx, sy);
        var axis = alongX / sx;
        // The surface shades from the side a quarter turn against the axis; the sprite's top may lie on either side.
        var bottomColor = bottom ?? top;
        var topAcross = Vector2.Dot(new Vector2(-axis.Y, axis.X), alongY) > 0f;
        var (start, end) = topAcross ? (bottomColor, top) : (top, bottomColor);
        var uniform = MathF.Abs(sx - sy) < AxisEpsilon * sx;
        switch (sprite.Shape)
        {
            case SpriteShape.Rectangle:
                surface.FillTurnedRoundedRect(center, axis, half, 0f, start, end);
                return true;
            case SpriteShape.RoundedRectangle when uniform:
                surface.FillTurnedRoundedRect(center, axis, half, CornerRadius(sprite, inflate, min, max) * sx, start, end);
                return true;
            case SpriteShape.Circle when uniform && bottom is null && MathF.Abs(half.X - half.Y) < AxisEpsilon * half.X:
                surface.FillCircle(center, half.X, top);
                return true;
            case SpriteShape.Circle or SpriteShape.Ellipse:
                surface.FillTurnedEllipse(center, axis, half, start, end);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The sprite's corners in its own frame, grown by <paramref name="inflate"/> on every side.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Sprite sprite, float inflate) =>
        (-sprite.Pivot * sprite.Size - new Vector2(inflate), (Vector2.One - sprite.Pivot) * sprite.Size + new Vector2(inflate));

    /// <summary>The corner radius grown with the shape, at most half its shorter side.</summary>
    private static float CornerRadius(Sprite sprite, float inflate, Vector2 min, Vector2 max) =>
        Math.Clamp(sprite.CornerRadius + inflate, 0f, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);

    private static void DrawTexture(IDrawSurface surface, Sprite sprite, in Matrix3x2 m, Color tint)
    {
        var texture = sprite.Texture;
        if (texture is null) return;
        var min = -sprite.Pivot * sprite.Size;
        var max = (Vector2.One - sprite.Pivot) * sprite.Size;
        Span<Vector2> local = stackalloc Vector2[4];
        ConvexGeometry.Rectangle(min, max, local);
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++) corners[i] = Vector2.Transform(local[i], m);
        var r = sprite.TextureRegionPixels;
        float u0 = r.X / texture.Width, u1 = r.Right / texture.Width, v0 = r.Y / texture.Height, v1 = r.Bottom / texture.Height;
        Span<Vector2> uvs = [new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1)];
        // A mirroring matrix reverses the on-screen winding; swapping left and right corners restores it.
        if (m.GetDeterminant() > 0f)
        {
            (corners[0], corners[1]) = (corners[1], corners[0]);
            (corners[2], corners[3]) = (corners[3], corners[2]);
            (uvs[0], uvs[1]) = (uvs[1], uvs[0]);
            (uvs[2], uvs[3]) = (uvs[3], uvs[2]);
        }
        surface.TexturedQuad(texture.IdOn(surface), corners, uvs, sprite.Fill.Multiply(tint));
    }

    private static void FillTransformed(IDrawSurface surface, ReadOnlySpan<Vector2> local, in Matrix3x2 m, Color color)
    {
        Span<Vector2> canvas = stackalloc Vector2[ConvexGeometry.MaxPoints];
        for (var i = 0; i < local.Length; i++) canvas[i] = Vector2.Transform(local[i], m);
        surface.FillConvexPolygon(canvas[..local.Length], color);
    }

    private static (float Min, float Max) VerticalExtent(ReadOnlySpan<Vector2> points)
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var p in points)
        {
            min = MathF.Min(min, p.Y);
            max = MathF.Max(max, p.Y);
        }
        return (min, max);
    }
}
