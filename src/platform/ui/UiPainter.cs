using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// Draws shapes given in a UI object's own frame onto the surface: applies the object's scale, rotation and
/// sink offset, and fades colours by the groups' alpha. Axis-aligned shapes use the surface's own rectangles
/// and circles; turned ones become polygons. Text keeps its position and scale but is never turned.
/// </summary>
public sealed class UiPainter
{
    private const int CornerSegments = 6;
    private const int TurnedShadowLayers = 4;
    private const int FullTurnSegments = 64;
    private readonly Stack<RectF> _clips = new();

    internal UiPainter(IDrawSurface surface, ITextMeasurer measurer)
    {
        Surface = surface;
        Measurer = measurer;
    }

    public IDrawSurface Surface { get; }
    public ITextMeasurer Measurer { get; }

    /// <summary>The frame being drawn in: the object's rectangle and its mapping to canvas pixels.</summary>
    public RectF Rect { get; internal set; }
    public Matrix3x2 Matrix { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The combined alpha of the groups above the object, 0..1.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>How many canvas pixels one pixel of the frame covers.</summary>
    public float Scale => UiMath.Scale(Matrix);

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, Matrix);

    public Color Fade(Color color) => color.WithAlpha(color.Af * Alpha);

    /// <summary>Clips further drawing to a rectangle of the frame (within any clip already set); false when the frame is turned and cannot clip.</summary>
    public bool PushLocalClip(RectF local)
    {
        if (!UiMath.IsAxisAligned(Matrix)) return false;
        PushCanvasClip(UiMath.Bounds(local, Matrix));
        return true;
    }

    public void PopLocalClip() => PopCanvasClip();

    internal void PushCanvasClip(RectF canvas)
    {
        var clip = _clips.Count > 0 ? canvas.Intersect(_clips.Peek()) : canvas;
        _clips.Push(clip);
        Surface.PushClip(clip);
    }

