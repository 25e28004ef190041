using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Storage;

namespace Lifeline.Desktop.RenderBench;

/// <summary>
/// One play of a shipped step, built as verification builds it and fed frame by frame the input its solution gave
/// it in a headless run, in fixed 1/60 s frames whatever the wall clock says, so the window shows the same play.
/// </summary>
public sealed class StepPlayback : IDisposable
{
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly string _dataDirectory;
    private readonly Engine _engine;
    private readonly StepScene _scene;
    private readonly int _startScene;
    private readonly IReadOnlyList<HostInput> _inputs;
    private int _next;

    public StepPlayback(LevelCatalog catalog, int level, int step, IReadOnlyList<HostInput> inputs, int seed)
    {
        _inputs = inputs;
        _dataDirectory = Directory.CreateTempSubdirectory("lifeline-render-bench-").FullName;
        PlayerStore.Current = new KeyValueStore(_dataDirectory);
        // The same pop-ups out of the way as when the input was recorded.
        GameData.Rated = true;
        GameData.DayRewardDaily = LevelManager.DayOfYear();
        _engine = new Engine(seed).MakeCurrent();
        HeadlessSteps.Prepare(_engine, _dataDirectory);
        _scene = HeadlessSteps.Load(_engine, _dataDirectory, catalog, level, step);
        _startScene = _engine.Scenes.ActiveSceneIndex;
    }

    /// <summary>False once the recorded input is used up or the step's scene is gone.</summary>
    public bool Running => _next < _inputs.Count && _engine.Scenes.ActiveSceneIndex == _startScene && !_scene.Game.IsDestroyed;

    /// <summary>People on the rope while the step is being played; 0 before the start and after the end.</summary>
    public int Riding => Running && _scene.Game.isPlaying ? _scene.Game.PeopleOnRope : 0;

    /// <summary>Runs the next recorded frame.</summary>
    public void Advance() => _engine.Tick(FrameSeconds, _inputs[_next++]);

    public void Render(IDrawSurface surface) => _engine.Render(surface);

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }
}
