/*
 * Drives the whole level editor through EditorApp.Tick, a sixtieth of a second at a time, and
 * checks the session's state, its messages and the saved files. Each test works on its own
 * EditorContent copy and steers a WindowHand, which turns clicks, drags and keys into HostInput
 * frames. Controls are looked up by name in the running engine, so layout and hit testing are
 * exercised along with the editing. Two idle frames run before a test's first input. While a play
 * is running, the same ticks reach the game instead of the editor's controls.
 */
using System.Numerics;
using Lifeline.Game.Editor;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform;
using Lifeline.Platform.Input;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.Editor;

/// <summary>
/// Classes that share an xUnit collection do not run in parallel with each other. The current
/// Engine and the log switch are static, so a class running beside this one could change them
/// halfway through a test.
/// </summary>
[Collection("GameState")]
public sealed class EditorAppTests
{
    [Fact]
    public void A_new_step_made_with_the_pointer_is_played_kept_saved_and_wins_by_its_solution()
    {
        // Using declarations are disposed in reverse order, so the app closes while its directory
        // still exists.
        using var content = new EditorContent();
        using var app = new EditorApp(StepDocument.New(content.Directory));
        var hand = new WindowHand(app);
        hand.Frames(2);

        hand.Click("Add Diamond");
        Assert.Equal(new EditorItem(EditorItemKind.Diamond, 0), app.Session.Editor.Selected);
        // The drop point is rounded to the tenth grid: 1.23 becomes 1.2 and -1.96 becomes -2.
        hand.DragInView(Vector2.Zero, new Vector2(1.23f, -1.96f));
        Assert.Equal((1.2f, -2f), (app.Session.Editor.Step.diamonds[0].x, app.Session.Editor.Step.diamonds[0].y));
        hand.Click("More x");
        Assert.Equal(1.3f, app.Session.Editor.Step.diamonds[0].x);
        // Only the inspector's step from 1.2 to 1.3 is taken back; the drag before it is a
        // separate change and stays.
        hand.Keys(Keys.Control | Keys.Z);
        Assert.Equal(1.2f, app.Session.Editor.Step.diamonds[0].x);

        // A new step has no solution yet, so this save is refused with a message and writes no
        // step file.
        hand.Click("Save");
        Assert.Contains("solution", app.Session.Message);
        Assert.False(File.Exists(app.Session.Editor.Document.FilePath));

        hand.Click("Play");
        Assert.NotNull(app.Session.Play);
        var play = app.Session.Play!;
        var camera = Camera2D.MainOf(play.Engine)!;
        var tapToPlay = camera.WorldToCanvas(new Vector2(0f, -4.7f));
        // The start page needs these idle frames to fade in; a tap made too early would find no
        // button.
        hand.At(tapToPlay, held: false, frames: 30);
        Assert.True(play.OnStartButton(tapToPlay));
        hand.At(tapToPlay, held: true, frames: 3);
        hand.At(tapToPlay, held: false, frames: 20);
        var step = app.Session.Editor.Step;
        // Moves the held pointer from the hook to the end zone in 41 frames, a fortieth of the way
        // at a time, so i = 20 is the midpoint.
        for (var i = 0; i <= 40; i++) hand.At(camera.WorldToCanvas(Vector2.Lerp(step.hook.ToVector(), step.endZone.ToVector(), i / 40f)), held: true, frames: 1);
        hand.At(camera.WorldToCanvas(step.endZone.ToVector()), held: true, frames: 20);
        hand.At(camera.WorldToCanvas(step.endZone.ToVector()), held: false, frames: 30);
        var holdAt = camera.WorldToCanvas(new Vector2(0f, -7.5f));
        hand.At(holdAt, held: true, frames: 150);
        // The session drops its play when it ends, which stops the loop. The cap of 1500 frames,
        // 25 seconds of play, makes a play that never ends fail the next assertion instead of
        // hanging the test.
        for (var i = 0; i < 1500 && app.Session.Play is not null; i++) hand.At(holdAt, held: false, frames: 1);
        Assert.Null(app.Session.Play);
        Assert.True(app.Session.HasWonPlay, app.Session.Message);

        // Has to come before Save: it stores the won play as the step's solution, which the
        // earlier save was missing.
        hand.Click("Keep play");
        hand.Click("Save");

        Assert.Contains("Saved", app.Session.Message);
        // Loaded afresh from disk, so the checks below see what was written and not what the
        // editor holds in memory.
        var catalog = LevelCatalog.Load(content.Directory);
        var level = catalog.Progress.levelProgress.Count;
        Assert.Equal(step.scene, catalog.Progress.levelProgress[^1].listIndexLevel.Single());
        // Levels count from one and steps from zero here, so the level count is the number of the
        // last level and 0 is its only step.
        Assert.Equal(StepOutcome.Won, new LevelVerifier(catalog).PlayStep(level, 0).Outcome);
    }

