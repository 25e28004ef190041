using Lifeline.App;
using Lifeline.App.Measuring;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Physics;

namespace Lifeline.Desktop.RenderBench;

/// <summary>
/// One of the benchmark's growth scenes in the window, uncapped, in fixed 1/60 s frames whatever the wall clock says:
/// the first <see cref="EmptyCanvasApp.WarmUpFrames"/> frames are not kept; it quits once the wanted number were timed.
/// </summary>
public sealed class GrowthSceneApp : IHostedApp, IDisposable
{
    private const double FrameSeconds = 1.0 / 60.0;

    private readonly Engine _engine;
    private readonly int _frames;
    private int _started;

    public GrowthSceneApp(string axis, int size, int frames, int seed)
    {
        _frames = frames;
        _engine = new Engine(seed).MakeCurrent();
        EngineSetup.AddSystems(_engine);
        GrowthStage.ConfigurePhysics(_engine.Require<PhysicsSystem>());
        GrowthStage.Populate(_engine, axis, size);
    }

    public FrameTimer Timer { get; } = new();

    public int TargetFrameRate => 0;
    public bool QuitRequested { get; private set; }

    public void Tick(double realSeconds, HostInput input)
    {
        Timer.FrameStarts(keep: _started++ >= EmptyCanvasApp.WarmUpFrames);
        // The frame starting now is presented before the host sees the request, so the last interval is complete.
        if (Timer.Count >= _frames) QuitRequested = true;
        _engine.Tick(FrameSeconds, default);
    }

    public void Render(IDrawSurface surface) => _engine.Render(surface);

    public void SetApplicationPaused(bool paused) { }

    public void Dispose() => _engine.Dispose();
}
