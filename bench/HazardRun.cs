using System.Diagnostics;
using System.Globalization;
using Lifeline.Platform.Logging;

namespace Lifeline.Bench;

/// <summary>Measures the hazard scene frame by frame, headless, and prints its figures as "name: value" lines.</summary>
public static class HazardRun
{
    public static void Measure(int warmUpFrames, int measuredFrames, double frameSeconds)
    {
        var logWasOn = Log.Enabled;
        // As in play once start-up is over with the debug switch off.
        Log.Enabled = false;
        using var scene = HazardScene.Build();
        var all = new FrameSamples(measuredFrames);
        var quiet = new FrameSamples(measuredFrames);
        var shotFrames = 0;
        var afterShot = false;
        long aetherBytes = 0;
        long contactSum = 0;
        var physics = scene.Physics;
        for (var frame = 0; frame < warmUpFrames + measuredFrames; frame++)
        {
            var shotsBefore = scene.ShotsInFlight;
            var aetherBefore = physics.AetherAllocatedBytes;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            scene.Frame(frameSeconds);
            var elapsed = Stopwatch.GetTimestamp() - started;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            var inAether = physics.AetherAllocatedBytes - aetherBefore;
            if (frame < warmUpFrames) continue;
            all.Add(elapsed, allocated, inAether);
            // A frame in which a turret fired (or a shot ended) made or removed objects; the others are the steady state.
            contactSum += physics.ContactCount;
            // A shot's components start in the frame after it was made, so that frame belongs to the shot too.
            var shotFrame = scene.ShotsInFlight != shotsBefore;
            if (shotFrame || afterShot)
            {
                shotFrames++;
                afterShot = shotFrame;
                continue;
            }
            quiet.Add(elapsed, allocated, inAether);
            aetherBytes += inAether;
        }
        Log.Enabled = logWasOn;

        Console.WriteLine($"Hazard benchmark: {HazardScene.LaserCount} lasers, {HazardScene.GunCount} guns firing every 0.5 s, " +
                          $"{HazardScene.EnemyCount} moving enemies, {HazardScene.RiderCount} people riding; {measuredFrames} frames of 1/60 s after {warmUpFrames} warm-up frames.");
        var figures = new List<(string Name, double Value)>
        {
            ("hazard_frame_median_us", all.MedianMicroseconds),
            ("hazard_frame_p99_us", all.P99Microseconds),
            ("hazard_alloc_bytes_per_frame", all.MeanBytesPerFrame),
            ("hazard_steady_frame_median_us", quiet.MedianMicroseconds),
            ("hazard_steady_alloc_bytes_per_frame", quiet.MeanBytesPerFrame),
            ("hazard_steady_aether_alloc_bytes_per_frame", quiet.Count == 0 ? 0 : (double)aetherBytes / quiet.Count),
            ("hazard_steady_own_alloc_bytes_per_frame", quiet.MeanOwnBytesPerFrame),
            ("hazard_steady_own_alloc_bytes_total", quiet.OwnBytesTotal),
            ("hazard_own_alloc_bytes_per_frame", all.MeanOwnBytesPerFrame),
            ("hazard_own_alloc_bytes_total", all.OwnBytesTotal),
            ("hazard_frames_with_shots_made_or_ended", shotFrames),
            ("hazard_live_contact_pairs_mean", (double)contactSum / measuredFrames),
            ("hazard_shots_in_flight_at_end", scene.ShotsInFlight),
        };
        foreach (var (name, value) in figures)
            Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
    }
}
