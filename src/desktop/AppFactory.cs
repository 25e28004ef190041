using Lifeline.Desktop.Demo;
using Lifeline.Desktop.Startup;
using Lifeline.Game.App;
using Lifeline.Platform;

namespace Lifeline.Desktop;

/// <summary>Chooses the app the desktop host runs for a command line.</summary>
internal static class AppFactory
{
    public static IHostedApp Create(LaunchOptions options)
    {
        if (options.DemoSurface) return new DemoSurfaceApp();
        if (options.DemoScene) return new ShowcaseApp();
        if (options.MetaPreview is { } screen) return new Lifeline.Game.UI.MetaPreviewApp(screen, GameOptionsFor(options).ResolvedContentDirectory);
        return new GameApp(GameOptionsFor(options));
    }

    public static GameOptions GameOptionsFor(LaunchOptions options) => new()
    {
        DataDirectory = options.DataDirectory,
        StartLevel = options.Level,
        Page = options.Page,
        Gallery = options.Gallery,
        ShowEvents = options.Events,
        UrlLauncher = new XdgUrlLauncher(),
    };
}
