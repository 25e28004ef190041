namespace Lifeline.Platform.Drawing;

/// <summary>The weights of the game's one type family.</summary>
public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}
