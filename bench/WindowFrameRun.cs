using System.Globalization;
using System.Text.RegularExpressions;
using Lifeline.App.Measuring;

namespace Lifeline.Bench;

/// <summary>
/// Rendered frame cost in the real window under a virtual X display: the game's '--render-bench' mode on a step and
/// on an empty canvas (clear and present only), each in its own process, uncapped, at the default 540x960 window and
/// at 1080x1920, with the step's median as a ratio to the empty canvas's and its 99th percentile to its own median;
/// then the growth scenes at the default window, each as a ratio to the smallest of its axis.
/// The step and the empty canvas take turns over a few rounds and each ratio is the median of the rounds' ratios: on
/// a shared machine the load moves within a minute, and a single pair measures the load as much as the frame.
/// Needs xvfb-run and the Release build of src/desktop; without either the rows are skipped with a line saying why.
/// </summary>
public static partial class WindowFrameRun
{
    private const int Frames = 600;
    private const int Rounds = 3;
    // Without a reset when the last client leaves, Xvfb sends xvfb-run no signal that could spoil the game's exit status.
    private const string Screen = "-screen 0 1280x2048x24 -noreset";
    private const string LargeWindow = "1080x1920";

    public static void Measure(BusiestStep step)
    {
        if (FindOnPath("xvfb-run") is not { } xvfbRun)
        {
            Console.WriteLine("Rendered frames: not measured (xvfb-run is not installed: apt-get install -y xvfb xauth).");
            return;
        }
        if (GameBuild.Find() is not { } game)
        {
            Console.WriteLine("Rendered frames: not measured (run 'dotnet build -c Release src/desktop' first).");
            return;
        }
        Console.WriteLine($"Rendered frames from {game} under xvfb-run -a -s \"{Screen}\" (software GL), {Frames} frames each, " +
                          $"update, draw and present timed per frame, no frame cap; step and empty canvas in separate processes, taking turns " +
                          $"over {Rounds} rounds; each summary figure is the median of the rounds'.");
        Compare("window", xvfbRun, game, step.CommandLineName, null);
        Compare($"window_{LargeWindow}", xvfbRun, game, step.CommandLineName, LargeWindow);
        Grow(xvfbRun, game);
    }

    /// <summary>The headless growth scenes drawn in the default window: each one's median beside its ratio to its axis's smallest.</summary>
    private static void Grow(string xvfbRun, string game)
    {
        Console.WriteLine($"Growth (rendered): the growth scenes in the default window, {Frames} frames each after the warm-up, one process each.");
        foreach (var (axis, sizes) in GrowthStage.Axes)
        {
            var smallest = double.NaN;
            foreach (var size in sizes)
            {
                var run = Run(xvfbRun, game, $"growth:{axis}:{size}", null);
                if (run.ExitCode != 0) Console.WriteLine($"  growth {axis} {size}: the game exited with code {run.ExitCode}");
                var median = Figure(run.Output, "render_frame_median_us") ?? double.NaN;
                if (double.IsNaN(smallest)) smallest = median;
                Print($"window_growth_{axis}_{size}_frame_median_us", median);
                Print($"window_growth_{axis}_{size}_vs_{sizes[0]}", median / smallest);
            }
        }
    }

    private static void Compare(string prefix, string xvfbRun, string game, string step, string? windowSize)
    {
        var rounds = new List<(double Step, double StepP99, double Empty)>();
        for (var round = 1; round <= Rounds; round++)
        {
            var (stepMedian, stepP99) = Report($"{prefix}_round{round}_busiest_step", Run(xvfbRun, game, step, windowSize));
            var (emptyMedian, _) = Report($"{prefix}_round{round}_empty_canvas", Run(xvfbRun, game, "empty", windowSize));
            Print($"{prefix}_round{round}_busiest_vs_empty", stepMedian / emptyMedian);
            rounds.Add((stepMedian, stepP99, emptyMedian));
        }
        Print($"{prefix}_busiest_step_frame_median_us", Median(rounds.Select(r => r.Step)));
        Print($"{prefix}_busiest_step_frame_p99_us", Median(rounds.Select(r => r.StepP99)));
        Print($"{prefix}_empty_canvas_frame_median_us", Median(rounds.Select(r => r.Empty)));
        Print($"{prefix}_busiest_vs_empty", Median(rounds.Select(r => r.Step / r.Empty)));
        Print($"{prefix}_busiest_p99_vs_median", Median(rounds.Select(r => r.StepP99 / r.Step)));
    }

    // The rounds are odd in number, so the median is one round's figure.
    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(Rounds / 2);

    /// <summary>Prints the run's figures and answers its median and 99th percentile in microseconds.</summary>
    private static (double Median, double P99) Report(string prefix, (string Output, int ExitCode) run)
    {
        if (run.ExitCode != 0) Console.WriteLine($"  {prefix}: the game exited with code {run.ExitCode}");
        var description = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith("Rendered frames:", StringComparison.Ordinal));
        if (description is not null) Console.WriteLine($"  {description.Trim()}");
        foreach (var name in new[] { "render_frame_median_us", "render_frame_p99_us", "render_frames_timed", "render_alloc_bytes_per_frame" })
            Print($"{prefix}_{name["render_".Length..]}", Figure(run.Output, name) ?? double.NaN);
        return (Figure(run.Output, "render_frame_median_us") ?? double.NaN, Figure(run.Output, "render_frame_p99_us") ?? double.NaN);
    }

    private static (string Output, int ExitCode) Run(string xvfbRun, string game, string target, string? windowSize)
    {
        string[] arguments = ["-a", "-s", Screen, "dotnet", game, "--render-bench", target, "--frames", Frames.ToString(CultureInfo.InvariantCulture)];
        return ChildProcess.Run(xvfbRun, windowSize is null ? arguments : [.. arguments, "--window-size", windowSize]);
    }

    private static double? Figure(string output, string name)
    {
        var match = FigurePattern().Matches(output).FirstOrDefault(m => m.Groups[1].Value == name);
        return match is null ? null : double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    private static void Print(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");

    [GeneratedRegex(@"^(render_[a-z0-9_]+): ([\d.]+|NaN)\s*$", RegexOptions.Multiline)]
    private static partial Regex FigurePattern();
}
