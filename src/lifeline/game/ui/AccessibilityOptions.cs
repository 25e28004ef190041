using Lifeline.Platform.Storage;

namespace Lifeline.Game.UI;

/// <summary>The accessibility choices of the settings, each kept in the save as soon as it is made. All are off at first.</summary>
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
        get => Store.GetInt(ReducedMotionKey, 0) == 1;
        set => Store.SetInt(ReducedMotionKey, value ? 1 : 0);
    }

    /// <summary>One press starts sending the people and the next stops them, for players who cannot hold.</summary>
    public static bool ToggleHold
    {
        get => Store.GetInt(ToggleHoldKey, 0) == 1;
        set => Store.SetInt(ToggleHoldKey, value ? 1 : 0);
    }

    /// <summary>Marks along the rope and the beams whose shape says their state, for players who cannot tell the colours apart.</summary>
    public static bool StateShapes
    {
        get => Store.GetInt(StateShapesKey, 0) == 1;
        set => Store.SetInt(StateShapesKey, value ? 1 : 0);
    }

    /// <summary>One of <see cref="TextSizes"/>; anything else in the save reads as 100.</summary>
    public static int TextSizePercent
    {
        get => Store.GetInt(TextSizeKey, 100) is var p && TextSizes.Contains(p) ? p : 100;
        set => Store.SetInt(TextSizeKey, value);
    }
}
