using Lifeline.Desktop.Hosting;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform.Logging;

namespace Lifeline.Desktop.Startup;

/// <summary>
/// A start-up that cannot go on (no display, no usable OpenGL, a level list that cannot be read...): what the
/// player is told and the exit code. Thrown anywhere on the way to the first frame and reported once, by
/// <see cref="Report"/>, instead of the process aborting.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1710", Justification = "Named for what it reports: a start-up that cannot go on.")]
public sealed class StartupFailure(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;

    public static StartupFailure LevelListUnreadable(LevelFileException problem) =>
        new($"the level list cannot be read: {problem.Message}", ExitCodes.Failure);

    /// <summary>Tells the player on <paramref name="error"/>, keeps it in the log when one is open, and answers the exit code.</summary>
    public int Report(TextWriter error)
    {
        var quiet = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        Log.Error($"start-up failed: {Message}");
        Log.WriteToStandardError = quiet;
        error.WriteLine($"Lifeline: {Message}");
        return ExitCode;
    }
}
