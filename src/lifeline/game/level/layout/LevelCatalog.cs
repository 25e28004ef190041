using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.Level.Layout;

/// <summary>
/// The shipped level data: the list of levels and one layout per step scene. A step file that cannot be
/// used is reported with its file, field and problem and kept out; play shows a message and goes on.
/// </summary>
public sealed class LevelCatalog
{
    private readonly Dictionary<int, StepLayout> _steps = new();
    private readonly Dictionary<int, string> _broken = new();
    private readonly LevelDataScriptable _data = new();
    private readonly Lock _gate = new();
    private Task? _checking;

    private LevelCatalog(LevelProgressScriptable progress) => Progress = progress;

    public LevelProgressScriptable Progress { get; }

    public LevelDataScriptable Data
    {
        get
        {
            WaitForSteps();
            return _data;
        }
    }

    public IReadOnlyDictionary<int, StepLayout> Steps
    {
        get
        {
            WaitForSteps();
            return _steps;
        }
    }

    /// <summary>Scene numbers whose file could not be used, with the reason.</summary>
    public IReadOnlyDictionary<int, string> Broken
    {
        get
        {
            WaitForSteps();
            return _broken;
        }
    }

    public static string LevelsFile(string contentDirectory) => Path.Combine(contentDirectory, "levels", "levels.json");

    public static string StepFile(string contentDirectory, int scene) =>
        Path.Combine(contentDirectory, "levels", "steps", $"scene_{scene:000}.json");

    /// <summary>Loads everything; the list of levels itself must be readable or this throws.</summary>
    public static LevelCatalog Load(string contentDirectory)
    {
        var catalog = Open(contentDirectory);
        catalog.WaitForSteps();
        return catalog;
    }

    /// <summary>
    /// As <see cref="Load"/>, but only the list of levels is read and checked before this returns: the step files'
    /// text is read now, and parsed and checked on other cores while the caller goes on. The first use of the steps
    /// waits for them, and logs the files that could not be used, in scene order, as <see cref="Load"/> does.
    /// </summary>
    public static LevelCatalog Open(string contentDirectory)
    {
        var levelsPath = LevelsFile(contentDirectory);
        var progress = ParseRecord<LevelProgressScriptable>(levelsPath, ReadText(levelsPath));
        ValidateLevels(levelsPath, progress);
        var catalog = new LevelCatalog(progress);
        var scenes = progress.levelProgress.SelectMany(l => l.listIndexLevel).Distinct().Order().ToArray();
        // The files are taken as they are now, so a file changed later never reaches this catalog.
        var texts = scenes.Select(scene => TryReadText(StepFile(contentDirectory, scene))).ToArray();
        catalog._checking = Task.Run(() => catalog.CheckSteps(contentDirectory, scenes, texts));
        return catalog;
    }

    /// <summary>A catalog of levels and step layouts made in code (tools and tests); the layouts are validated as files are.</summary>
    public static LevelCatalog FromData(LevelProgressScriptable progress, IEnumerable<StepLayout> steps)
    {
        ValidateLevels("(levels)", progress);
        var catalog = new LevelCatalog(progress);
        foreach (var step in steps)
        {
            StepLayoutValidator.Validate($"(scene {step.scene})", step);
            catalog._steps[step.scene] = step;
        }
        catalog.BuildData();
        return catalog;
    }

    /// <summary>
    /// Waits until every step file is parsed and checked, and logs the ones that could not be used; at once when they
    /// are. Apps call it where their start-up is done, so those lines come at the same point of every start.
    /// </summary>
    public void WaitForSteps()
    {
        if (Volatile.Read(ref _checking) is null) return;
        lock (_gate)
        {
            if (_checking is not { } checking) return;
            checking.GetAwaiter().GetResult();
            foreach (var problem in _broken.Values) Log.Error($"Level data: {problem}");
            Volatile.Write(ref _checking, null);
        }
    }

    public StepLayout? StepFor(int scene) => Steps.GetValueOrDefault(scene);

    // The step files do not depend on each other: they are parsed and checked on every core (a good part of a cold
    // start), then taken in scene order, so the catalog comes out as a file-by-file read gives it.
    private void CheckSteps(string contentDirectory, int[] scenes, (string? Text, string? Problem)[] texts)
    {
        var read = new (StepLayout? Step, string? Problem)[scenes.Length];
        Parallel.For(0, scenes.Length, i => read[i] = CheckStep(StepFile(contentDirectory, scenes[i]), scenes[i], texts[i]));
        for (var i = 0; i < scenes.Length; i++)
        {
            if (read[i].Step is { } step) _steps[scenes[i]] = step;
            else _broken[scenes[i]] = read[i].Problem!;
        }
        BuildData();
    }

    /// <summary>One step file checked: its layout, or what is wrong with it.</summary>
    private static (StepLayout? Step, string? Problem) CheckStep(string path, int scene, (string? Text, string? Problem) file)
    {
        if (file.Text is not { } text) return (null, file.Problem);
        try
        {
            var step = ParseRecord<StepLayout>(path, text);
            if (step.scene != scene) throw new LevelFileException(Path.GetFileName(path), "scene", $"is {step.scene}, the file name says {scene}");
            StepLayoutValidator.Validate(Path.GetFileName(path), step);
            return (step, null);
        }
        catch (LevelFileException e)
        {
            return (null, e.Message);
        }
    }

    private void BuildData()
    {
        var highest = _steps.Count == 0 ? 0 : Math.Max(_steps.Keys.Max(), _broken.Keys.DefaultIfEmpty(0).Max());
        for (var scene = 1; scene <= highest; scene++)
            _data.levelDatas.Add(_steps.TryGetValue(scene, out var step) ? step.settings : new LevelData());
    }

    private static string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(Path.GetFileName(path), "(file)", $"cannot be read: {e.Message}");
        }
    }

    private static (string? Text, string? Problem) TryReadText(string path)
    {
        try
        {
            return (ReadText(path), null);
        }
        catch (LevelFileException e)
        {
            return (null, e.Message);
        }
    }

    private static T ParseRecord<T>(string path, string text) where T : new()
    {
        try
        {
            return PlainJson.FromJson<T>(text);
        }
        catch (PlainJsonException e)
        {
            var (field, problem) = SplitField(e.Message);
            throw new LevelFileException(Path.GetFileName(path), field, problem);
        }
    }

    private static (string Field, string Problem) SplitField(string message)
    {
        var colon = message.IndexOf(": ", StringComparison.Ordinal);
        if (colon < 0 || message.StartsWith("not valid JSON", StringComparison.Ordinal)) return ("(document)", message);
        var field = message[..colon];
        var dot = field.IndexOf('.');
        return (dot >= 0 ? field[(dot + 1)..] : field, message[(colon + 2)..]);
    }

    private static void ValidateLevels(string path, LevelProgressScriptable progress)
    {
        var name = Path.GetFileName(path);
        if (progress.levelProgress.Count == 0) throw new LevelFileException(name, "levelProgress", "holds no level");
        for (var i = 0; i < progress.levelProgress.Count; i++)
        {
            var level = progress.levelProgress[i];
            if (level.listIndexLevel.Length == 0) throw new LevelFileException(name, $"levelProgress[{i}].listIndexLevel", "holds no step");
            foreach (var scene in level.listIndexLevel)
                if (scene < 2) throw new LevelFileException(name, $"levelProgress[{i}].listIndexLevel", $"scene {scene} is not a step scene (2 and up)");
            if (level.Diamond < 0) throw new LevelFileException(name, $"levelProgress[{i}].Diamond", "is negative");
        }
    }
}
