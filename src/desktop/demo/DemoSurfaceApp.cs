using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Demo;

/// <summary>A stand-in app that shows the renderer test card, for judging the desktop surface by eye.</summary>
internal sealed class DemoSurfaceApp : IHostedApp
{
    private readonly TestCard _card = new();
    private double _seconds;
    private HostInput _input;

    public int TargetFrameRate => 60;

    public bool QuitRequested { get; private set; }

    public void Tick(double realSeconds, HostInput input)
    {
        _seconds += realSeconds;
        _input = input;
        if (input.BackPressed) QuitRequested = true;
    }

    public void Render(IDrawSurface surface) => _card.Draw(surface, (float)_seconds, _input);

    public void SetApplicationPaused(bool paused) => _card.Paused = paused;
}
