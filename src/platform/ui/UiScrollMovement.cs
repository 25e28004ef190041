namespace Lifeline.Platform.UI;

/// <summary>How a scroll view's content behaves at its bounds.</summary>
public enum UiScrollMovement
{
    /// <summary>The content can be pulled past its bounds with growing resistance and springs back.</summary>
    Elastic,

    /// <summary>The content never leaves its bounds.</summary>
    Clamped,

    Unrestricted,
}
