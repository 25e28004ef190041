namespace Lifeline.Platform.Rendering;

/// <summary>Which side of the text sits on its object's position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
