/*
 * Adapts an engine to the desktop host and never asks to quit, so the host has to end the run.
 */
using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Tools.PageShots;

internal sealed class PageShotApp(Engine engine) : IHostedApp
{
    public int TargetFrameRate => 60;
    public bool QuitRequested => false;
    /// <summary>
    /// Short frames count as a full 1/60 s, so animations advance even when the host runs faster.
    /// </summary>
    public void Tick(double realSeconds, HostInput input) => engine.Tick(Math.Max(realSeconds, 1.0 / 60.0), input);

    public void Render(IDrawSurface surface)
    {
        surface.Clear(Color.Black);
        engine.Render(surface);
    }

    public void SetApplicationPaused(bool paused) { }
}
