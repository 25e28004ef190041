namespace Lifeline.Platform;

/// <summary>
/// The only mutable state the process shares between engines, each with the reason it cannot belong to one.
/// Everything else a game changes lives on its engine (<see cref="Engine.Slots"/>); a test of the game's suite
/// fails when a mutable static appears anywhere but here.
/// </summary>
public static class ProcessWide
{
    /// <summary>
    /// The host opens the save before any engine exists and its static accessors reach its one game from any
    /// thread: the process's own shared state, used by every flow that has not isolated itself.
    /// </summary>
    private static readonly SharedState Root = new(logToStandardError: true);

    /// <summary>
    /// A run isolated from the rest of the process (a test, a tool measuring games side by side). It flows with
    /// the execution context, so awaits, tasks, timers and threads started inside the run see the same state.
    /// </summary>
    private static readonly AsyncLocal<SharedState?> Isolated = new();

    /// <summary>
    /// The engine made current in this flow of execution; it wins over the shared one, so a tool thread may
    /// run its own engine beside the process's. A flow's change never reaches the flow that started it.
    /// </summary>
    internal static readonly AsyncLocal<Engine?> FlowEngine = new();

    /// <summary>Collider ids only have to be unique, and colliders of different engines never meet.</summary>
    internal static int LastColliderId;

    internal static SharedState State => Isolated.Value ?? Root;

    /// <summary>The game's host-level seams that every game of the run reads (a test's calendar clock).</summary>
    public static StateSlots Slots => State.Slots;

    /// <summary>
    /// Gives the calling flow, and everything it starts, a shared state of its own that begins as the process
    /// does: no current engine, no open store, the debug log on and no log file. The terminal switch is the
    /// process's. Dispose the result to close the run's log file and go back to the state the flow had.
    /// </summary>
    public static IDisposable Isolate()
    {
        var scope = new IsolationScope(Isolated.Value, FlowEngine.Value);
        Isolated.Value = new SharedState(Root.LogToStandardError);
        FlowEngine.Value = null;
        return scope;
    }

    /// <summary>
    /// Puts the run back as it starts, so a test inherits nothing an earlier one left: no current engine,
    /// no open store, the debug log switched on, no shared slots. The host's own choices (terminal output, the
    /// log file) and the log's listeners stay.
    /// </summary>
    public static void Reset()
    {
        FlowEngine.Value = null;
        State.Reset();
    }

    private sealed class IsolationScope(SharedState? previous, Engine? previousEngine) : IDisposable
    {
        public void Dispose()
        {
            Logging.Log.CloseFile();
            Isolated.Value = previous;
            FlowEngine.Value = previousEngine;
        }
    }
}
