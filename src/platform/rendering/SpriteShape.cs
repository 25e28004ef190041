namespace Lifeline.Platform.Rendering;

/// <summary>What a <see cref="Sprite"/> draws: a region of a texture or a shape drawn in code.</summary>
public enum SpriteShape
{
    TextureRegion,
    Rectangle,
    RoundedRectangle,
    Circle,
    Ellipse,
    ConvexPolygon,
}
