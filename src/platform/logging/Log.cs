namespace Lifeline.Platform.Logging;

/// <summary>
/// The debug log. Lines go to stderr, to an optional log file and to listeners
/// (tests capture through <see cref="AddListener"/>). <see cref="Enabled"/> is the global switch of the
/// debug lines (info) that the remote configuration drives; warnings and errors are always written. The switches,
/// the file and the listeners belong to the process, or to the isolated run that writes
/// (<see cref="ProcessWide.Isolate"/>): each hears only its own run's lines.
/// Logging never throws: a log file that cannot be written (a full disk, a read-only folder) is dropped
/// with one line on stderr and the game goes on. The file is kept under <see cref="MaxFileBytes"/> by
/// moving it to "NAME.1" (one old copy) and starting afresh.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>When false, debug (info) lines are dropped; warnings and errors still pass, so a problem is never hidden.</summary>
    public static bool Enabled
    {
        get => ProcessWide.State.LogEnabled;
        set => ProcessWide.State.LogEnabled = value;
    }

    /// <summary>When false, nothing is written to stderr (listeners and the file still get lines).</summary>
    public static bool WriteToStandardError
    {
        get => ProcessWide.State.LogToStandardError;
        set => ProcessWide.State.LogToStandardError = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var state = ProcessWide.State;
        if (!state.LogEnabled && level == LogLevel.Info) return;
        var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
        lock (Gate)
        {
            if (state.LogToStandardError) WriteStandardError(line);
            WriteFile(state, $"{WallClock.UtcNow:O} {line}");
        }
        foreach (var listener in state.Listeners()) listener(level, message);
    }

    /// <summary>Starts appending every line of the calling run to <paramref name="path"/>; the file is flushed line by line.</summary>
    public static void OpenFile(string path)
    {
        var state = ProcessWide.State;
        lock (Gate) OpenFileLocked(state, Path.GetFullPath(path));
    }

    public static void CloseFile()
    {
        var state = ProcessWide.State;
        lock (Gate) CloseFileLocked(state);
    }

    private static void OpenFileLocked(SharedState state, string path)
    {
        CloseFileLocked(state);
        state.LogPath = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length >= MaxFileBytes) File.Move(path, path + ".1", overwrite: true);
            state.LogFile = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop(state, e);
        }
    }

    private static void WriteFile(SharedState state, string line)
    {
        if (state.LogFile is null) return;
        try
        {
            state.LogFile.WriteLine(line);
            if (state.LogFile.BaseStream.Position >= MaxFileBytes) OpenFileLocked(state, state.LogPath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop(state, e);
        }
    }

    private static void Drop(SharedState state, Exception e)
    {
        CloseFileLocked(state);
        WriteStandardError($"[error] Log: cannot write {state.LogPath} ({e.Message}); going on without a log file");
    }

    private static void CloseFileLocked(SharedState state)
    {
        // The writer may hold a line it could not flush; disposing it tries again and throws again.
        try
        {
            state.LogFile?.Dispose();
        }
        catch (IOException)
        {
        }
        state.LogFile = null;
    }

    private static void WriteStandardError(string line)
    {
        try
        {
#pragma warning disable RS0030 // the log is the engine's and the game's one way to the terminal
            Console.Error.WriteLine(line);
#pragma warning restore RS0030
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Registers a listener for the lines of the calling run; dispose the result to remove it.</summary>
    public static IDisposable AddListener(Action<LogLevel, string> listener)
    {
        var state = ProcessWide.State;
        state.AddListener(listener);
        return new Subscription(state, listener);
    }

    private sealed class Subscription(SharedState state, Action<LogLevel, string> listener) : IDisposable
    {
        public void Dispose() => state.RemoveListener(listener);
    }
}
