using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;

namespace Lifeline.Desktop.Hosting;

/// <summary>
/// The host's calls into the app, each behind the engine's failure boundary: a frame whose update or drawing
/// throws is logged and the window goes on to the next frame instead of closing under the player.
/// </summary>
internal static class HostFrame
{
    public static void Tick(IHostedApp app, double realSeconds, HostInput input) =>
        FailureBoundary.Run((App: app, Seconds: realSeconds, Input: input), static s => s.App.Tick(s.Seconds, s.Input), static _ => "The frame's update");

    public static void Render(IHostedApp app, IDrawSurface surface) =>
        FailureBoundary.Run((App: app, Surface: surface), static s => s.App.Render(s.Surface), static _ => "The frame's drawing");

    public static void SetPaused(IHostedApp app, bool paused) =>
        FailureBoundary.Run((App: app, Paused: paused), static s => s.App.SetApplicationPaused(s.Paused), static _ => "The focus change");
}
