using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>
/// Keeps layout components on for the first frame only: the layout is computed once, then left where it is.
/// Call <see cref="Tick"/> from the owner's frame update; <see cref="Redo"/> turns them on for one more frame.
/// </summary>
public static class LayoutSettle
{
    public static void Tick(ref int checkUpdate1, params Component?[] layouts)
    {
        if (checkUpdate1 > 1) return;
        if (checkUpdate1 == 1)
            foreach (var layout in layouts)
                if (layout is not null) layout.Enabled = false;
        checkUpdate1++;
    }

    public static void Redo(ref int checkUpdate1, params Component?[] layouts)
    {
        checkUpdate1 = 0;
        foreach (var layout in layouts)
            if (layout is not null) layout.Enabled = true;
    }
}
