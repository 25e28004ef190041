/*
 * Plays the first two steps of level 6 and writes the log, without spawn and page lines, and the
 * result to the test output; with no assertion here, only an exception fails it.
 */
using Lifeline.Game.App;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Logging;
using Xunit.Abstractions;

namespace Lifeline.Game.Tests.Level;

public sealed class StepDebugTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(6, 0)]
    [InlineData(6, 1)]
    public void Debug(int level, int step)
    {
        using var log = new LogCapture();
        var result = new LevelVerifier(GameScenes.LoadCatalog(new GameOptions())).PlayStep(level, step);
        foreach (var l in log.Lines.Where(l => !l.Message.Contains("spawn") && !l.Message.StartsWith("page"))) output.WriteLine(l.Message);
        output.WriteLine(result.ToString());
    }
}
