using System.Globalization;
using System.Text.RegularExpressions;

namespace Lifeline.Bench;

/// <summary>
/// Measures the game as separate processes: the cold start (process start to the first step scene, headless,
/// median of five runs) of the Release build and of the published build (the runtime and the game in one ReadyToRun
/// image), and the peak working set of one autoplay run through every step. A build that was not made is reported as not measured.
/// </summary>
public static partial class GameProcessRun
{
    private const int ColdStartRuns = 5;

    public static void Measure(int allSteps)
    {
        if (MeasureColdStarts() is not { } game) return;
        Console.WriteLine($"Peak memory is one '--autoplay {allSteps}' run through every step.");
        var full = Run(game, allSteps);
        Print("autoplay_all_steps_peak_working_set_mb", Figure(full, PeakPattern()) ?? double.NaN);
        Print("autoplay_all_steps_exit_code", full.ExitCode);
    }

    /// <summary>The cold starts of the Release build and of the published one; answers the Release build, or null when it was not built.</summary>
    public static string? MeasureColdStarts()
    {
        var game = GameBuild.Find();
        if (game is null)
        {
            Console.WriteLine("Game process figures: not measured (run 'dotnet build -c Release src/desktop' first).");
            return null;
        }
        Console.WriteLine($"Game process figures: cold start is the median of {ColdStartRuns} headless runs of '--autoplay 1' of {game}" +
                          " and of the published build.");
        ColdStart("cold_start", game);
        if (GameBuild.FindPublished() is { } published) ColdStart("published_cold_start", published);
        else Console.WriteLine("Published build: not measured (run 'dotnet publish -c Release src/desktop' first).");
        return game;
    }

    private static void ColdStart(string prefix, string game)
    {
        var starts = new List<double>();
        for (var i = 0; i < ColdStartRuns; i++)
            if (Figure(Run(game, 1), FirstStepPattern()) is { } ms) starts.Add(ms);
        starts.Sort();
        Print($"{prefix}_median_ms", starts.Count > 0 ? starts[starts.Count / 2] : double.NaN);
        Print($"{prefix}_max_ms", starts.Count > 0 ? starts[^1] : double.NaN);
    }

    private static void Print(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");

    private static (string Output, int ExitCode) Run(string game, int steps) =>
        ChildProcess.Run("dotnet", [game, "--autoplay", steps.ToString(CultureInfo.InvariantCulture)]);

    private static double? Figure((string Output, int ExitCode) run, Regex pattern) =>
        pattern.Match(run.Output) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    [GeneratedRegex(@"first step built (\d+) ms after process start")]
    private static partial Regex FirstStepPattern();

    [GeneratedRegex(@"peak working set ([\d.]+) MB")]
    private static partial Regex PeakPattern();
}
