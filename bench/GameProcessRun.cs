using System.Globalization;
using System.Text.RegularExpressions;

namespace Lifeline.Bench;

/// <summary>
/// Measures the built game as separate processes: the cold start (process start to the first step scene,
/// headless, median of five runs) and the peak working set of one autoplay run through every step.
/// Needs the Release build of src/desktop; without it the figures are reported as not measured.
/// </summary>
public static partial class GameProcessRun
{
    private const int ColdStartRuns = 5;

    public static void Measure(int allSteps)
    {
        var game = GameBuild.Find();
        if (game is null)
        {
            Console.WriteLine("Game process figures: not measured (run 'dotnet build -c Release src/desktop' first).");
            return;
        }
        Console.WriteLine($"Game process figures from {game}: cold start is the median of {ColdStartRuns} headless runs of '--autoplay 1'; " +
                          $"peak memory is one '--autoplay {allSteps}' run through every step.");
        var starts = new List<double>();
        for (var i = 0; i < ColdStartRuns; i++)
            if (Figure(Run(game, 1), FirstStepPattern()) is { } ms) starts.Add(ms);
        starts.Sort();
        Print("cold_start_median_ms", starts.Count > 0 ? starts[starts.Count / 2] : double.NaN);
        Print("cold_start_max_ms", starts.Count > 0 ? starts[^1] : double.NaN);
        var full = Run(game, allSteps);
        Print("autoplay_all_steps_peak_working_set_mb", Figure(full, PeakPattern()) ?? double.NaN);
        Print("autoplay_all_steps_exit_code", full.ExitCode);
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
