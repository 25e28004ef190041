namespace Lifeline.Platform.UI;

public enum UiSpriteShape
{
    /// <summary>A rectangle with rounded corners (radius 0 is a plain rectangle).</summary>
    RoundedRect,
    Circle,

    /// <summary>A region of a texture.</summary>
    Texture,
}
