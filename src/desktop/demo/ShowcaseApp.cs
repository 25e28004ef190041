/*
 * Hosts the rendering showcase scene as an app: the constructor fills one engine with it, and
 * ticks, draws and pause changes from the host then go straight to that engine.
 */
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Desktop.Demo;

/// <summary>Runs the engine's renderer showcase (sprites, lines, the rope line, particles, text) in the window.</summary>
internal sealed class ShowcaseApp : IHostedApp, IDisposable
{
    private readonly Engine _engine = new(3);

    public ShowcaseApp()
    {
        _engine.AddSystem(new RenderSystem(_engine));
        RenderingShowcase.Build(_engine);
    }

    public int TargetFrameRate => 60;
    public bool QuitRequested { get; private set; }

    public void Tick(double realSeconds, HostInput input)
    {
        _engine.Tick(realSeconds, input);
        // Checked after the engine has ticked with the same input; once set, the flag stays set.
        if (input.BackPressed) QuitRequested = true;
    }

    public void Render(IDrawSurface surface) => _engine.Render(surface);

    public void SetApplicationPaused(bool paused) => _engine.BroadcastApplicationPause(paused);

    public void Dispose() => _engine.Dispose();
}
