namespace Lifeline.Game.UI.Pages;

/// <summary>How a page panel comes and goes.</summary>
public enum PanelMotion
{
    /// <summary>The whole panel fades in and out.</summary>
    Fade,

    /// <summary>The backdrop fades while the child "Card" pops in with a slight overshoot and out quickly.</summary>
    Pop,

    /// <summary>The child "Bar" drops in from above the screen and the panel fades out.</summary>
    DropIn,
}
