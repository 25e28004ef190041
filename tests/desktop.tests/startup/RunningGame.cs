using System.Diagnostics;
using Lifeline.Desktop.Tests.Window;

namespace Lifeline.Desktop.Tests.Startup;

/// <summary>The built game executable run as its own process, with or without a virtual display.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _stdout;
    private readonly Task<string> _stderr;

    private RunningGame(Process process)
    {
        _process = process;
        _stdout = process.StandardOutput.ReadToEndAsync();
        _stderr = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Starts the game with no display named, so nothing may open a window.</summary>
    public static RunningGame Headless(params string[] args) => Start(GameProcess.Executable, args);

    /// <summary>Starts the game in a fresh virtual X display; skips the test when xvfb-run is missing.</summary>
    public static RunningGame InVirtualDisplay(params string[] args) => InVirtualDisplayOf(GameProcess.Executable, args);

    /// <summary>As <see cref="InVirtualDisplay"/>, for a copy of the game elsewhere.</summary>
    public static RunningGame InVirtualDisplayOf(string executable, params string[] args) =>
        Start(GameProcess.XvfbRun(), ["-a", "-s", GameProcess.Screen, executable, .. args]);

    /// <summary>Starts <paramref name="program"/> with no display named.</summary>
    public static RunningGame Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return new RunningGame(Process.Start(start)!);
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the end and answers the exit code with what was written to stderr.</summary>
    public (int ExitCode, string Stderr) WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit within {limit.TotalSeconds} s");
        }
        _process.WaitForExit();
        return (_process.ExitCode, _stderr.Result);
    }

    public string Stdout => _stdout.IsCompleted ? _stdout.Result : "";

    private bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
