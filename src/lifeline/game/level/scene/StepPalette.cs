using Lifeline.Platform.Drawing;

namespace Lifeline.Game.Level.Scene;

/// <summary>The colours of a step, with the sky's hue shifting from one group of ten levels to the next.</summary>
public static class StepPalette
{
    private static readonly (string Top, string Bottom)[] Skies =
    {
        ("#74C6F2", "#BDEFE3"),
        ("#8FB8F7", "#F6D9E8"),
        ("#7FD6C9", "#F3F1C2"),
        ("#A7A0F2", "#CDEBF7"),
        ("#F2B27F", "#FBE9C9"),
        ("#6FA8DC", "#D5F5E3"),
    };

    public static (Color Top, Color Bottom) Sky(int level)
    {
        var (top, bottom) = Skies[Math.Max(0, (level - 1) / 10) % Skies.Length];
        return (Color.FromHex(top), Color.FromHex(bottom));
    }

    public static readonly Color Obstacle = Color.FromHex("#3C4A63");
    public static readonly Color ObstacleTop = Color.FromHex("#5B6C8C");
    public static readonly Color Shadow = new(20, 30, 50, 60);
    public static readonly Color Wood = Color.FromHex("#8A5A36");
    public static readonly Color WoodDark = Color.FromHex("#5E3A20");
    public static readonly Color ZoneGlow = Color.FromHex("#5BE38D");
    public static readonly Color RopeYellow = Color.FromHex("#FFD447");
    public static readonly Color RopeGreen = Color.FromHex("#4CD964");
    // Dark while people ride, as the rope always was, but a warm rust, so it never matches the slate platforms.
    public static readonly Color RopeDark = Color.FromHex("#8A3A1C");
    public static readonly Color Gem = Color.FromHex("#35D6F5");
}
