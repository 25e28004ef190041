using Lifeline.Desktop.Hosting;
using Lifeline.Platform.Logging;

namespace Lifeline.Desktop.Startup;

/// <summary>Tells the player why the game cannot start: always on stderr (and in the log), and in the window when one can be opened.</summary>
public static class StartupFailureReport
{
    public static int Show(StartupFailure failure, HostOptions window)
    {
        Print(failure);
        if (failure.ExitCode != StartupFailure.NoWindow && DisplayEnvironment.Problem(Environment.GetEnvironmentVariable) is null)
            // The data folder is another copy's, or unusable, or the game never got as far as using it: the notice leaves it alone.
            DesktopHost.Run(new StartupNoticeApp(failure), window with { PlacementPath = null });
        return failure.ExitCode;
    }

    /// <summary>The stderr line alone, for the commands that run without a window.</summary>
    public static int Print(StartupFailure failure, TextWriter? error = null)
    {
        // The log keeps the reason for a player who started the game from a menu and saw nothing on a terminal.
        var quiet = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        Log.Error($"start-up failed: {failure.Message}");
        Log.WriteToStandardError = quiet;
        (error ?? Console.Error).WriteLine($"Lifeline: {failure.Message}");
        return failure.ExitCode;
    }
}
