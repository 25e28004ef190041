using System.Diagnostics;
using Lifeline.Desktop.Startup;

namespace Lifeline.Desktop.Hosting;

/// <summary>
/// Makes sure a window can be opened before the game opens its own. Without a display, or when the driver offers
/// no usable OpenGL, GLFW fails and raylib carries on into a crash that no handler can catch; so a child process
/// (the game with --check-window) opens a hidden window first and takes that crash instead.
/// </summary>
public static class WindowCheck
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Runs the check in the background (the game loads its data meanwhile); the result is null when a window can be opened.</summary>
    public static Task<StartupFailure?> Start() => Task.Run(Problem);

    /// <summary>What the child runs: opens a hidden window and closes it. A crash here is what the parent reports.</summary>
    public static int OpenHere(TextWriter error)
    {
        if (DisplayEnvironment.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
            return StartupFailureReport.Print(StartupFailure.WindowUnavailable(noDisplay), error);
        // Its own title, so nothing looking for the game's window (a test driving it, a window rule) finds this one.
        using var window = DesktopWindow.Open(new HostOptions { Title = "Lifeline window check", Hidden = true, WindowWidth = 64, WindowHeight = 64 });
        return ExitCodes.Success;
    }

    private static StartupFailure? Problem()
    {
        if (DisplayEnvironment.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
            return StartupFailure.WindowUnavailable(noDisplay);
        // Another host (a developer tool) may run without the game's executable beside it: then there is nothing
        // to ask, and the window is tried directly.
        var executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Lifeline.exe" : "Lifeline");
        if (!File.Exists(executable)) return null;

        var start = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--check-window");
        using var child = Process.Start(start);
        if (child is null) return null;
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Patience))
        {
            // A slow machine is no reason to refuse to start: the real window is tried all the same.
            child.Kill(entireProcessTree: true);
            return null;
        }
        return child.ExitCode == 0 ? null : StartupFailure.WindowUnavailable(Explain(stdout.Result + stderr.Result));
    }

    private static string Reason(string glfwLine)
    {
        const string description = "Description: ";
        var at = glfwLine.IndexOf(description, StringComparison.Ordinal);
        return at >= 0 ? glfwLine[(at + description.Length)..] : glfwLine[(glfwLine.IndexOf("GLFW", StringComparison.Ordinal) + 4)..].TrimStart(':', ' ');
    }

    /// <summary>The player's message, quoting what GLFW said (its lines are the only clue the crash leaves).</summary>
    internal static string Explain(string childOutput)
    {
        var reasons = childOutput.Split('\n')
            .Select(line => line.Trim())
            .Where(line => line.Contains("GLFW", StringComparison.Ordinal))
            .Select(Reason)
            .Distinct()
            .ToList();
        var said = reasons.Count == 0 ? "" : $" ({string.Join("; ", reasons)})";
        if (reasons.Any(reason => reason.Contains("display", StringComparison.OrdinalIgnoreCase)))
            return $"the display could not be reached{said}. Check that DISPLAY names a running X server, or start the " +
                   "game from a desktop session.";
        return $"the window could not be opened{said}. The game needs OpenGL 3.3: install your graphics driver's OpenGL " +
               "support, or try Mesa's software renderer with LIBGL_ALWAYS_SOFTWARE=1.";
    }
}
