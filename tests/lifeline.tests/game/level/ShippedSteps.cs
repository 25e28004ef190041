using Lifeline.App;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Tests.Game.Level;

/// <summary>The shipped steps as theory data: level (1-based) and step (0-based) of each step whose layout matches.</summary>
internal static class ShippedSteps
{
    public static TheoryData<int, int> Where(LevelCatalog catalog, Func<StepLayout, bool> matches)
    {
        var data = new TheoryData<int, int>();
        var levels = catalog.Progress.levelProgress;
        for (var level = 1; level <= levels.Count; level++)
            for (var step = 0; step < levels[level - 1].listIndexLevel.Length; step++)
                if (catalog.StepFor(levels[level - 1].listIndexLevel[step]) is { } layout && matches(layout))
                    data.Add(level, step);
        return data;
    }
}
