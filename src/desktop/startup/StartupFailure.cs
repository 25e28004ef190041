using Lifeline.Desktop.Hosting;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform.Storage;

namespace Lifeline.Desktop.Startup;

/// <summary>
/// Why the game cannot start, in words for the player, and the exit code it ends with. The codes are
/// documented in the README; scripts and launchers may rely on them.
/// </summary>
public sealed record StartupFailure(string Title, string Message, int ExitCode)
{
    /// <summary>No display, or no usable OpenGL: the window cannot be opened.</summary>
    public const int NoWindow = ExitCodes.UsageOrEnvironment;

    /// <summary>The data folder cannot be created or written.</summary>
    public const int DataFolderUnusable = 3;

    /// <summary>Another copy of the game is running on the same data folder.</summary>
    public const int AlreadyRunning = 4;

    /// <summary>The shipped level list cannot be read.</summary>
    public const int BrokenContent = 5;

    /// <summary>The failure an exception thrown while the game starts stands for; null when it is not one of them.</summary>
    public static StartupFailure? Of(Exception e) => e switch
    {
        StartupFailureException carried => carried.Failure,
        DataFolderException folder => From(folder),
        LevelFileException levels => From(levels),
        _ => null,
    };

    public static StartupFailure From(DataFolderException e) => e.Problem == DataFolderProblem.InUse
        ? new StartupFailure("Lifeline is already running", e.Message, AlreadyRunning)
        : new StartupFailure("The data folder can't be used", e.Message, DataFolderUnusable);

    public static StartupFailure From(LevelFileException e) =>
        new("The levels can't be loaded", $"The level list cannot be read: {e.Message}. Reinstall the game.", BrokenContent);

    public static StartupFailure WindowUnavailable(string message) => new("The window can't be opened", message, NoWindow);
}
