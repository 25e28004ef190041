namespace Lifeline.Platform.Rendering;

/// <summary>What fills the bend between two segments of a continuous <see cref="ScreenLine"/>.</summary>
public enum ScreenLineJoins
{
    /// <summary>Segments end square; a bend leaves a notch on its outer side.</summary>
    None,

    /// <summary>Segments meet on their mitre, so the texture runs on unbroken; bends too sharp for a mitre get a round cap.</summary>
    Fill,
}