    internal void PopCanvasClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        Surface.PopClip();
    }

    public void FillRoundedRect(RectF local, float radius, Color color)
    {
        var c = Fade(color);
        if (c.A == 0 || local.Width <= 0 || local.Height <= 0) return;
        radius = MathF.Min(MathF.Max(0f, radius), MathF.Min(local.Width, local.Height) / 2f);
        if (UiMath.IsAxisAligned(Matrix))
        {
            var r = UiMath.Bounds(local, Matrix);
            if (radius <= 0f) Surface.FillRect(r, c);
            else Surface.FillRoundedRect(r, radius * Scale, c);
            return;
        }
        Span<Vector2> points = stackalloc Vector2[4 * (CornerSegments + 1)];
        var n = 0;
        AddCorner(points, ref n, new Vector2(local.Right - radius, local.Y + radius), radius, -90f);
        AddCorner(points, ref n, new Vector2(local.Right - radius, local.Bottom - radius), radius, 0f);
        AddCorner(points, ref n, new Vector2(local.X + radius, local.Bottom - radius), radius, 90f);
        AddCorner(points, ref n, new Vector2(local.X + radius, local.Y + radius), radius, 180f);
        Surface.FillConvexPolygon(points[..n], c);
    }

    /// <summary>
    /// The soft shadow of a rounded rectangle, or with <paramref name="ellipse"/> of the ellipse filling
    /// <paramref name="local"/>: <paramref name="color"/> under the shape, fading out over <paramref name="softness"/>
    /// pixels of the frame from just outside its outline. A turned frame draws it as rings, each a little wider and
    /// fainter, since the surface's soft shapes lie along the canvas's axes.
    /// </summary>
    public void FillShadow(RectF local, float radius, bool ellipse, float softness, Color color)
    {
        var c = Fade(color);
        if (c.A == 0 || local.Width <= 0 || local.Height <= 0 || softness <= 0f) return;
        if (!UiMath.IsAxisAligned(Matrix))
        {
            var ring = color.WithAlpha(color.Af / TurnedShadowLayers);
            for (var i = TurnedShadowLayers; i >= 1; i--)
            {
                var spread = softness * i / TurnedShadowLayers;
                if (ellipse) FillEllipse(local.Inflate(spread), ring);
                else FillRoundedRect(local.Inflate(spread), radius + spread, ring);
            }
            return;
        }
        // The fade is centred five eighths of the softness outside the shape, so it is whole an eighth out and gone
        // an eighth past the softness: the rings' coverage, smoothed.
        var reach = softness * 5f / 8f;
        var bounds = UiMath.Bounds(local.Inflate(reach), Matrix);
        if (ellipse)
        {
            Surface.FillSoftEllipse(bounds.Center, bounds.Size / 2f, softness * Scale, c);
            return;
        }
        var outer = MathF.Min(MathF.Max(0f, radius) + reach, MathF.Min(local.Width, local.Height) / 2f + reach);
        Surface.FillSoftRoundedRect(bounds, outer * Scale, softness * Scale, c);
    }

    public void FillGradient(RectF local, Color top, Color bottom)
    {
        var t = Fade(top);
        var b = Fade(bottom);
        if ((t.A == 0 && b.A == 0) || local.Width <= 0 || local.Height <= 0) return;
        if (UiMath.IsAxisAligned(Matrix))
        {
            Surface.FillRectGradient(UiMath.Bounds(local, Matrix), t, b);
            return;
        }
        // A turned gradient is rare (a tilted pop-in); two bands keep its shading readable.
        var half = local.Height / 2f;
        FillRoundedRect(local with { Height = half }, 0f, Color.Lerp(top, bottom, 0.25f));
        FillRoundedRect(local with { Y = local.Y + half, Height = half }, 0f, Color.Lerp(top, bottom, 0.75f));
    }

    /// <summary>An ellipse filling <paramref name="local"/> (a circle when it is square and not turned).</summary>
    public void FillEllipse(RectF local, Color color)
    {
        var c = Fade(color);
        if (c.A == 0 || local.Width <= 0 || local.Height <= 0) return;
        if (UiMath.IsAxisAligned(Matrix) && MathF.Abs(local.Width - local.Height) < 0.01f &&
            MathF.Abs(Matrix.M11 - Matrix.M22) < 1e-4f)
        {
            Surface.FillCircle(ToCanvas(local.Center), local.Width / 2f * Scale, c);
            return;
        }
        if (UiMath.IsAxisAligned(Matrix))
        {
            var bounds = UiMath.Bounds(local, Matrix);
            Surface.FillEllipse(bounds.Center, bounds.Size / 2f, c);
            return;
        }
        var segments = CurveSegments.ForFullTurn(MathF.Max(local.Width, local.Height) / 2f * Scale, FullTurnSegments);
        Span<Vector2> points = stackalloc Vector2[segments];
        for (var i = 0; i < segments; i++) points[i] = ToCanvas(PointOnEllipse(local, i / (float)segments));
        Surface.FillConvexPolygon(points, c);
    }

    /// <summary>
    /// A pie of the shape, clockwise from twelve o'clock, covering <paramref name="amount"/> (0..1) of a turn:
    /// of the inscribed ellipse when <paramref name="elliptic"/>, else of the rectangle.
    /// </summary>
    public void FillPie(RectF local, bool elliptic, float amount, Color color)
    {
        var c = Fade(color);
        amount = Math.Clamp(amount, 0f, 1f);
        if (c.A == 0 || amount <= 0f || local.Width <= 0 || local.Height <= 0) return;
        var segments = Math.Max(1, (int)MathF.Ceiling(FullTurnSegments * amount));
        var center = ToCanvas(local.Center);
        var previous = ToCanvas(elliptic ? PointOnEllipse(local, 0f) : PointOnRect(local, 0f));
        for (var i = 1; i <= segments; i++)
        {
            var turn = amount * i / segments;
            var next = ToCanvas(elliptic ? PointOnEllipse(local, turn) : PointOnRect(local, turn));
            Surface.FillTriangle(center, previous, next, c);
            previous = next;
        }
    }

    /// <summary>A textured rectangle; <paramref name="uv"/> is the texture region in 0..1 coordinates, top left first.</summary>
    public void FillTexture(TextureId texture, RectF local, RectF uv, Color tint)
    {
        var c = Fade(tint);
        if (texture.IsNone || c.A == 0 || local.Width <= 0 || local.Height <= 0) return;
        Span<Vector2> corners =
        [
            ToCanvas(local.Min), ToCanvas(new Vector2(local.Right, local.Y)),
            ToCanvas(new Vector2(local.Right, local.Bottom)), ToCanvas(new Vector2(local.X, local.Bottom)),
        ];
        Span<Vector2> uvs =
        [
            uv.Min, new Vector2(uv.Right, uv.Y), new Vector2(uv.Right, uv.Bottom), new Vector2(uv.X, uv.Bottom),
        ];
        Surface.TexturedQuad(texture, corners, uvs, c);
    }

    /// <summary>One line of text with its top-left corner at <paramref name="localTopLeft"/>; size in the frame's pixels.</summary>
    public void Text(string text, Vector2 localTopLeft, float size, Color color, FontWeight weight)
    {
        var c = Fade(color);
        if (c.A == 0 || text.Length == 0) return;
        Surface.Text(text, ToCanvas(localTopLeft), size * Scale, c, weight);
    }

    /// <summary>The outline under a label's fill, <paramref name="distance"/> pixels of the frame out (see <see cref="IDrawSurface.TextOutline"/>).</summary>
    public void TextOutline(string text, Vector2 localTopLeft, float size, float distance, Color color, FontWeight weight)
    {
        var c = Fade(color);
        if (c.A == 0 || text.Length == 0) return;
        Surface.TextOutline(text, ToCanvas(localTopLeft), size * Scale, distance * Scale, c, weight);
    }

    private void AddCorner(Span<Vector2> points, ref int n, Vector2 center, float radius, float startDegrees)
    {
        for (var i = 0; i <= CornerSegments; i++)
        {
            var a = (startDegrees + 90f * i / CornerSegments) * MathF.PI / 180f;
            points[n++] = ToCanvas(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    private static Vector2 PointOnEllipse(RectF r, float turn)
    {
        var a = turn * MathF.Tau;
        return r.Center + new Vector2(MathF.Sin(a) * r.Width / 2f, -MathF.Cos(a) * r.Height / 2f);
    }

    private static Vector2 PointOnRect(RectF r, float turn)
    {
        var a = turn * MathF.Tau;
        var direction = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var reach = MathF.Min(
            MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : r.Width / 2f / MathF.Abs(direction.X),
            MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : r.Height / 2f / MathF.Abs(direction.Y));
        return r.Center + direction * reach;
    }
}
