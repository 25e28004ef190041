namespace Lifeline.Services;

/// <summary>The looks of a service button: orange and green for the main actions, grey for the secondary one.</summary>
public enum ButtonStyle
{
    Orange,
    Green,
    Grey,
}
