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

    private LevelCatalog(LevelProgressScriptable progress) => Progress = progress;

    public LevelProgressScriptable Progress { get; }
    public LevelDataScriptable Data { get; } = new();
    public IReadOnlyDictionary<int, StepLayout> Steps => _steps;

    /// <summary>Scene numbers whose file could not be used, with the reason.</summary>
    public IReadOnlyDictionary<int, string> Broken => _broken;

    public static string LevelsFile(string contentDirectory) => Path.Combine(contentDirectory, "levels", "levels.json");

    public static string StepFile(string contentDirectory, int scene) =>
        Path.Combine(contentDirectory, "levels", "steps", $"scene_{scene:000}.json");

    /// <summary>Loads everything; the list of levels itself must be readable or this throws.</summary>
    public static LevelCatalog Load(string contentDirectory)
    {
        var levelsPath = LevelsFile(contentDirectory);
        var progress = ReadRecord<LevelProgressScriptable>(levelsPath);
        ValidateLevels(levelsPath, progress);
        var catalog = new LevelCatalog(progress);
        var scenes = progress.levelProgress.SelectMany(l => l.listIndexLevel).Distinct().Order().ToArray();
        // The step files do not depend on each other: they are read and checked on every core (a good part of a cold
        // start), then taken in scene order, so the catalog and its log lines come out as a file-by-file read gives them.
        var read = new (StepLayout? Step, string? Problem)[scenes.Length];
        Parallel.For(0, scenes.Length, i => read[i] = ReadStep(contentDirectory, scenes[i]));
        for (var i = 0; i < scenes.Length; i++)
        {
            if (read[i].Step is { } step)
            {
                catalog._steps[scenes[i]] = step;
                continue;
            }
            catalog._broken[scenes[i]] = read[i].Problem!;
            Log.Error($"Level data: {read[i].Problem}");
        }
        catalog.BuildData();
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

    public StepLayout? StepFor(int scene) => _steps.GetValueOrDefault(scene);

    /// <summary>One step file read and checked: its layout, or what is wrong with it.</summary>
    private static (StepLayout? Step, string? Problem) ReadStep(string contentDirectory, int scene)
    {
        var path = StepFile(contentDirectory, scene);
        try
        {
            var step = ReadRecord<StepLayout>(path);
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
            Data.levelDatas.Add(_steps.TryGetValue(scene, out var step) ? step.settings : new LevelData());
    }

    private static T ReadRecord<T>(string path) where T : new()
    {
        var name = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(name, "(file)", $"cannot be read: {e.Message}");
        }
        try
        {
            return PlainJson.FromJson<T>(text);
        }
        catch (PlainJsonException e)
        {
            var (field, problem) = SplitField(e.Message);
            throw new LevelFileException(name, field, problem);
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
