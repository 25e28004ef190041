/*
 * Runs the real executable into one obstacle per case: no display variables, an X server without
 * GLX, a display nobody serves, a level list cut short, or an editor target that does not exist.
 * GameProcess.Run answers the exit code and the output, and AssertClearFailure checks both. Every
 * test works in a temporary folder of its own and deletes it after the checks, so a failed check
 * leaves the folder there to look at.
 */
using Lifeline.Desktop.Startup;
using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// The real game started where it cannot open its window, or with its level list broken: each time a message
/// that says what is wrong and a non-zero exit code, never a crash.
/// </summary>
public class StartupProblemTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Without_a_display_the_game_says_so_and_exits_with_2()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux needs a display named in the environment");
        var data = Directory.CreateTempSubdirectory("lifeline-no-display-").FullName;
        // Started directly, because xvfb-run would set DISPLAY. Both variables are listed since
        // the expected message needs both missing, and the session running the tests may have
        // either.
        var outcome = GameProcess.Run(GameProcess.Executable, ["--data-dir", data],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        AssertClearFailure(outcome, 2, "the game needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set");
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The second text stops before its closing bracket: it is matched as a substring, so the rest
    /// of the message may vary.
    /// </summary>
    [SkippableTheory]
    [InlineData("-extension GLX", "the window could not be opened (GLX: GLX extension not found)")]
    [InlineData("", "the display could not be reached (X11: Failed to open display")]
    public void When_no_window_can_be_opened_the_game_quotes_why_and_exits_with_2(string serverFlags, string expected)
    {
        var data = Directory.CreateTempSubdirectory("lifeline-no-gl-").FullName;
        // The second case names a display that no server answers on, inside a session where one does.
        var game = serverFlags == "" ? $"DISPLAY=:987 {GameProcess.Executable}" : GameProcess.Executable;
        // env applies the DISPLAY assignment over the one xvfb-run made; in the first case there
        // is no assignment and it just runs the game.
        var outcome = GameProcess.Run(GameProcess.XvfbRun(),
            ["-a", "-s", $"{GameProcess.Screen} {serverFlags}", "sh", "-c", $"env {game} --data-dir {data} --frames 5"]);
        AssertClearFailure(outcome, 2, expected);
        Directory.Delete(data, recursive: true);
    }

    [SkippableFact]
    public void A_broken_level_list_is_reported_with_its_file_and_its_own_exit_code()
    {
        var copy = Directory.CreateTempSubdirectory("lifeline-broken-levels-").FullName;
        // The game runs from a full copy, so the list can be broken without touching the build
        // output that other tests use.
        CopyDirectory(AppContext.BaseDirectory, copy);
        // The JSON breaks off inside its array, so the file is there but cannot be parsed.
        File.WriteAllText(Path.Combine(copy, "content", "levels", "levels.json"), "{ \"levelProgress\": [");
        var outcome = GameProcess.Run(GameProcess.XvfbRun(),
            ["-a", "-s", GameProcess.Screen, Path.Combine(copy, "Lifeline"), "--data-dir", Path.Combine(copy, "data"), "--frames", "5"]);
        AssertClearFailure(outcome, StartupFailure.BrokenContent, "The level list cannot be read: levels.json");
        Directory.Delete(copy, recursive: true);
    }

    /// <summary>
    /// The target is level:step. The first case has a level that is missing, the second a level
    /// that exists without that step.
    /// </summary>
    [SkippableTheory]
    [InlineData("99:1", "--edit: levels.json: levelProgress: there is no level 99")]
    [InlineData("1:5", "--edit: levels.json: levelProgress[0]: level 1 has no step 5")]
    public void A_step_the_editor_cannot_open_is_named_and_exits_with_2(string target, string expected)
    {
        var data = Directory.CreateTempSubdirectory("lifeline-edit-missing-").FullName;
        var outcome = GameProcess.Run(GameProcess.XvfbRun(),
            ["-a", "-s", GameProcess.Screen, GameProcess.Executable, "--edit", target, "--data-dir", data, "--frames", "5"]);
        AssertClearFailure(outcome, 2, expected);
        Directory.Delete(data, recursive: true);
    }

    private void AssertClearFailure(GameProcess.Outcome outcome, int exitCode, string expected)
    {
        // Written before the checks, so the game's own words are in the test log when one fails.
        output.WriteLine(outcome.Output);
        Assert.Equal(exitCode, outcome.ExitCode);
        Assert.Contains($"Lifeline: {expected}", outcome.Output);
        // The expected message could be printed and a crash still follow, so traces of one are
        // ruled out separately.
        Assert.DoesNotContain("Segmentation", outcome.Output);
        Assert.DoesNotContain("Unhandled exception", outcome.Output);
    }

    private static void CopyDirectory(string from, string to)
    {
        // Folders come first because File.Copy does not create them.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, target);
            // The copied game must keep its execute permission to be started; Windows does not
            // support these mode calls.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(target, File.GetUnixFileMode(file));
        }
    }
}
