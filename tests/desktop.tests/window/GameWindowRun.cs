using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>The game executable built beside the tests, run in a virtual X display.</summary>
internal static class GameWindowRun
{
    /// <summary>Runs the game with <paramref name="args"/> under xvfb-run and fails unless it exits cleanly; skips without xvfb-run.</summary>
    public static void Run(ITestOutputHelper output, params string[] args)
    {
        var xvfbRun = GameProcess.XvfbRun();
        Assert.True(File.Exists(GameProcess.Executable), $"the game was not built next to the tests: {GameProcess.Executable}");

        var outcome = GameProcess.Run(xvfbRun, ["-a", "-s", GameProcess.Screen, GameProcess.Executable, .. args], limit: TimeSpan.FromSeconds(90));
        output.WriteLine(outcome.Output);
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Output}");
    }

    public static string TempPng() => Path.Combine(Path.GetTempPath(), $"lifeline-smoke-{Guid.NewGuid():N}.png");
}
