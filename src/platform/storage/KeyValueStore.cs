using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Storage;

/// <summary>
/// The persistent store of integers, floats and strings under string keys. A key holds one value of one
/// type, the last written; reading it through another type's getter answers that getter's default.
/// Every write replaces the file atomically (temporary file, flush to disk, rename, flush of the folder),
/// keeping the previous file as a backup, so a crash at any instant leaves each key at its old or its new value.
/// A write that fails keeps the values in memory and is tried again with the next change or <see cref="RetryWrite"/>.
/// A file is judged as a whole: one entry of the wrong type or out of range, or a checksum that does not match,
/// and the file is set aside under a new name (never deleted, and reported) and the backup is used instead.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "player.json";

    private const int NoSpaceLeft = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);

    private readonly object _gate = new();
    private readonly StoreSchema? _schema;
    private bool _fileTrusted;
    private readonly StoreValues _values = new();
    private readonly List<string> _problems = new();

    /// <param name="schema">The types and ranges a trusted file keeps to; null trusts any well-formed file.</param>
    public KeyValueStore(string directory, StoreSchema? schema = null)
    {
        _schema = schema;
        Directory.CreateDirectory(directory);
        FilePath = Path.Combine(directory, FileName);
        Load();
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";

    /// <summary>What could not be read at start-up, one line per problem (empty when the file was sound).</summary>
    public IReadOnlyList<string> LoadProblems => _problems;

    /// <summary>Where the unreadable file was copied to, when there was one.</summary>
    public string? SetAsidePath { get; private set; }

    public long WriteCount { get; private set; }

    /// <summary>True while the values in memory are newer than the file, because the last write failed.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Why the last write failed; <see cref="StoreWriteProblem.None"/> once a write succeeds.</summary>
    public StoreWriteProblem WriteProblem { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return _values.Ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return _values.Floats.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return _values.Strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.Has(key);
    }

    public void SetInt(string key, int value) => Change(key, v => v.Ints[key] = value);

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"Store: refused to write {value} under \"{key}\"");
            return;
        }
        Change(key, v => v.Floats[key] = value);
    }

    public void SetString(string key, string? value) => Change(key, v => v.Strings[key] = value ?? "");

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.Has(key)) return;
            _values.Remove(key);
            Persist();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            Persist();
        }
    }

    private void Change(string key, Action<StoreValues> set)
    {
        lock (_gate)
        {
            _values.Remove(key);
            set(_values);
            Persist();
        }
    }

    /// <summary>
    /// Writes the values held in memory again when the last write failed; the game calls it on a timer so a
    /// disk that has room again is used without waiting for the next change.
    /// </summary>
    public void RetryWrite()
    {
        lock (_gate)
        {
            if (HasUnsavedChanges) Persist();
        }
    }

    private void Persist()
    {
        var bytes = StoreFile.Write(_values);
        try
        {
            // Until the file on disk is one this store loaded cleanly or wrote itself, it must not become the backup.
            AtomicFile.Write(FilePath, bytes, _fileTrusted ? BackupPath : null);
            _fileTrusted = true;
            WriteCount++;
            HasUnsavedChanges = false;
            if (WriteProblem != StoreWriteProblem.None) Log.Info($"Store: {FilePath} is written again");
            WriteProblem = StoreWriteProblem.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            HasUnsavedChanges = true;
            var problem = Classify(e);
            // One line an outage: a full disk fails every write until it has room again.
            if (problem != WriteProblem) Log.Error($"Store: could not write {FilePath}: {e.Message}; keeping the progress in memory");
            WriteProblem = problem;
        }
    }

    private static StoreWriteProblem Classify(Exception e) => e switch
    {
        UnauthorizedAccessException => StoreWriteProblem.NotWritable,
        IOException { HResult: NoSpaceLeft or WindowsDiskFull } => StoreWriteProblem.DiskFull,
        IOException { HResult: ReadOnlyFileSystem } => StoreWriteProblem.NotWritable,
        _ => StoreWriteProblem.Other,
    };

    private void Load()
    {
        var main = File.Exists(FilePath) ? StoreReading.Of(FilePath, _schema) : null;
        if (main is { IsClean: true })
        {
            Take(main.Values!);
            _fileTrusted = true;
            return;
        }
        if (main is not null)
        {
            ReportAll(FilePath, main);
            SetAside(FilePath);
        }
        var backup = File.Exists(BackupPath) ? StoreReading.Of(BackupPath, _schema) : null;
        if (backup is { IsClean: true })
        {
            Take(backup.Values!);
            if (main is not null) Log.Warning($"Store: continuing from the last good copy {BackupPath}");
            Persist();
            return;
        }
        if (backup is not null) ReportAll(BackupPath, backup);
        // No good copy anywhere: the readable part of a damaged file is still the player's best progress.
        var (salvage, path) = main?.Values is not null ? (main, FilePath) : backup?.Values is not null ? (backup, BackupPath) : (null, null);
        if (salvage is null)
        {
            if (main is not null || backup is not null) Log.Warning("Store: starting from defaults");
            return;
        }
        Take(salvage.Values!, salvage.BrokenKeys);
        Log.Warning($"Store: no good copy; keeping what could be read of {path}");
        Persist();
    }

    private void Take(StoreValues read, IReadOnlySet<string>? leaveOut = null)
    {
        foreach (var (k, v) in read.Ints) if (leaveOut?.Contains(k) != true) _values.Ints[k] = v;
        foreach (var (k, v) in read.Floats) if (leaveOut?.Contains(k) != true) _values.Floats[k] = v;
        foreach (var (k, v) in read.Strings) if (leaveOut?.Contains(k) != true) _values.Strings[k] = v;
    }

    private void ReportAll(string path, StoreReading reading)
    {
        foreach (var problem in reading.Problems) Report($"{path}: {problem}");
    }

    private void SetAside(string path)
    {
        var target = $"{path}.bad-{WallClock.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(path, target);
            SetAsidePath = target;
            Log.Warning($"Store: set the untrusted file aside as {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store: could not set {path} aside: {e.Message}");
        }
    }

    private void Report(string problem)
    {
        _problems.Add(problem);
        Log.Warning($"Store: {problem}");
    }
}
