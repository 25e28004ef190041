using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Storage;

/// <summary>
/// The persistent store of integers, floats and strings under string keys. A key holds one value of one
/// type, the last written; reading it through another type's getter answers that getter's default.
/// Every write replaces the file atomically (temporary file, flush to disk, rename), keeping the previous
/// file as a backup, so a crash at any instant leaves each key at its old or its new value.
/// A file that cannot be read is set aside under a new name, never deleted, and reported.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "player.json";

    private readonly object _gate = new();
    private readonly StoreValues _values = new();
    private readonly List<string> _problems = new();

    public KeyValueStore(string directory)
    {
        Directory.CreateDirectory(directory);
        FilePath = Path.Combine(directory, FileName);
        Load();
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    private string TemporaryPath => FilePath + ".tmp";

    /// <summary>What could not be read at start-up, one line per problem (empty when the file was sound).</summary>
    public IReadOnlyList<string> LoadProblems => _problems;

    /// <summary>Where the unreadable file was copied to, when there was one.</summary>
    public string? SetAsidePath { get; private set; }

    public long WriteCount { get; private set; }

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

    private void Persist()
    {
        var bytes = StoreFile.Write(_values);
        try
        {
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(FilePath)) File.Replace(TemporaryPath, FilePath, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TemporaryPath, FilePath);
            WriteCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Store: could not write {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            if (File.Exists(BackupPath) && TryLoad(BackupPath, isBackup: true)) Persist();
            return;
        }
        if (TryLoad(FilePath, isBackup: false)) return;
        if (File.Exists(BackupPath) && TryLoad(BackupPath, isBackup: true))
        {
            Log.Warning($"Store: continuing from the last good copy {BackupPath}");
            Persist();
            return;
        }
        Log.Warning("Store: starting from defaults");
    }

    private bool TryLoad(string path, bool isBackup)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"{path} could not be read: {e.Message}");
            return false;
        }

        var skipped = new List<string>();
        StoreValues read;
        try
        {
            read = StoreFile.Read(bytes, skipped);
        }
        catch (FormatException e)
        {
            Report($"{path} is unreadable: {e.Message}");
            if (!isBackup) SetAside(path, move: true);
            return false;
        }

        foreach (var s in skipped) Report($"{path}: skipped {s}");
        if (skipped.Count > 0 && !isBackup) SetAside(path, move: false);
        foreach (var (k, v) in read.Ints) _values.Ints[k] = v;
        foreach (var (k, v) in read.Floats) _values.Floats[k] = v;
        foreach (var (k, v) in read.Strings) _values.Strings[k] = v;
        return true;
    }

    private void SetAside(string path, bool move)
    {
        var target = $"{path}.bad-{WallClock.UtcNow:yyyyMMdd-HHmmss-fff}";
        try
        {
            if (move) File.Move(path, target);
            else File.Copy(path, target);
            SetAsidePath = target;
            Log.Warning($"Store: kept a copy of the unreadable file as {target}");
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
