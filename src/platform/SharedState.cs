using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Platform;

/// <summary>
/// What the games of one process (or of one isolated run, <see cref="ProcessWide.Isolate"/>) share: the engine
/// made current for the whole of it, the open save, the log's switches, file and listeners, and the host's seams.
/// </summary>
internal sealed class SharedState(bool logToStandardError)
{
    private readonly List<Action<LogLevel, string>> _listeners = new();

    public Engine? CurrentEngine;
    public KeyValueStore? PlayerStore;
    public bool LogEnabled = true;
    public bool LogToStandardError = logToStandardError;
    public StreamWriter? LogFile;
    public string? LogPath;
    public StateSlots Slots { get; } = new();

    public void AddListener(Action<LogLevel, string> listener)
    {
        lock (_listeners) _listeners.Add(listener);
    }

    public void RemoveListener(Action<LogLevel, string> listener)
    {
        lock (_listeners) _listeners.Remove(listener);
    }

    public Action<LogLevel, string>[] Listeners()
    {
        lock (_listeners) return _listeners.ToArray();
    }

    /// <summary>Back as at start: no current engine, no store, the log on, no shared slots. Listeners and the terminal stay.</summary>
    public void Reset()
    {
        CurrentEngine = null;
        PlayerStore = null;
        LogEnabled = true;
        Slots.Clear();
    }
}
