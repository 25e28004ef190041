using Lifeline.Desktop;
using Lifeline.Desktop.Difficulty;
using Lifeline.Desktop.Hosting;
using Lifeline.Desktop.RenderBench;
using Lifeline.Desktop.Startup;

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

if (options.VerifyLevels)
    return HeadlessCommands.VerifyLevels(Console.Out);

if (options.Autoplay is int steps)
    return HeadlessCommands.Autoplay(steps, options.DataDirectory, options.Level, Console.Out);

if (options.Difficulty || options.DifficultyPart is not null)
    return DifficultyCommand.Run(options, Console.Out);

if (options.RenderBench is { } target)
    return RenderBenchRun.Run(target, options, Console.Out);

var app = AppFactory.Create(options);
try
{
    return DesktopHost.Run(app, HostOptionsFor(options));
}
finally
{
    (app as IDisposable)?.Dispose();
}

static HostOptions HostOptionsFor(LaunchOptions options)
{
    var wantsScreenshot = options.ScreenshotPath is not null || options.WindowScreenshotPath is not null;
    var defaults = new HostOptions();
    return defaults with
    {
        WindowWidth = options.WindowSize?.Width ?? defaults.WindowWidth,
        WindowHeight = options.WindowSize?.Height ?? defaults.WindowHeight,
        FrameLimit = options.Frames ?? (wantsScreenshot ? 60 : null),
        CanvasScreenshotPath = FullPathOrNull(options.ScreenshotPath),
        WindowScreenshotPath = FullPathOrNull(options.WindowScreenshotPath),
    };
}

static string? FullPathOrNull(string? path) => path is null ? null : Path.GetFullPath(path);
