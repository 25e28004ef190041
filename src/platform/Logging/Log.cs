namespace Lifeline.Platform.Logging;

/// <summary>
/// The process-wide debug log. Lines go to stderr, to an optional log file and to listeners
/// (tests capture through <see cref="AddListener"/>). <see cref="Enabled"/> is the global switch
/// the remote configuration drives; errors are always written.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Listeners = new();
    private static StreamWriter? _file;

    /// <summary>When false, info and warning lines are dropped; errors still pass.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>When false, nothing is written to stderr (listeners and the file still get lines).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled && level != LogLevel.Error) return;
        var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
        Action<LogLevel, string>[] listeners;
        lock (Gate)
        {
#pragma warning disable RS0030 // the log is the engine's and the game's one way to the terminal
            if (WriteToStandardError) Console.Error.WriteLine(line);
#pragma warning restore RS0030
            _file?.WriteLine($"{WallClock.UtcNow:O} {line}");
            listeners = Listeners.ToArray();
        }
        foreach (var listener in listeners) listener(level, message);
    }

    /// <summary>Starts appending every line to <paramref name="path"/>; the file is flushed line by line.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Registers a listener; dispose the result to remove it.</summary>
    public static IDisposable AddListener(Action<LogLevel, string> listener)
    {
        lock (Gate) Listeners.Add(listener);
        return new Subscription(listener);
    }

    private sealed class Subscription(Action<LogLevel, string> listener) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) Listeners.Remove(listener);
        }
    }
}
