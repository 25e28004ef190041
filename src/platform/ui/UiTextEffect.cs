namespace Lifeline.Platform.UI;

/// <summary>What keeps text legible on light backgrounds.</summary>
public enum UiTextEffect
{
    None,

    /// <summary>The text drawn in the effect colour in eight directions around the fill.</summary>
    Outline,

    /// <summary>The text drawn once in the effect colour, offset down and right, under the fill.</summary>
    Shadow,
}
