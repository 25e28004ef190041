using System.Numerics;
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;
using Lifeline.Platform.Storage;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Game.Editor;

/// <summary>
/// One play of the step being edited, built by the game's own scene builder on an engine of its own, with a
/// throw-away save, in fixed 1/60 s frames (so a replay meets what was recorded) and every frame's input recorded.
/// </summary>
public sealed class EditorPlaySession : IDisposable
{
    /// <summary>The seed verification plays with, so the kept solution is checked on the same world.</summary>
    public const int Seed = 7;

    private readonly string _dataDirectory;
    private readonly StepScene _scene;
    private readonly int _startScene;
    private readonly InputRecorder _recorder;
    private readonly HashSet<int> _startPresses = new();
    private bool _held;
    private int? _lastPress;

    private EditorPlaySession(StepDocument document)
    {
        // First, so a step the loader refuses leaves no engine or folder behind.
        var catalog = CatalogOf(document, document.Layout);
        _dataDirectory = Directory.CreateTempSubdirectory("lifeline-editor-play-").FullName;
        PlayerStore.Current = new KeyValueStore(_dataDirectory);
        // Pop-ups a returning player would see are kept out of the play, as verification keeps them out.
        GameData.Rated = true;
        GameData.DayRewardDaily = LevelManager.DayOfYear();
        Engine = new Engine(Seed).MakeCurrent();
        HeadlessSteps.Prepare(Engine, _dataDirectory);
        // The editor reports through the log: the play's services must not switch its lines off with the shipped record.
        ServiceHost.Of(Engine).DebugLog = true;
        _scene = HeadlessSteps.Load(Engine, _dataDirectory, catalog, document.Level, document.StepIndex);
        _startScene = Engine.Scenes.ActiveSceneIndex;
        _recorder = Engine.AddSystem(new InputRecorder(Engine));
    }

    public Engine Engine { get; }

    /// <summary>The layout the game built the play from.</summary>
    public StepLayout Built => _scene.Layout;

    /// <summary>Starts a play of the document's step in its own level and place, or answers why the game would not build it.</summary>
    public static (EditorPlaySession? Session, string? Problem) Start(StepDocument document)
    {
        try
        {
            return (new EditorPlaySession(document), null);
        }
        catch (LevelFileException e)
        {
            return (null, e.Message);
        }
    }

    /// <summary>True once the step was won or lost (or moved on).</summary>
    public bool Ended => Engine.Scenes.ActiveSceneIndex != _startScene || _scene.Game.IsDestroyed || !_scene.Game.isPlaying;

    public bool Won => Ended && (Engine.Scenes.ActiveSceneIndex != _startScene || _scene.Game.IsDestroyed || _scene.Level.checkWin);

    public void Tick(HostInput input)
    {
        var pressing = input.PointerHeld && !_held;
        _held = input.PointerHeld;
        var frame = _recorder.Frames.Count;
        if (pressing) _lastPress = frame;
        var waiting = !_scene.Level.playLevel;
        Engine.Tick(RecordedPlay.FrameSeconds, input);
        // The press that started play is the start, whether the UI took it on its press or on its release, and
        // however the first frames laid the start button out.
        if (waiting && _scene.Level.playLevel && _lastPress is int start) _startPresses.Add(start);
    }

    /// <summary>True when a press at <paramref name="canvas"/> would land on the start button now.</summary>
    public bool OnStartButton(Vector2 canvas) => IsStartButton(Engine.GetSystem<UiSystem>()?.HitTest(canvas));

    private bool IsStartButton(SceneObject? hit)
    {
        var start = Engine.FindByName("StartButton");
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == start) return true;
        return false;
    }

    public void Render(IDrawSurface surface) => Engine.Render(surface);

    /// <summary>The play so far as a stored solution.</summary>
    public List<SolutionAction> RecordedSolution()
    {
        return RecordedPlay.ToSolution(_recorder.Frames, _scene.Camera.CanvasToWorld, _startPresses.Contains);
    }

    /// <summary>Plays <paramref name="solution"/> on the document's step headless, as --verify-levels will.</summary>
    public static StepRunResult Verify(StepDocument document, IReadOnlyList<SolutionAction> solution)
    {
        var candidate = RecordCopy.Of(document.Layout);
        candidate.solution = [.. solution];
        return new LevelVerifier(CatalogOf(document, candidate)).PlayStep(document.Level, document.StepIndex, seed: Seed);
    }

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The shipped levels with <paramref name="layout"/> in the document's place (a new step as a new last level), so the
    /// step is built with its own level's number, steps and hints. A step not yet solved gets a stand-in solution: the
    /// play is made by hand and never uses it, but the loader wants one.
    /// </summary>
    internal static LevelCatalog CatalogOf(StepDocument document, StepLayout layout)
    {
        var copy = RecordCopy.Of(layout);
        if (copy.solution.Count == 0) copy.solution.Add(new SolutionAction { action = "wait", seconds = 1f });
        var shipped = LevelCatalog.Load(document.ContentDirectory);
        var progress = RecordCopy.Of(shipped.Progress);
        if (document.IsNew) progress.levelProgress.Add(new LevelProgress { listIndexLevel = [copy.scene] });
        var steps = shipped.Steps.Values.Where(s => s.scene != copy.scene).Append(copy);
        return LevelCatalog.FromData(progress, steps);
    }
}
