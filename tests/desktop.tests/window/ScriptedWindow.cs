using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// Runs a bash script in a virtual X display, with the built game in <c>$GAME</c> and a data folder in <c>$DATA</c>,
/// for tests that drive the real window with xdotool. Without xvfb-run or xdotool the calling test is skipped.
/// </summary>
internal static class ScriptedWindow
{
    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Lifeline");

    /// <summary>Skips the test unless xvfb-run and xdotool are installed and the game was built next to the tests.</summary>
    public static string RequireTools()
    {
        var xvfbRun = FindOnPath("xvfb-run");
        Skip.If(xvfbRun is null, "xvfb-run is not installed (apt-get install xvfb xauth); the window was not run");
        Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed; the window was not run");
        Assert.True(File.Exists(Executable), $"the game was not built next to the tests: {Executable}");
        return xvfbRun!;
    }

    /// <summary>Runs <paramref name="script"/> to its end, writing its output to <paramref name="output"/>; fails when it takes longer than <paramref name="limit"/>.</summary>
    /// <remarks>
    /// Window tests start at the same moment, and two xvfb-run picking a free display at once can pick the same one:
    /// a test that runs beside the others takes its own range from <paramref name="firstDisplay"/> up.
    /// </remarks>
    public static void Run(string script, string data, TimeSpan limit, ITestOutputHelper output, int firstDisplay = 99)
    {
        var xvfbRun = RequireTools();
        var path = Path.Combine(data, "player.sh");
        File.WriteAllText(path, script);
        var start = new ProcessStartInfo(xvfbRun) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-a", "-n", firstDisplay.ToString(CultureInfo.InvariantCulture), "-s", GameProcess.Screen, "bash", path })
            start.ArgumentList.Add(arg);
        start.Environment["GAME"] = Executable;
        start.Environment["DATA"] = data;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the scripted game did not exit within {limit.TotalSeconds:0} s; the script said:\n{stdout.Result}{stderr.Result}\nthe game's last lines:\n{LastLines(Path.Combine(data, "stdout.txt"))}");
        }
        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
    }

    private static string LastLines(string path) =>
        File.Exists(path) ? string.Join('\n', File.ReadLines(path).TakeLast(40)) : "(none)";

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(directory => Path.Combine(directory, program))
            .FirstOrDefault(File.Exists);
}
