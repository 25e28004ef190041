using Lifeline.Platform.Tweening;
using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// Draws a <see cref="UiSprite"/> over its rectangle in <see cref="UiGraphic.Color"/> times <see cref="Tint"/>,
/// optionally only in part (<see cref="FillMethod"/>, <see cref="FillAmount"/>). With an
/// <see cref="EdgeDepth"/> the lower band of the rectangle is a darker edge under the face, the pressed look of
/// primary buttons: <see cref="EdgeSink"/> hides that much of the edge while the whole image is drawn lower.
/// Radial fill applies to procedural shapes; a texture fills horizontally only.
/// </summary>
public sealed class UiImage : UiGraphic, IFillAmount, IPreferredSize
{
    private float _fillAmount = 1f;

    public UiSprite Sprite { get; set; } = UiSprite.Rectangle;

    /// <summary>A colour multiplied into the image; buttons drive it to show their state.</summary>
    public Color Tint { get; set; } = Color.White;

    public UiFillMethod FillMethod { get; set; } = UiFillMethod.None;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Height in pixels of the darker bottom edge; 0 draws none.</summary>
    public float EdgeDepth { get; set; }
    public Color EdgeColor { get; set; } = new(0, 0, 0, 90);

    /// <summary>Pixels of the edge hidden because the face has sunk (0 .. <see cref="EdgeDepth"/>).</summary>
    public float EdgeSink { get; set; }

    public Vector2 PreferredSize => Sprite.NativeSize != Vector2.Zero ? Sprite.NativeSize : UiRect?.Rect.Size ?? Vector2.Zero;

    /// <summary>Sizes the rectangle to the sprite's native size (when it has one).</summary>
    public void SetNativeSize()
    {
        var rect = UiRect;
        if (rect is null || Sprite.NativeSize == Vector2.Zero) return;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = Sprite.NativeSize;
    }

    protected internal override void Draw(UiPainter painter)
    {
        var rect = painter.Rect;
        var tinted = Color.Multiply(Tint);
        var sprite = Sprite;
        var radius = sprite.CornerRadius;
        var face = rect with { Height = rect.Height - EdgeDepth };
        if (sprite.ShadowSoftness > 0f) DrawShadow(painter, rect, sprite);
        if (EdgeDepth > 0f)
        {
            var edgeHeight = rect.Height - Math.Clamp(EdgeSink, 0f, EdgeDepth);
            FillShape(painter, rect with { Height = edgeHeight }, radius, EdgeColor.Multiply(Tint));
        }
        if (sprite.OutlineWidth > 0f)
            FillShape(painter, face.Inflate(sprite.OutlineWidth), radius + sprite.OutlineWidth, sprite.OutlineColor.Multiply(Tint));
        DrawFace(painter, face, tinted);
    }

    private void DrawFace(UiPainter painter, RectF face, Color tinted)
    {
        var sprite = Sprite;
        if (sprite.Shape == UiSpriteShape.Texture)
        {
            var share = FillMethod == UiFillMethod.None ? 1f : FillAmount;
            var uv = sprite.UvRect;
            painter.FillTexture(sprite.Texture, face with { Width = face.Width * share }, uv with { Width = uv.Width * share }, tinted);
            return;
        }
        if (FillMethod == UiFillMethod.Radial)
        {
            painter.FillPie(face, sprite.Shape == UiSpriteShape.Circle, FillAmount, tinted);
            return;
        }
        var clipped = FillMethod == UiFillMethod.Horizontal && FillAmount < 1f;
        if (clipped && !painter.PushLocalClip(face with { Width = face.Width * FillAmount }))
            face = face with { Width = face.Width * FillAmount };
        if (sprite.GradientBottom is { } bottom) FillGradientShape(painter, face, sprite.CornerRadius, tinted, bottom.Multiply(Tint));
        else FillShape(painter, face, sprite.CornerRadius, tinted);
        if (clipped) painter.PopLocalClip();
    }

    private void DrawShadow(UiPainter painter, RectF rect, UiSprite sprite)
    {
        var shadow = rect with { X = rect.X + sprite.ShadowOffset.X, Y = rect.Y + sprite.ShadowOffset.Y };
        painter.FillShadow(shadow, sprite.CornerRadius, Sprite.Shape == UiSpriteShape.Circle, sprite.ShadowSoftness, sprite.ShadowColor);
    }

    private void FillShape(UiPainter painter, RectF r, float radius, Color color)
    {
        if (Sprite.Shape == UiSpriteShape.Circle) painter.FillEllipse(r, color);
        else painter.FillRoundedRect(r, radius, color);
    }

    private void FillGradientShape(UiPainter painter, RectF r, float radius, Color top, Color bottom)
    {
        if (Sprite.Shape == UiSpriteShape.Circle || radius <= 0f)
        {
            if (Sprite.Shape == UiSpriteShape.Circle) painter.FillEllipse(r, Color.Lerp(top, bottom, 0.5f));
            else painter.FillGradient(r, top, bottom);
            return;
        }
        // Rounded ends in the end colours, the straight middle band as a true gradient between them.
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2f);
        painter.FillRoundedRect(r, radius, bottom);
        painter.FillRoundedRect(r with { Height = 2f * radius }, radius, top);
        painter.FillGradient(r with { Y = r.Y + radius, Height = r.Height - 2f * radius }, top, bottom);
    }
}
