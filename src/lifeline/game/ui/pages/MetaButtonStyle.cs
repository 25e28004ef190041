namespace Lifeline.Game.UI.Pages;

/// <summary>The button faces of the meta screens: orange and green primary, grey secondary, purple for skins.</summary>
public enum MetaButtonStyle
{
    Orange,
    Green,
    Grey,
    Purple,
}
