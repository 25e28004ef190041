namespace Lifeline.Desktop.Hosting;

/// <summary>
/// Checks for a display before the window opens: without one GLFW fails and raylib then crashes
/// the whole process, which no exception handler can catch.
/// </summary>
public static class DisplayEnvironment
{
    /// <summary>Null when a display is named, else a message saying what is missing.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY")))
            return null;
        return "the game needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
               "Run it from a desktop session, or under a virtual one such as: xvfb-run -a Lifeline";
    }
}
