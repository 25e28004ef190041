using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.RenderBench;

/// <summary>
/// Clears the canvas and lets the host present it, uncapped: the window's floor. The first
/// <see cref="WarmUpFrames"/> frames are not kept; it quits once the wanted number of frames were timed.
/// </summary>
public sealed class EmptyCanvasApp : IHostedApp
{
    /// <summary>The window's first frames pay for creating its buffers and compiling the drawing code.</summary>
    public const int WarmUpFrames = 60;

    private readonly int _frames;
    private int _started;

    public EmptyCanvasApp(int frames) => _frames = frames;

    public FrameTimer Timer { get; } = new();

    public int TargetFrameRate => 0;
    public bool QuitRequested { get; private set; }

    public void Tick(double realSeconds, HostInput input)
    {
        Timer.FrameStarts(keep: _started++ >= WarmUpFrames);
        // The frame starting now is presented before the host sees the request, so the last interval is complete.
        if (Timer.Count >= _frames) QuitRequested = true;
    }

    public void Render(IDrawSurface surface) => surface.Clear(Color.Black);

    public void SetApplicationPaused(bool paused) { }
}
