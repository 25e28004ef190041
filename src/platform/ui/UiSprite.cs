using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// What an image draws: a procedural shape (rounded rectangle or circle, with an optional soft shadow,
/// vertical gradient and outline) or a region of a texture. Sizes are canvas pixels. Immutable: derive
/// variants with <c>with</c>.
/// </summary>
public sealed record UiSprite
{
    public static readonly UiSprite Rectangle = new();

    public UiSpriteShape Shape { get; init; } = UiSpriteShape.RoundedRect;
    public float CornerRadius { get; init; }

    /// <summary>How far the shadow fades out around the shape; 0 draws no shadow.</summary>
    public float ShadowSoftness { get; init; }
    public Vector2 ShadowOffset { get; init; } = new(0f, 8f);
    public Color ShadowColor { get; init; } = new(0, 0, 0, 70);

    /// <summary>When set, the shape shades from the image's colour at the top to this colour (tinted alike) at the bottom.</summary>
    public Color? GradientBottom { get; init; }

    public float OutlineWidth { get; init; }
    public Color OutlineColor { get; init; } = Color.Black;

    public TextureId Texture { get; init; }

    /// <summary>The texture region in 0..1 coordinates, top left first.</summary>
    public RectF UvRect { get; init; } = new(0f, 0f, 1f, 1f);

    /// <summary>The size the sprite was made for, in pixels; zero when it has none.</summary>
    public Vector2 NativeSize { get; init; }

    public static UiSprite RoundedRect(float cornerRadius) => new() { CornerRadius = cornerRadius };
    public static UiSprite Circle() => new() { Shape = UiSpriteShape.Circle };

    public static UiSprite FromTexture(TextureId texture, RectF uvRect, Vector2 nativeSize) =>
        new() { Shape = UiSpriteShape.Texture, Texture = texture, UvRect = uvRect, NativeSize = nativeSize };
}
