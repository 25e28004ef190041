/*
 * Starts the built game as a child process of xvfb-run, so that a test can check the picture or
 * files it leaves. Run passes the default screen to RunOnScreen, which finds the tool, starts the
 * process, gathers both output streams and judges the exit code. TempPng only makes up a name,
 * which the caller passes on among the game's arguments.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>The game executable built beside the tests, run in a virtual X display.</summary>
internal static class GameWindowRun
{
    public const string DefaultScreen = "1280x1024";

    /// <summary>Runs the game with <paramref name="args"/> under xvfb-run and fails unless it exits cleanly; skips without xvfb-run.</summary>
    public static void Run(ITestOutputHelper output, params string[] args) => RunOnScreen(output, DefaultScreen, args);

    /// <summary>As <see cref="Run"/>, on a virtual screen of <paramref name="screen"/> (WxH) pixels.</summary>
    public static void RunOnScreen(ITestOutputHelper output, string screen, params string[] args)
    {
        var xvfbRun = FindOnPath("xvfb-run");
        Skip.If(xvfbRun is null, "xvfb-run is not installed (apt-get install xvfb xauth); the window was not tested");
        var executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Lifeline.exe" : "Lifeline");
        Assert.True(File.Exists(executable), $"the game was not built next to the tests: {executable}");

        var start = new ProcessStartInfo(xvfbRun!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // The server options after -s must stay one list item, because xvfb-run hands that single
        // string to the X server. The caller's arguments follow the executable and so reach the
        // game.
        foreach (var arg in new[] { "-a", "-s", $"-screen 0 {screen}x24 {GameProcess.NoReset}", executable }.Concat(args))
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        // Both pipes are drained while the game runs; a full one would block its writes until the
        // time limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            // xvfb-run starts the server and the game as its own children, so the whole tree has
            // to go.
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit within 90 s");
        }
        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {stderr.Result}");
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(directory => Path.Combine(directory, program))
            .FirstOrDefault(File.Exists);

    public static string TempPng() => Path.Combine(Path.GetTempPath(), $"lifeline-smoke-{Guid.NewGuid():N}.png");
}
