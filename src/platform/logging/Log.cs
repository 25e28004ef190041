namespace Lifeline.Platform.Logging;

/// <summary>
/// The process-wide debug log. Lines go to stderr, to an optional log file and to listeners
/// (tests capture through <see cref="AddListener"/>). <see cref="Enabled"/> is the global switch of the
/// debug lines (info) that the remote configuration drives; warnings and errors are always written.
/// Logging never throws: a log file that cannot be written (a full disk, a read-only folder) is dropped
/// with one line on stderr and the game goes on. The file is kept under <see cref="MaxFileBytes"/> by
/// moving it to "NAME.1" (one old copy) and starting afresh.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Listeners = new();

    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>When false, debug (info) lines are dropped; warnings and errors still pass, so a problem is never hidden.</summary>
    public static bool Enabled
    {
        get => ProcessWide.LogEnabled;
        set => ProcessWide.LogEnabled = value;
    }

    /// <summary>When false, nothing is written to stderr (listeners and the file still get lines).</summary>
    public static bool WriteToStandardError
    {
        get => ProcessWide.LogToStandardError;
        set => ProcessWide.LogToStandardError = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled && level == LogLevel.Info) return;
        var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
        Action<LogLevel, string>[] listeners;
        lock (Gate)
        {
            if (WriteToStandardError) WriteStandardError(line);
            WriteFile($"{WallClock.UtcNow:O} {line}");
            listeners = Listeners.ToArray();
        }
        foreach (var listener in listeners) listener(level, message);
    }

    /// <summary>Starts appending every line to <paramref name="path"/>; the file is flushed line by line.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            ProcessWide.LogPath = Path.GetFullPath(path);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(ProcessWide.LogPath)!);
                if (File.Exists(ProcessWide.LogPath) && new FileInfo(ProcessWide.LogPath).Length >= MaxFileBytes) File.Move(ProcessWide.LogPath, ProcessWide.LogPath + ".1", overwrite: true);
                ProcessWide.LogFile = new StreamWriter(new FileStream(ProcessWide.LogPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Drop(e);
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) CloseFileLocked();
    }

    private static void WriteFile(string line)
    {
        if (ProcessWide.LogFile is null) return;
        try
        {
            ProcessWide.LogFile.WriteLine(line);
            if (ProcessWide.LogFile.BaseStream.Position >= MaxFileBytes) OpenFile(ProcessWide.LogPath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop(e);
        }
    }

    private static void Drop(Exception e)
    {
        CloseFileLocked();
        WriteStandardError($"[error] Log: cannot write {ProcessWide.LogPath} ({e.Message}); going on without a log file");
    }

    private static void CloseFileLocked()
    {
        // The writer may hold a line it could not flush; disposing it tries again and throws again.
        try
        {
            ProcessWide.LogFile?.Dispose();
        }
        catch (IOException)
        {
        }
        ProcessWide.LogFile = null;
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
