using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform.Json;
using Lifeline.Platform.Storage;

namespace Lifeline.Game.Editor;

/// <summary>
/// A step file open in the editor: where it lives in the content folder, which level and step it is, and the
/// text it was read from, which the next save writes against so untouched parts keep their spelling.
/// </summary>
public sealed class StepDocument
{
    private StepDocument(string contentDirectory, int level, int stepIndex, bool isNew, StepLayout layout, string? fileText)
    {
        ContentDirectory = contentDirectory;
        Level = level;
        StepIndex = stepIndex;
        IsNew = isNew;
        Layout = layout;
        FileText = fileText;
    }

    public string ContentDirectory { get; }

    /// <summary>The level (1-based) the step belongs to.</summary>
    public int Level { get; private set; }

    /// <summary>The step's place in its level (0-based).</summary>
    public int StepIndex { get; private set; }

    /// <summary>True until a new step was saved for the first time (it is then added to the levels list).</summary>
    public bool IsNew { get; private set; }

    public StepLayout Layout { get; set; }

    /// <summary>The file's text as last read or written; null for a step never saved.</summary>
    public string? FileText { get; private set; }

    public string FilePath => LevelCatalog.StepFile(ContentDirectory, Layout.scene);

    /// <summary>Opens step <paramref name="step"/> (1-based) of level <paramref name="level"/> (1-based).</summary>
    public static StepDocument Open(string contentDirectory, int level, int step)
    {
        var levels = ReadLevels(contentDirectory);
        if (level < 1 || level > levels.levelProgress.Count)
            throw new LevelFileException("levels.json", "levelProgress", $"there is no level {level} (there are {levels.levelProgress.Count})");
        var scenes = levels.levelProgress[level - 1].listIndexLevel;
        if (step < 1 || step > scenes.Length)
            throw new LevelFileException("levels.json", $"levelProgress[{level - 1}]", $"level {level} has no step {step} (it has {scenes.Length})");
        var path = LevelCatalog.StepFile(contentDirectory, scenes[step - 1]);
        var text = ReadText(path);
        var layout = Parse(Path.GetFileName(path), text);
        return new StepDocument(contentDirectory, level, step - 1, isNew: false, layout, text);
    }

    /// <summary>A blank step that will become a new last level, under the next free scene number.</summary>
    public static StepDocument New(string contentDirectory)
    {
        var levels = ReadLevels(contentDirectory);
        var scene = levels.levelProgress.SelectMany(l => l.listIndexLevel).DefaultIfEmpty(1).Max() + 1;
        return new StepDocument(contentDirectory, levels.levelProgress.Count + 1, 0, isNew: true, BlankStep.Create(scene), null);
    }

    /// <summary>Answers what the validator finds wrong with the layout, or null when it can be saved.</summary>
    public string? Problem()
    {
        try
        {
            StepLayoutValidator.Validate(Path.GetFileName(FilePath), Layout);
            return null;
        }
        catch (LevelFileException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Writes the step file, and for a new step the levels list with a new last level holding it; both atomically.
    /// A step the validator refuses is not written: the reason is thrown.
    /// </summary>
    public void Save()
    {
        StepLayoutValidator.Validate(Path.GetFileName(FilePath), Layout);
        var text = ShippedJson.Write(Layout, ShippedJson.TryParse(FileText));
        AtomicFile.Write(FilePath, System.Text.Encoding.UTF8.GetBytes(text));
        FileText = text;
        if (!IsNew) return;
        var levelsPath = LevelCatalog.LevelsFile(ContentDirectory);
        var levelsText = ReadText(levelsPath);
        var levels = PlainJson.FromJson<LevelProgressScriptable>(levelsText);
        levels.levelProgress.Add(new LevelProgress { listIndexLevel = [Layout.scene] });
        AtomicFile.Write(levelsPath, System.Text.Encoding.UTF8.GetBytes(ShippedJson.Write(levels, ShippedJson.TryParse(levelsText))));
        Level = levels.levelProgress.Count;
        StepIndex = 0;
        IsNew = false;
    }

    private static LevelProgressScriptable ReadLevels(string contentDirectory)
    {
        var path = LevelCatalog.LevelsFile(contentDirectory);
        try
        {
            return PlainJson.FromJson<LevelProgressScriptable>(ReadText(path));
        }
        catch (PlainJsonException e)
        {
            throw new LevelFileException("levels.json", "(document)", e.Message);
        }
    }

    private static StepLayout Parse(string name, string text)
    {
        try
        {
            return PlainJson.FromJson<StepLayout>(text);
        }
        catch (PlainJsonException e)
        {
            throw new LevelFileException(name, "(document)", e.Message);
        }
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
}
