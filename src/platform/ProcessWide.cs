using Lifeline.Platform.Storage;

namespace Lifeline.Platform;

/// <summary>
/// The only mutable state the process shares between engines, each with the reason it cannot belong to one.
/// Everything else a game changes lives on its engine (<see cref="Engine.Slots"/>); a test of the game's suite
/// fails when a mutable static appears anywhere but here.
/// </summary>
public static class ProcessWide
{
    /// <summary>The host runs one game and its static accessors reach it from any thread.</summary>
    internal static Engine? CurrentEngine;

    /// <summary>A tool or test thread may run its own engine beside the process's.</summary>
    [ThreadStatic] internal static Engine? ThreadEngine;

    /// <summary>The host opens the save before any engine exists, and one process holds the data folder's lock.</summary>
    internal static KeyValueStore? PlayerStore;

    /// <summary>One debug log per process: one file and one terminal.</summary>
    internal static StreamWriter? LogFile;
    internal static string? LogPath;
    internal static bool LogEnabled = true;
    internal static bool LogToStandardError = true;

    /// <summary>The game's host-level seams that every game of the process reads (a test's calendar clock).</summary>
    public static readonly StateSlots Slots = new();

    /// <summary>Collider ids only have to be unique, and colliders of different engines never meet.</summary>
    internal static int LastColliderId;

    /// <summary>
    /// Puts the process back as it starts, so a test inherits nothing an earlier one left: no current engine,
    /// no open store, the debug log switched on, no shared slots. The host's own choices (terminal output, the
    /// log file) stay.
    /// </summary>
    public static void Reset()
    {
        CurrentEngine = null;
        ThreadEngine = null;
        PlayerStore = null;
        LogEnabled = true;
        Slots.Clear();
    }
}
