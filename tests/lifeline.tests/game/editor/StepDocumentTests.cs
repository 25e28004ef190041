/*
 * Follows a step from StepDocument through edits in a StepEditor to the files on disk and back.
 * Save first asks for the document's problem and throws a LevelFileException with the reason when
 * there is one, leaving the files as they were and the editor dirty. Results are checked by
 * comparing file bytes or by loading a new LevelCatalog, not by trusting the editor's memory.
 * EditorSession adds the case of closing with unsaved changes, which go to a copy in a separate
 * directory.
 */
using Lifeline.Game.Editor;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Json;

namespace Lifeline.Tests.Game.Editor;

public sealed class StepDocumentTests
{
    [Fact]
    public void A_new_step_saved_becomes_a_last_level_that_reloads_identical_and_is_won_by_its_solution()
    {
        using var content = new EditorContent();
        var levelsBefore = LevelCatalog.Load(content.Directory).Progress.levelProgress.Count;
        var editor = new StepEditor(StepDocument.New(content.Directory));
        editor.Add(EditorPalette.Entries.Single(e => e.Label == "Diamond"), new(0.6f, 0f));
        // Borrows the solution of scene 2, which spares the test a play by hand; a new step cannot
        // be saved without one. That it also wins the new step is checked after the reload.
        editor.KeepSolution(LevelCatalog.Load(content.Directory).StepFor(2)!.solution);

        editor.Save();

        var catalog = LevelCatalog.Load(content.Directory);
        Assert.Empty(catalog.Broken);
        Assert.Equal(levelsBefore + 1, catalog.Progress.levelProgress.Count);
        Assert.Equal([editor.Step.scene], catalog.Progress.levelProgress[^1].listIndexLevel);
        Assert.Equal(PlainJson.ToJson(editor.Step), PlainJson.ToJson(catalog.StepFor(editor.Step.scene)!));
        Assert.Equal(StepOutcome.Won, new LevelVerifier(catalog).PlayStep(levelsBefore + 1, 0).Outcome);
        Assert.False(editor.Document.IsNew);
        Assert.False(editor.IsDirty);

        // Saved again, the step stays in the one level it was added as.
        editor.Select(new EditorItem(EditorItemKind.Diamond, 0));
        editor.Nudge(1, 0);
        editor.Save();
        Assert.Equal(levelsBefore + 1, LevelCatalog.Load(content.Directory).Progress.levelProgress.Count);
    }

    [Fact]
    public void A_step_the_validator_refuses_is_not_written_and_the_reason_names_the_field()
    {
        using var content = new EditorContent();
        var before = File.ReadAllBytes(content.StepFile(2));
        var editor = new StepEditor(StepDocument.Open(content.Directory, 1, 1));
        // A direct write to the step goes through Change, so that the editor records it and counts
        // as dirty.
        editor.Change(() => editor.Step.settings.peopleToFinish = 50);

        Assert.Contains("settings.peopleToFinish", editor.Document.Problem());
        var refused = Assert.Throws<LevelFileException>(editor.Save);

        Assert.Contains("peopleToFinish", refused.Message);
        Assert.Equal(before, File.ReadAllBytes(content.StepFile(2)));
        Assert.True(editor.IsDirty);
    }

    [Fact]
    public void A_new_step_without_a_won_play_cannot_be_saved()
    {
        using var content = new EditorContent();
        var levelsBefore = File.ReadAllBytes(content.LevelsFile);
        var document = StepDocument.New(content.Directory);

        Assert.Contains("solution", document.Problem());
        Assert.Throws<LevelFileException>(document.Save);
        Assert.False(File.Exists(document.FilePath));
        // The level list must stay untouched too, or it would name a scene that has no file.
        Assert.Equal(levelsBefore, File.ReadAllBytes(content.LevelsFile));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        using var content = new EditorContent();
        var before = File.ReadAllBytes(content.StepFile(2));
        var editor = new StepEditor(StepDocument.Open(content.Directory, 1, 1));
        editor.Select(new EditorItem(EditorItemKind.Hook));
        editor.Nudge(1, 1);
        // Something in the way of the temporary file stands for a full or read-only disk.
        Directory.CreateDirectory(content.StepFile(2) + ".tmp");

        // The exception type depends on how the platform reports the blocked path, so it is caught
        // here and either of two types is accepted.
        var failure = Record.Exception(editor.Save);

        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        Assert.Equal(before, File.ReadAllBytes(content.StepFile(2)));
        Assert.True(editor.IsDirty);
    }

    [Fact]
    public void Closing_with_changes_not_saved_keeps_them_beside_the_save_and_the_next_session_says_where()
    {
        using var content = new EditorContent();
        var unsaved = Path.Combine(content.Directory, "data");
        var stepBefore = File.ReadAllBytes(content.StepFile(2));
        using (var clean = new EditorSession(StepDocument.Open(content.Directory, 1, 1), unsavedDirectory: unsaved))
            Assert.NotNull(clean.UnsavedCopyPath);
        // The clean session knew where its copy would go, but closing it without changes must not
        // even create the directory.
        Assert.False(Directory.Exists(unsaved));

        // Disposed by hand further down, because closing is the action under test and the copy's
        // path is read afterwards.
        var session = new EditorSession(StepDocument.Open(content.Directory, 1, 1), unsavedDirectory: unsaved);
        session.Editor.Select(new EditorItem(EditorItemKind.Hook));
        session.Nudge(2, 0);
        var edited = PlainJson.ToJson(session.Editor.Step);
        session.Dispose();

        // Closing is not saving: the step's own file keeps its old bytes.
        Assert.Equal(stepBefore, File.ReadAllBytes(content.StepFile(2)));
        Assert.Equal(edited, PlainJson.ToJson(PlainJson.FromJson<StepLayout>(File.ReadAllText(session.UnsavedCopyPath!))));
        using var next = new EditorSession(StepDocument.Open(content.Directory, 1, 1), unsavedDirectory: unsaved);
        Assert.Contains(session.UnsavedCopyPath!, next.Message);
    }

    /// <summary>
    /// Levels and steps count from one, so 0 lies below the range and 999 above it, while level 1
    /// has a single step.
    /// </summary>
    public static TheoryData<int, int, string> MissingSteps() => new()
    {
        { 0, 1, "no level 0" },
        { 999, 1, "no level 999" },
        { 1, 2, "level 1 has no step 2" },
    };

    [Theory]
    [MemberData(nameof(MissingSteps))]
    public void Opening_a_step_that_is_not_there_says_what_is_missing(int level, int step, string message)
    {
        using var content = new EditorContent();
        var e = Assert.Throws<LevelFileException>(() => StepDocument.Open(content.Directory, level, step));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Opening_a_malformed_step_file_names_the_file()
    {
        using var content = new EditorContent();
        // Breaks off after a key, so parsing fails; scene 2 is the file behind level 1, step 1.
        File.WriteAllText(content.StepFile(2), "{ \"scene\": 2, \"hook\": ");
        var e = Assert.Throws<LevelFileException>(() => StepDocument.Open(content.Directory, 1, 1));
        Assert.Contains("scene_002.json", e.Message);
    }
}
