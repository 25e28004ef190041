using System.Diagnostics;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>Runs a program to its end (the built game, or a script under xvfb-run) and keeps what it printed.</summary>
internal static class GameProcess
{
    public const string Screen = "-screen 0 1280x1024x24 " + NoReset;

    /// <summary>
    /// Keeps the virtual display from resetting when its last client leaves. At every reset Xvfb signals xvfb-run
    /// (SIGUSR1), and a signal that lands while xvfb-run's shell waits for a command can make that command look
    /// failed: a run whose game exited as expected then ended with xvfb-run's own 5, "problem while cleaning up
    /// temporary directory", though the clean-up had removed everything.
    /// </summary>
    public const string NoReset = "-noreset";

    public static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Lifeline.exe" : "Lifeline");

    public sealed record Outcome(int ExitCode, string Output);

    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(directory => Path.Combine(directory, program))
            .FirstOrDefault(File.Exists);

    /// <summary>The path of xvfb-run; skips the test when it (or xauth beside it) is not installed.</summary>
    public static string XvfbRun()
    {
        var xvfbRun = FindOnPath("xvfb-run");
        Skip.If(xvfbRun is null || FindOnPath("xauth") is null, "xvfb-run is not installed (apt-get install xvfb xauth); the window was not tested");
        return xvfbRun!;
    }

    /// <summary>Runs <paramref name="program"/>; <paramref name="environment"/> adds variables, a null value removes one.</summary>
    public static Outcome Run(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{program} did not exit within 120 s");
        }
        return new Outcome(process.ExitCode, stdout.Result + stderr.Result);
    }
}
