/*
 * Parses the command line, then runs the first mode that matches and returns its exit code. The
 * modes that return early come first; only when none matches is an app created and handed to
 * DesktopHost. Garbage collections are held back during start-up, and each path that holds them
 * has a point where they are resumed.
 */
using Lifeline.App;
using Lifeline.Desktop;
using Lifeline.Desktop.Difficulty;
using Lifeline.Desktop.Hosting;
using Lifeline.Desktop.RenderBench;
using Lifeline.Desktop.Startup;
using Lifeline.Platform;
using Lifeline.Platform.Storage;

var parsed = CommandLine.Parse(args);
if (parsed.Options is not { } options)
{
    Console.Error.WriteLine($"Lifeline: {parsed.Error}");
    return ExitCodes.UsageOrEnvironment;
}

if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return ExitCodes.Success;
}

if (options.Version)
{
    Console.WriteLine($"Lifeline {BuildInfo.Describe(typeof(CommandLine).Assembly)}");
    return ExitCodes.Success;
}

if (options.CheckWindow)
    return WindowCheck.OpenHere(Console.Error);

if (options.IconPath is { } iconPath)
    return IconImage.Write(iconPath, options.IconSize, Console.Error);

if (options.VerifyLevels)
    return HeadlessCommands.VerifyLevels(Console.Out, AppFactory.GameOptionsFor(options));

// Autoplay resumes the collections itself, when the first step is built.
if (options.Autoplay is int steps)
{
    StartUpHeap.HoldCollections();
    StartUpWarmUp.Start();
    return HeadlessCommands.Autoplay(steps, options.DataDirectory, options.Level, Console.Out, AppFactory.GameOptionsFor(options), options.RecordAudioPath);
}

// A part given alone is enough to enter this mode, without --difficulty.
if (options.Difficulty || options.DifficultyPart is not null)
    return DifficultyCommand.Run(options, Console.Out);

if (options.RenderBench is { } target)
    return RenderBenchRun.Run(target, options, Console.Out);

// The window check runs in a child process while the game loads its data.
var windowCheck = WindowCheck.Start();
StartUpHeap.HoldCollections();
StartUpWarmUp.Start();
IHostedApp app;
try
{
    app = AppFactory.Create(options);
}
catch (Exception e) when (StartupFailure.Of(e) is { } failure)
{
    // No step will be built after a failure, so the collections are resumed here before the
    // failure is shown.
    StartUpHeap.ResumeCollections();
    return StartupFailureReport.Show(failure, HostOptionsFor(options) with { WindowCheck = windowCheck });
}

// The game's start-up is over once its first step is built; the other apps' once they are made.
if (app is GameApp game) game.Scenes.Steps.Built += (_, _) => StartUpHeap.ResumeCollections();
else StartUpHeap.ResumeCollections();

// The app is disposed even when the host throws, provided it implements IDisposable.
try
{
    return DesktopHost.Run(app, HostOptionsFor(options) with { WindowCheck = windowCheck });
}
finally
{
    (app as IDisposable)?.Dispose();
}

static HostOptions HostOptionsFor(LaunchOptions options)
{
    // Either screenshot makes the run finite and its clock fixed: 60 frames of 1/60 s advance the
    // app by one second. An explicit --frames replaces the 60 but keeps the fixed step, so 30
    // frames show the app at half a second.
    var wantsScreenshot = options.ScreenshotPath is not null || options.WindowScreenshotPath is not null;
    var defaults = new HostOptions();
    return defaults with
    {
        WindowWidth = options.WindowSize?.Width ?? defaults.WindowWidth,
        WindowHeight = options.WindowSize?.Height ?? defaults.WindowHeight,
        FrameLimit = options.Frames ?? (wantsScreenshot ? 60 : null),
        CanvasScreenshotPath = FullPathOrNull(options.ScreenshotPath),
        WindowScreenshotPath = FullPathOrNull(options.WindowScreenshotPath),
        PlacementPath = RemembersWindow(options) ? Path.Combine(DataPaths.Resolve(options.DataDirectory), WindowPlacementFile.FileName) : null,
        VectorCharacters = options.VectorCharacters,
        // A screenshot shows the same moment on every run, however fast the machine draws.
        FixedFrameSeconds = wantsScreenshot ? 1f / 60f : null,
    };
}

// Only the game remembers its window, and not when a size was asked for on the command line.
static bool RemembersWindow(LaunchOptions options) =>
    options.WindowSize is null && !options.DemoSurface && !options.DemoScene && options.MetaPreview is null && options.Edit is null;

// A relative path is resolved against the working directory at this moment, which meets the full
// paths HostOptions asks for.
static string? FullPathOrNull(string? path) => path is null ? null : Path.GetFullPath(path);
