using System.Diagnostics;
using Lifeline.Desktop.Startup;
using Lifeline.Game.Level.Difficulty;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform.Logging;

namespace Lifeline.Desktop.Difficulty;

/// <summary>
/// <c>--difficulty</c>: measures the shipped steps with the difficulty meter. The steps are shared out among child
/// processes of this program, each measuring its part on a core of its own and printing a line per step; a child that
/// fails is reported with what it wrote to standard error, and the command fails with it.
/// </summary>
internal static class DifficultyCommand
{
    private const int DefaultPlays = 120;
    private const int DefaultJobs = 6;

    public static int Run(LaunchOptions options, TextWriter output)
    {
        if (HeadlessCommands.LoadCatalog(output, AppFactory.GameOptionsFor(options), out var failure) is not { } catalog) return failure;
        var steps = StepsOf(catalog, options.Level);
        var plays = options.DifficultyPlays ?? DefaultPlays;
        if (options.DifficultyPart is { } part) return MeasurePart(catalog, steps, part, plays, output);
        var measured = MeasureInChildren(steps, options, plays);
        if (measured is null)
        {
            output.WriteLine("a measuring process failed; see its message above");
            return 1;
        }
        var report = new DifficultyReport(measured);
        report.Write(output);
        if (options.DifficultyPlot is { } plot)
        {
            CurvePlot.Draw(measured, Path.GetFullPath(plot));
            output.WriteLine($"curve drawn to {plot}");
        }
        return report.MatchesDesign ? 0 : 1;
    }

    private static List<(int Level, int Step)> StepsOf(LevelCatalog catalog, int? onlyLevel)
    {
        var steps = new List<(int, int)>();
        var levels = catalog.Progress.levelProgress;
        for (var level = 1; level <= levels.Count; level++)
        {
            if (onlyLevel is int only && only != level) continue;
            for (var step = 0; step < levels[level - 1].listIndexLevel.Length; step++) steps.Add((level, step));
        }
        return steps;
    }

    private static int MeasurePart(LevelCatalog catalog, List<(int Level, int Step)> steps, (int Index, int Count) part, int plays, TextWriter output)
    {
        Log.WriteToStandardError = false;
        var meter = new DifficultyMeter(catalog);
        for (var i = part.Index; i < steps.Count; i += part.Count)
            output.WriteLine(meter.Measure(steps[i].Level, steps[i].Step, plays).ToLine());
        return 0;
    }

    private static List<StepDifficulty>? MeasureInChildren(List<(int Level, int Step)> steps, LaunchOptions options, int plays)
    {
        var jobs = Math.Min(options.DifficultyJobs ?? DefaultJobs, Math.Max(1, steps.Count));
        var children = Enumerable.Range(0, jobs).Select(k => Task.Run(() => RunChild(k, jobs, options, plays))).ToArray();
        Task.WaitAll(children);
        if (children.Any(c => c.Result is null)) return null;
        return children.SelectMany(c => c.Result!).OrderBy(d => d.Level).ThenBy(d => d.Step).ToList();
    }

    private static List<StepDifficulty>? RunChild(int index, int count, LaunchOptions options, int plays)
    {
        var (program, leading) = ThisProgram();
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in leading) start.ArgumentList.Add(a);
        foreach (var a in new[] { "--difficulty-part", $"{index}/{count}", "--difficulty-plays", plays.ToString() }) start.ArgumentList.Add(a);
        if (options.Level is int l) foreach (var a in new[] { "--level", l.ToString() }) start.ArgumentList.Add(a);
        // The children measure the same steps as this process loaded, not the shipped ones.
        if (AppFactory.GameOptionsFor(options).ContentDirectory is { } content)
            foreach (var a in new[] { "--content-dir", content }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Standard error is drained alongside, so a chatty child cannot fill its pipe and stall.
        var error = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (process.ExitCode == 0) return lines.Select(StepDifficulty.Parse).ToList();
        Console.Error.WriteLine($"measuring process {index}/{count} ended with {process.ExitCode}: {error.Result}");
        return null;
    }

    /// <summary>This program as it was started: the app host itself, or the runtime with the game's assembly.</summary>
    private static (string Program, string[] Leading) ThisProgram()
    {
        var path = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is not known");
        return Path.GetFileNameWithoutExtension(path) == "dotnet"
            ? (path, [typeof(DifficultyCommand).Assembly.Location])
            : (path, []);
    }
}
