using Lifeline.Desktop.Demo;
using Lifeline.Desktop.Startup;
using Lifeline.Platform;

namespace Lifeline.Desktop;

/// <summary>Chooses the app the desktop host runs for a command line.</summary>
internal static class AppFactory
{
    /// <summary>Null when nothing can run for these options yet.</summary>
    public static IHostedApp? Create(LaunchOptions options) =>
        options.DemoSurface ? new DemoSurfaceApp() : null;
}
