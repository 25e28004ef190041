using Lifeline.Platform.Storage;

namespace Lifeline.Game.UI;

/// <summary>The accessibility choices of the settings, each kept in the save as soon as it is made. All are off (or 100 %) at first.</summary>
public static class AccessibilityOptions
{
    private const string ReducedMotionKey = "ReducedMotion";
    private const string ToggleHoldKey = "ToggleHold";
    private const string StateShapesKey = "StateShapes";
    private const string TextSizeKey = "TextSizePercent";

    /// <summary>The text sizes on offer, in per cent of the sizes the pages are made with.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    private static KeyValueStore Store => PlayerStore.Current;

    /// <summary>No pulsing titles or buttons, and panels that fade in and out instead of popping or dropping in.</summary>
    public static bool ReducedMotion
    {
        get => Flag(ReducedMotionKey);
        set => SetFlag(ReducedMotionKey, value);
    }

    /// <summary>One press starts sending the people and the next stops them, for players who cannot hold.</summary>
    public static bool ToggleHold
    {
        get => Flag(ToggleHoldKey);
        set => SetFlag(ToggleHoldKey, value);
    }

    /// <summary>Marks along the rope and the beams whose shape says their state, for players who cannot tell the colours apart.</summary>
    public static bool StateShapes
    {
        get => Flag(StateShapesKey);
        set => SetFlag(StateShapesKey, value);
    }

    /// <summary>One of <see cref="TextSizes"/>; anything else in the save reads as 100.</summary>
    public static int TextSizePercent
    {
        get => Store.GetInt(TextSizeKey, 100) is var p && TextSizes.Contains(p) ? p : 100;
        set => Store.SetInt(TextSizeKey, value);
    }

    private static bool Flag(string key) => Store.GetInt(key, 0) == 1;

    private static void SetFlag(string key, bool on) => Store.SetInt(key, on ? 1 : 0);
}
