using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>
/// Layout components that only need to place their children once: they stay enabled for the first frame and
/// are switched off from the second, so later frames skip the layout work. The layouts are passed as a span, so
/// the call each frame makes no array.
/// </summary>
public static class LayoutSettle
{
    /// <summary>
    /// One frame of the settle over the counter <paramref name="checkUpdate1"/> (start it at 0): above 1 nothing
    /// happens; at 1 the layouts are disabled; then the counter grows by one.
    /// </summary>
    public static void Step(ref int checkUpdate1, params ReadOnlySpan<Component?> layouts)
    {
        if (checkUpdate1 > 1) return;
        if (checkUpdate1 == 1)
            foreach (var layout in layouts)
                if (layout is not null) layout.Enabled = false;
        checkUpdate1++;
    }

    /// <summary>Turns the layouts on again for one more settle.</summary>
    public static void Redo(ref int checkUpdate1, params ReadOnlySpan<Component?> layouts)
    {
        checkUpdate1 = 0;
        foreach (var layout in layouts)
            if (layout is not null) layout.Enabled = true;
    }
}
