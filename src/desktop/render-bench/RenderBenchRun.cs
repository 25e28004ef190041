using System.Globalization;
using Lifeline.Desktop.Hosting;
using Lifeline.Desktop.Startup;
using Lifeline.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform;
using Lifeline.Platform.Input;
using Lifeline.Platform.Logging;

namespace Lifeline.Desktop.RenderBench;

/// <summary>
/// The measuring mode: opens the real window without a frame cap and times whole frames (update, draw, present)
/// of a shipped step played by its solution, of an empty canvas or of a growth scene, then prints the figures as
/// "name: value" lines.
/// </summary>
internal static class RenderBenchRun
{
    public const int DefaultFrames = 600;

    // The seed verification plays with, so the replay meets what the recorded input was made for.
    private const int Seed = 7;

    public static int Run(RenderBenchTarget target, LaunchOptions options, TextWriter output)
    {
        var frames = options.Frames ?? DefaultFrames;
        // With a screenshot the mode becomes a viewer: the replay's frame N is written out instead of timed.
        var screenshot = options.ScreenshotPath is { } path ? Path.GetFullPath(path) : null;
        var defaults = new HostOptions();
        var host = new HostOptions
        {
            WindowWidth = options.WindowSize?.Width ?? defaults.WindowWidth,
            WindowHeight = options.WindowSize?.Height ?? defaults.WindowHeight,
            FrameLimit = screenshot is null ? null : frames,
            CanvasScreenshotPath = screenshot,
            VectorCharacters = options.VectorCharacters,
        };
        if (target.IsEmptyCanvas)
        {
            var empty = new EmptyCanvasApp(frames);
            var exit = DesktopHost.Run(empty, host);
            output.WriteLine($"Rendered frames: an empty canvas, cleared and presented, {empty.Timer.Count} frames timed after {EmptyCanvasApp.WarmUpFrames}, uncapped.");
            Print(output, empty.Timer);
            return exit;
        }

        if (target.IsGrowth)
        {
            Log.Enabled = false;
            using var growth = new GrowthSceneApp(target.GrowthAxis!, target.GrowthSize, screenshot is null ? frames : int.MaxValue, Seed);
            var exit = DesktopHost.Run(growth, host);
            output.WriteLine($"Rendered frames: the growth scene {target.GrowthAxis} grown to {target.GrowthSize}, {growth.Timer.Count} frames timed " +
                             $"after {EmptyCanvasApp.WarmUpFrames}, uncapped.");
            Print(output, growth.Timer);
            return exit;
        }

        var catalog = GameScenes.LoadCatalog(AppFactory.GameOptionsFor(options));
        if (Problem(catalog, target) is { } problem)
        {
            Console.Error.WriteLine($"Lifeline: {problem}");
            return ExitCodes.UsageOrEnvironment;
        }
        // As in play with the debug switch off: the log would be timed along with the frames.
        Log.Enabled = false;
        var inputs = Record(catalog, target);
        using var app = new StepReplayApp(() => new StepPlayback(catalog, target.Level, target.Step - 1, inputs, Seed), screenshot is null ? frames : int.MaxValue);
        var code = DesktopHost.Run(app, host);
        output.WriteLine($"Rendered frames: level {target.Level} step {target.Step} played by its solution ({inputs.Count} recorded frames, {app.Plays} plays), " +
                         $"{app.Timer.Count} frames timed, each begun with people on the rope (at most {app.PeakRiding}), after {StepReplayApp.WarmUpFrames}, uncapped.");
        Print(output, app.Timer);
        Print(output, "render_peak_riding", app.PeakRiding);
        return code;
    }

    private static string? Problem(LevelCatalog catalog, RenderBenchTarget target)
    {
        var levels = catalog.Progress.levelProgress;
        if (target.Level > levels.Count) return $"--render-bench: there are only {levels.Count} levels";
        var steps = levels[target.Level - 1].listIndexLevel;
        if (target.Step > steps.Length) return $"--render-bench: level {target.Level} has only {steps.Length} steps";
        return catalog.StepFor(steps[target.Step - 1]) is null ? $"--render-bench: level {target.Level} step {target.Step} cannot be read" : null;
    }

    /// <summary>Plays the step headless by its stored solution once and keeps the input of every frame.</summary>
    private static IReadOnlyList<HostInput> Record(LevelCatalog catalog, RenderBenchTarget target)
    {
        InputRecorder? recorder = null;
        var quiet = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        try
        {
            new LevelVerifier(catalog).PlayStep(target.Level, target.Step - 1, seed: Seed,
                beforePlay: (engine, _) => engine.AddSystem(recorder = new InputRecorder(engine)));
        }
        finally
        {
            Log.WriteToStandardError = quiet;
        }
        return recorder!.Frames;
    }

    private static void Print(TextWriter output, FrameTimer timer)
    {
        Print(output, "render_frame_median_us", timer.MedianMicroseconds);
        Print(output, "render_frame_p99_us", timer.P99Microseconds);
        Print(output, "render_frames_timed", timer.Count);
        Print(output, "render_alloc_bytes_per_frame", timer.AllocatedBytesPerFrame);
    }

    private static void Print(TextWriter output, string name, double value) =>
        output.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
