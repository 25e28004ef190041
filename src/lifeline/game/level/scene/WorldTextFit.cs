namespace Lifeline.Game.Level.Scene;

/// <summary>Keeps a line of world text on the 10-unit-wide screen, from an estimate of its width (text is measured only when drawn).</summary>
public static class WorldTextFit
{
    // Inter Bold's mean advance is about half its line height.
    private const float CharacterWidthShare = 0.5f;
    private const float HalfScreenWidth = 5f;
    private const float EdgeMargin = 0.15f;

    public static float Width(string text, float size) => text.Length * size * CharacterWidthShare;

    /// <summary>The centre nearest <paramref name="x"/> at which something <paramref name="width"/> wide stays on screen.</summary>
    public static float ClampX(float x, float width)
    {
        var half = width * 0.5f;
        return Math.Clamp(x, -HalfScreenWidth + EdgeMargin + half, HalfScreenWidth - EdgeMargin - half);
    }
}
