/*
 * Run plays a level scene until the crowd has been released, steps it untimed for a while, then
 * measures a fixed number of further frames on the calling thread. For each frame it takes the
 * elapsed ticks, the bytes allocated and the share allocated inside Aether, and FrameSamples turns
 * these into the printed figures. A sampler listens over the same frames to name allocated types.
 * Logging is off throughout and put back before printing.
 */
using System.Diagnostics;
using System.Globalization;
using Lifeline.Platform.Logging;

namespace Lifeline.Bench;

/// <summary>Measures headless frames of the level scenario while the people ride, after they have all been released.</summary>
public static class LevelBenchmark
{
    public static void Run(int measuredFrames)
    {
        var wasEnabled = Log.Enabled;
        Log.Enabled = false;
        using var scenario = LevelScenario.Start();
        scenario.ReleaseEveryone();
        // Warm up while they ride, so the riding code is compiled at full optimisation before it is timed.
        for (var i = 0; i < 400; i++) scenario.Frame();
        // Garbage from building the scene and warming up is cleared here, so it is less likely to
        // cause a collection inside a timed frame.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var samples = new FrameSamples(measuredFrames);
        // Read before timing, because the number riding can change during the run; the report
        // shows it beside the final count.
        var ridingAtStart = scenario.Riding;
        using var sampler = new AllocationSampler();
        sampler.Start();
        var physics = scenario.Engine.Require<Lifeline.Platform.Physics.PhysicsSystem>();
        for (var i = 0; i < measuredFrames; i++)
        {
            // The counters are read before the first timestamp and again after the elapsed time is
            // taken, which keeps their cost out of it.
            var aetherBefore = physics.AetherAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            scenario.Frame();
            var elapsed = Stopwatch.GetTimestamp() - started;
            samples.Add(elapsed, GC.GetAllocatedBytesForCurrentThread() - before, physics.AetherAllocatedBytes - aetherBefore);
        }
        sampler.Stop();
        Log.Enabled = wasEnabled;
        Console.WriteLine($"Level benchmark: a step with {scenario.Scene.Game.listPeople.Count} people released, 20 waiting and 5 climbers; " +
                          $"{ridingAtStart} riding when measuring began, {scenario.Riding} at the end; {measuredFrames} headless frames of 1/60 s.");
        Print("level_frame_median_us", samples.MedianMicroseconds);
        Print("level_frame_p99_us", samples.P99Microseconds);
        Print("level_alloc_bytes_per_frame", samples.MeanBytesPerFrame);
        Print("level_own_alloc_bytes_per_frame", samples.MeanOwnBytesPerFrame);
        Print("level_own_alloc_bytes_total", samples.OwnBytesTotal);
        foreach (var (type, count) in sampler.OwnTypes) Console.WriteLine($"  own allocation sample: {type} x{count}");
        Print("level_people_riding", ridingAtStart);
    }

    private static void Print(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
