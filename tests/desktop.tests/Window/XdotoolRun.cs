using System.Diagnostics;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// Runs a bash script that starts the real game (as $GAME, with its data in $DATA) in a virtual X display and drives
/// it with xdotool. <see cref="MissingTools"/> says why it cannot run here, or null when it can.
/// </summary>
internal static class XdotoolRun
{
    public static string? MissingTools =>
        FindOnPath("xvfb-run") is null ? "xvfb-run is not installed (apt-get install xvfb xauth)"
        : FindOnPath("xdotool") is null ? "xdotool is not installed"
        : null;

    /// <summary>Runs <paramref name="script"/> to its end (at most 90 s) and answers the events the game saved and what it printed.</summary>
    public static (string Events, string Output) Play(string script)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "Lifeline");
        Assert.True(File.Exists(executable), $"the game was not built next to the tests: {executable}");
        var data = Directory.CreateTempSubdirectory("lifeline-real-player-").FullName;
        var path = Path.Combine(data, "player.sh");
        File.WriteAllText(path, script);
        try
        {
            var start = new ProcessStartInfo(FindOnPath("xvfb-run")!) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash", path }) start.ArgumentList.Add(arg);
            start.Environment["GAME"] = executable;
            start.Environment["DATA"] = data;
            using var process = Process.Start(start)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("the played game did not exit within 90 s");
            }
            var events = Path.Combine(data, "events-app.jsonl");
            return (File.Exists(events) ? File.ReadAllText(events) : "", stdout.Result + stderr.Result);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(directory => Path.Combine(directory, program))
            .FirstOrDefault(File.Exists);
}
