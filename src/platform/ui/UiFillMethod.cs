namespace Lifeline.Platform.UI;

public enum UiFillMethod
{
    /// <summary>The whole image is drawn.</summary>
    None,

    /// <summary>Filled from the left edge to the right.</summary>
    Horizontal,

    /// <summary>Filled clockwise from twelve o'clock.</summary>
    Radial,
}
