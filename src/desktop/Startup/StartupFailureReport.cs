using Lifeline.Desktop.Hosting;

namespace Lifeline.Desktop.Startup;

/// <summary>Tells the player why the game cannot start: always on stderr, and in the window when there is a display.</summary>
public static class StartupFailureReport
{
    public static int Show(StartupFailure failure, HostOptions window)
    {
        Print(failure);
        if (DisplayEnvironment.Problem(Environment.GetEnvironmentVariable) is null)
            DesktopHost.Run(new StartupNoticeApp(failure), window);
        return failure.ExitCode;
    }

    /// <summary>The stderr line alone, for the commands that run without a window.</summary>
    public static int Print(StartupFailure failure)
    {
        Console.Error.WriteLine($"Lifeline: {failure.Message}");
        return failure.ExitCode;
    }
}
