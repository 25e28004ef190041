using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.RenderBench;

/// <summary>
/// Plays a step by its recorded input in the window, again and again, uncapped, and keeps the frames that begin
/// with people on the rope, after <see cref="WarmUpFrames"/> such frames, until enough were timed. A play in which
/// nobody rode ends the run, as no later play would differ.
/// </summary>
public sealed class StepReplayApp : IHostedApp, IDisposable
{
    /// <summary>Riding frames left untimed first: the first riders' drawing is compiled while they run.</summary>
    public const int WarmUpFrames = 60;

    private readonly Func<StepPlayback> _newPlayback;
    private readonly int _frames;
    private StepPlayback _playback;
    private int _ridingFrames;
    private int _ridingFramesAtPlayStart;

    public StepReplayApp(Func<StepPlayback> newPlayback, int frames)
    {
        _newPlayback = newPlayback;
        _frames = frames;
        _playback = newPlayback();
    }

    public FrameTimer Timer { get; } = new();

    /// <summary>The most people on the rope at the start of a frame.</summary>
    public int PeakRiding { get; private set; }

    /// <summary>How many times the step was started.</summary>
    public int Plays { get; private set; } = 1;

    public int TargetFrameRate => 0;
    public bool QuitRequested { get; private set; }

    public void Tick(double realSeconds, HostInput input)
    {
        if (!_playback.Running)
        {
            // The frame before ends here, before the step is built again, so the rebuild is in no kept frame.
            Timer.FrameStarts(keep: false);
            QuitRequested = !StartAgain();
            return;
        }
        var riding = _playback.Riding;
        PeakRiding = Math.Max(PeakRiding, riding);
        if (riding > 0) _ridingFrames++;
        Timer.FrameStarts(keep: riding > 0 && _ridingFrames > WarmUpFrames);
        if (Timer.Count >= _frames)
        {
            QuitRequested = true;
            return;
        }
        _playback.Advance();
    }

    public void Render(IDrawSurface surface) => _playback.Render(surface);

    public void SetApplicationPaused(bool paused) { }

    public void Dispose() => _playback.Dispose();

    private bool StartAgain()
    {
        if (_ridingFrames == _ridingFramesAtPlayStart) return false;
        _ridingFramesAtPlayStart = _ridingFrames;
        _playback.Dispose();
        _playback = _newPlayback();
        Plays++;
        return true;
    }
}
