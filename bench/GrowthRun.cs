using System.Diagnostics;
using System.Globalization;
using Lifeline.App.Measuring;
using Lifeline.Platform.Logging;

namespace Lifeline.Bench;

/// <summary>
/// How the headless frame grows with the work: each growth scene stepped for the same frames, its median printed
/// beside its ratio to the smallest scene of its axis, so a cost that grows faster than the work stands out.
/// </summary>
public static class GrowthRun
{
    private static readonly TimeSpan JitSettling = TimeSpan.FromSeconds(2);

    public static void Measure(int warmUpFrames, int measuredFrames, double frameSeconds)
    {
        var logWasOn = Log.Enabled;
        Log.Enabled = false;
        Console.WriteLine($"Growth (headless): {measuredFrames} frames of 1/60 s after {warmUpFrames} warm-up frames per scene; " +
                          $"one axis grows while the others stay at {GrowthStage.FewRiders} riders, {GrowthStage.FewBeamsAndGuns} beam and gun, " +
                          $"{GrowthStage.FewColliders} walls.");
        // Untimed passes first, until the JIT has had time to recompile the hot code optimised (it waits for a quiet
        // moment), so the first axis's smallest scene is not timed on the first, unoptimised code alone.
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < JitSettling)
            MedianFrame(GrowthStage.Axes[0].Axis, GrowthStage.Axes[0].Sizes[0], warmUpFrames, measuredFrames, frameSeconds);
        foreach (var (axis, sizes) in GrowthStage.Axes)
        {
            var smallest = double.NaN;
            foreach (var size in sizes)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                var median = MedianFrame(axis, size, warmUpFrames, measuredFrames, frameSeconds);
                if (double.IsNaN(smallest)) smallest = median;
                Print($"growth_{axis}_{size}_frame_median_us", median);
                Print($"growth_{axis}_{size}_vs_{sizes[0]}", median / smallest);
            }
        }
        Log.Enabled = logWasOn;
    }

    private static double MedianFrame(string axis, int size, int warmUpFrames, int measuredFrames, double frameSeconds)
    {
        using var scene = HazardScene.Build(axis, size);
        var samples = new FrameSamples(measuredFrames);
        for (var frame = 0; frame < warmUpFrames + measuredFrames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            scene.Frame(frameSeconds);
            var elapsed = Stopwatch.GetTimestamp() - started;
            if (frame >= warmUpFrames) samples.Add(elapsed, 0, 0);
        }
        return samples.MedianMicroseconds;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
