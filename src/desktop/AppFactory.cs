/*
 * Turns parsed launch options into the one app the window hosts. Create checks the developer modes
 * first and falls back to the game, while GameOptionsFor maps the same options to game settings,
 * both for Create and for the headless commands in Program.
 */
using Lifeline.Desktop.Demo;
using Lifeline.Desktop.Startup;
using Lifeline.Desktop.Hosting;
using Lifeline.App;
using Lifeline.Game.Editor;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;
using Lifeline.Platform.Storage;

namespace Lifeline.Desktop;

/// <summary>Chooses the app the desktop host runs for a command line.</summary>
internal static class AppFactory
{
    public static IHostedApp Create(LaunchOptions options)
    {
        // The first matching mode wins, so with both --demo-surface and --demo-scene given, the
        // test surface is shown and the other flag has no effect.
        if (options.DemoSurface) return new DemoSurfaceApp();
        if (options.DemoScene) return new ShowcaseApp();
        if (options.Edit is { } edit) return Editor(edit, GameOptionsFor(options).ResolvedContentDirectory, DataPaths.Resolve(options.DataDirectory));
        if (options.MetaPreview is { } screen) return new Lifeline.Game.UI.Preview.MetaPreviewApp(screen, GameOptionsFor(options).ResolvedContentDirectory);
        return new GameApp(GameOptionsFor(options));
    }

    private static EditorApp Editor(EditTarget target, string contentDirectory, string dataDirectory)
    {
        // A step file that can't be read is rethrown as a startup failure, so it carries a title,
        // a message naming --edit and an exit code.
        try
        {
            var document = target.IsNew ? StepDocument.New(contentDirectory) : StepDocument.Open(contentDirectory, target.Level, target.Step);
            return new EditorApp(document, layout => EditorDifficulty.Measure(document, layout), dataDirectory);
        }
        catch (LevelFileException e)
        {
            throw new StartupFailureException(new StartupFailure("The step can't be opened", $"--edit: {e.Message}", ExitCodes.UsageOrEnvironment));
        }
    }

    public static GameOptions GameOptionsFor(LaunchOptions options) => new()
    {
        DataDirectory = options.DataDirectory,
        ContentDirectory = options.ContentDirectory is { } content ? Path.GetFullPath(content) : null,
        StartLevel = options.Level,
        Page = options.Page,
        Gallery = options.Gallery,
        ShowEvents = options.Events,
        DebugLog = options.DebugLog,
        UrlLauncher = new XdgUrlLauncher(),
    };
}