    /// <summary>
    /// Each case pairs a key with a function that reads the affected value as text, so one test can
    /// compare counts, coordinates and switches alike. The value is read through the editor every
    /// time, because an undo replaces the step's records.
    /// </summary>
    public static TheoryData<string, Keys, Func<StepEditor, string>> KeyCases() => new()
    {
        { "Delete deletes the box", Keys.Delete, e => $"{e.Step.obstacles.Count}" },
        { "Ctrl+D copies it", Keys.Control | Keys.D, e => $"{e.Step.obstacles.Count}" },
        { "Right nudges it", Keys.Right, e => $"{e.Step.obstacles[0].x}" },
        { "Up nudges it", Keys.Up, e => $"{e.Step.obstacles[0].y}" },
        { "Q turns it", Keys.Q, e => $"{e.Step.obstacles[0].rotation}" },
        { "= grows it", Keys.Equal, e => $"{e.Step.obstacles[0].width}" },
        { "G switches the grid", Keys.G, e => $"{e.Snap}" },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void A_key_changes_the_selection_and_ctrl_z_then_ctrl_shift_z_take_the_change_back_and_again(string what, Keys key, Func<StepEditor, string> observe)
    {
        using var content = new EditorContent();
        using var app = new EditorApp(StepDocument.Open(content.Directory, 1, 1));
        var hand = new WindowHand(app);
        hand.Frames(2);
        var view = new EditorViewport(EditorScreen.ViewRect);
        // This point lies on the first obstacle; a frame down and a frame up select it as a click
        // would.
        hand.At(view.ToCanvas(new Vector2(-4f, 4.7f)), held: true, frames: 1);
        hand.At(view.ToCanvas(new Vector2(-4f, 4.7f)), held: false, frames: 1);
        Assert.Equal(new EditorItem(EditorItemKind.Obstacle, 0), app.Session.Editor.Selected);
        var before = observe(app.Session.Editor);

        hand.Keys(key);
        var after = observe(app.Session.Editor);
        Assert.True(before != after, what);
        // Snap belongs to the editor and not to the step, so there is no change to undo or redo.
        if (key == Keys.G) return;
        hand.Keys(Keys.Control | Keys.Z);
        Assert.Equal(before, observe(app.Session.Editor));
        hand.Keys(Keys.Control | Keys.Shift | Keys.Z);
        Assert.Equal(after, observe(app.Session.Editor));
    }

    [Fact]
    public void Ctrl_s_saves_and_says_so()
    {
        using var content = new EditorContent();
        using var app = new EditorApp(StepDocument.Open(content.Directory, 1, 1));
        var hand = new WindowHand(app);
        hand.Frames(2);
        hand.Keys(Keys.Control | Keys.S);
        // Level 1, step 1 is scene 2; the file is named after the scene, not after the level.
        Assert.Equal("Saved scene_002.json.", app.Session.Message);
    }

    [Fact]
    public void The_editors_messages_stay_in_the_log_after_a_play_has_read_the_shipped_switches()
    {
        using var content = new EditorContent();
        using var app = new EditorApp(StepDocument.Open(content.Directory, 1, 1));
        // As a fresh process starts: with debug lines on until a switch record says otherwise.
        Log.Enabled = true;
        using var log = new LogCapture();
        var hand = new WindowHand(app);
        hand.Frames(2);
        hand.Keys(Keys.P);
        hand.Frames(30);
        // Makes sure the play really got as far as loading its switch record; otherwise the log
        // check below would prove nothing.
        Assert.NotNull(app.Session.Play!.Engine.FindFirst<Lifeline.Services.API>()?.ApiInfor);

        // Ends the play, so that the following Ctrl+S goes to the editor.
        app.Tick(1 / 60.0, new HostInput(Vector2.Zero, false, BackPressed: true));
        hand.Keys(Keys.Control | Keys.S);

        Assert.Contains("Editor: Saved scene_002.json.", log.Messages(LogLevel.Info));
    }

    [Fact]
    public void Esc_during_a_play_comes_back_to_the_editor_with_nothing_to_keep()
    {
        using var content = new EditorContent();
        using var app = new EditorApp(StepDocument.Open(content.Directory, 1, 1));
        var hand = new WindowHand(app);
        hand.Frames(2);
        hand.Keys(Keys.P);
        Assert.NotNull(app.Session.Play);

        app.Tick(1 / 60.0, new HostInput(Vector2.Zero, false, BackPressed: true));

        Assert.Null(app.Session.Play);
        Assert.False(app.Session.HasWonPlay);
        // Click fails when a control is missing or covered, so this also shows that the editor's
        // screen is back. With no edit made, the message is still about the stopped play.
        hand.Click("Undo");
        Assert.Contains("stopped", app.Session.Message);
    }

    /// <summary>The window's mouse and keyboard, aimed at the editor's controls by name through their laid-out rectangles.</summary>
    [Fact]
    public void The_measure_button_shows_the_meters_figure_until_the_step_changes_and_again_once_the_change_is_undone()
    {
        using var content = new EditorContent();
        var document = StepDocument.Open(content.Directory, 1, 1);
        // The measuring function is handed in from outside; this one runs the real measurement on
        // the layout it is given.
        using var app = new EditorApp(document, layout => EditorDifficulty.Measure(document, layout));
        var hand = new WindowHand(app);
        hand.Frames(2);
        Assert.Null(app.Session.DifficultyFigure);

        hand.Click("Measure");

        // Level 1 is the lesson: no plausible player loses it.
        Assert.Equal($"0 % lost (0 %–14 %) of {EditorDifficulty.Plays} players", app.Session.DifficultyFigure);
        // Measuring must leave a current engine behind, since the editor goes on ticking
        // afterwards.
        Assert.True(Engine.HasCurrent);
        hand.Click("Add Diamond");
        Assert.Null(app.Session.DifficultyFigure);
        hand.Keys(Keys.Control | Keys.Z);
        // The undo restores the step that was measured, so its figure is valid again without a
        // second measurement.
        Assert.NotNull(app.Session.DifficultyFigure);
        hand.Keys(Keys.F);
        Assert.Contains("lost", app.Session.Message);
    }

    /// <summary>
    /// Keeps the last pointer position, so idle frames and key presses after a click leave the
    /// pointer where it was.
    /// </summary>
    private sealed class WindowHand(EditorApp app)
    {
        private Vector2 _at;

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) app.Tick(1 / 60.0, new HostInput(_at, false, false));
        }

        public void At(Vector2 canvas, bool held, int frames)
        {
            _at = canvas;
            for (var i = 0; i < frames; i++) app.Tick(1 / 60.0, new HostInput(_at, held, false));
        }

        /// <summary>
        /// Aims at the centre of the control's laid-out rectangle, then sends one frame with the
        /// button down and one with it up.
        /// </summary>
        public void Click(string control)
        {
            var rect = app.Engine.FindByName(control)?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"no control {control}");
            // The topmost hit may be a child of the control, such as its label, so being inside
            // the control is enough.
            Assert.True(IsInside(app.Engine.GetSystem<UiSystem>()!.HitTest(rect.CanvasBounds.Center), rect.SceneObject), $"{control} is covered");
            At(rect.CanvasBounds.Center, held: true, frames: 1);
            At(rect.CanvasBounds.Center, held: false, frames: 1);
        }

        /// <summary>
        /// Eleven held frames at 0, 0.1 and so on up to 1 of the way, then a release on the target
        /// itself.
        /// </summary>
        public void DragInView(Vector2 fromWorld, Vector2 toWorld)
        {
            var view = new EditorViewport(EditorScreen.ViewRect);
            for (var i = 0; i <= 10; i++) At(view.ToCanvas(Vector2.Lerp(fromWorld, toWorld, i / 10f)), held: true, frames: 1);
            At(view.ToCanvas(toWorld), held: false, frames: 1);
        }

        /// <summary>
        /// The keys are sent for this one frame only; Frames and At send none, so the next such
        /// tick lets go of them.
        /// </summary>
        public void Keys(Keys keys) => app.Tick(1 / 60.0, new HostInput(_at, false, false, 0f, keys, keys));

        /// <summary>
        /// Climbs from the hit object through its parents. A hit on nothing starts with null and
        /// gives false.
        /// </summary>
        private static bool IsInside(SceneObject? hit, SceneObject control)
        {
            for (var t = hit?.Transform; t is not null; t = t.Parent) if (t.SceneObject == control) return true;
            return false;
        }
    }
}
