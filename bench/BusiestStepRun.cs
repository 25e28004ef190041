/*
 * Works in two passes that share LevelVerifier.PlayStep and its beforePlay hook, through which a
 * RidingFrameProbe joins the engine before the solution plays. Find reads only the probe's peaks
 * and returns a BusiestStep. Measure takes that record, replays the step and lets the probes of
 * all plays fill one pair of FrameSamples, one for the engine and one for an AetherMirror stepping
 * the same bodies. Both passes run with the log off, and the figures are printed only after the
 * last play.
 */
using System.Globalization;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Logging;

namespace Lifeline.Bench;

/// <summary>
/// Finds the shipped step that is busiest while people ride (most enabled colliders at once, then most riders) by
/// playing every step by its stored solution, then measures that step's riding frames headless against the same
/// bodies stepped by bare Aether in the same run.
/// </summary>
public static class BusiestStepRun
{
    // Longer than any shipped step's solution at 60 frames a second.
    private const int FrameCapacity = 90 * 60;

    // A step's riding lasts a few seconds, so it is played several times for enough frames to show a 99th percentile.
    private const int MeasuredPlays = 10;

    public static BusiestStep Find(LevelCatalog catalog)
    {
        var verifier = new LevelVerifier(catalog);
        BusiestStep? busiest = null;
        Quietly(() =>
        {
            // Levels count from 1 and steps from 0, as PlayStep and BusiestStep expect, so only
            // the level is shifted when indexing levelProgress.
            for (var level = 1; level <= catalog.Progress.levelProgress.Count; level++)
            {
                var scenes = catalog.Progress.levelProgress[level - 1].listIndexLevel;
                for (var step = 0; step < scenes.Length; step++)
                {
                    if (catalog.StepFor(scenes[step]) is null) continue;
                    // Set inside the hook, so the reads after PlayStep rely on the hook having run
                    // by the time it returns.
                    RidingFrameProbe? probe = null;
                    verifier.PlayStep(level, step, beforePlay: (engine, scene) =>
                        engine.AddSystem(probe = new RidingFrameProbe(engine, scene, new FrameSamples(FrameCapacity), null, null, null)));
                    var candidate = new BusiestStep(level, step, scenes[step], probe!.PeakColliders, probe.PeakRiding);
                    // Tuples compare left to right, so riders only break a tie in colliders: (40,
                    // 3) beats (38, 9), and (40, 5) beats (40, 3). A full tie keeps the earlier
                    // step.
                    if (busiest is null || (candidate.PeakColliders, candidate.PeakRiding).CompareTo((busiest.PeakColliders, busiest.PeakRiding)) > 0)
                        busiest = candidate;
                }
            }
        });
        return busiest ?? throw new InvalidOperationException("no shipped step could be played");
    }

    public static void Measure(LevelCatalog catalog, BusiestStep busiest)
    {
        var verifier = new LevelVerifier(catalog);
        // Both sample sets span every play, hence 5,400 x 10 = 54,000 slots. FrameSamples.Add does
        // not grow its arrays, so a frame beyond that would throw.
        var frames = new FrameSamples(FrameCapacity * MeasuredPlays);
        var bare = new FrameSamples(FrameCapacity * MeasuredPlays);
        var peakRiding = 0;
        var peakBodies = 0;
        var outcomes = new List<StepRunResult>();
        using var sampler = new AllocationSampler();
        Quietly(() =>
        {
            // One whole play first, so everything the step runs is compiled at full optimisation before it is timed.
            verifier.PlayStep(busiest.Level, busiest.Step);
            // Clears the garbage of the unmeasured play, so that collecting it is not charged to
            // the first timed frames.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            for (var play = 0; play < MeasuredPlays; play++)
            {
                RidingFrameProbe? probe = null;
                AetherMirror? mirror = null;
                outcomes.Add(verifier.PlayStep(busiest.Level, busiest.Step, beforePlay: (engine, scene) =>
                {
                    // Each play gets its own mirror, because a mirror is tied to one physics
                    // system and keeps its bodies by that play's colliders. The sample sets and
                    // the sampler carry over instead.
                    mirror = new AetherMirror(engine.Require<Lifeline.Platform.Physics.PhysicsSystem>());
                    engine.AddSystem(probe = new RidingFrameProbe(engine, scene, frames, bare, sampler, mirror));
                }));
                peakRiding = Math.Max(peakRiding, probe!.PeakRiding);
                peakBodies = Math.Max(peakBodies, mirror!.PeakBodies);
            }
        });
        // Counts wins for the report only; frames from a play that was not won stay in the
        // samples.
        var won = outcomes.Count(o => o.Outcome == StepOutcome.Won);
        Console.WriteLine($"Busiest shipped step: level {busiest.Level} step {busiest.Step + 1} (scene {busiest.Scene}), up to {busiest.PeakColliders} colliders " +
                          $"and {busiest.PeakRiding} people riding at once; played {MeasuredPlays} times by its stored solution ({won} won) after one unmeasured play; " +
                          $"{frames.Count} headless frames of 1/60 s kept, each begun with people on the rope; bare Aether steps the same bodies after each.");
        Print("busiest_step_frame_median_us", frames.MedianMicroseconds);
        Print("busiest_step_frame_p99_us", frames.P99Microseconds);
        Print("busiest_step_alloc_bytes_per_frame", frames.MeanBytesPerFrame);
        Print("busiest_step_own_alloc_bytes_per_frame", frames.MeanOwnBytesPerFrame);
        Print("busiest_step_own_alloc_bytes_total", frames.OwnBytesTotal);
        foreach (var (type, count) in sampler.OwnTypes) Console.WriteLine($"  own allocation sample: {type} x{count}");
        Print("busiest_step_bare_physics_median_us", bare.MedianMicroseconds);
        Print("busiest_step_bare_physics_p99_us", bare.P99Microseconds);
        Print("busiest_step_bare_physics_alloc_bytes_per_frame", bare.MeanBytesPerFrame);
        // An empty sample set has a median of 0, so the ratio is then printed as NaN instead of
        // dividing by zero. Medians of 300 and 200 give 1.5.
        Print("busiest_step_frame_vs_bare_physics", bare.MedianMicroseconds > 0 ? frames.MedianMicroseconds / bare.MedianMicroseconds : double.NaN);
        Print("busiest_step_bare_physics_peak_bodies", peakBodies);
        Print("busiest_step_frames_kept", frames.Count);
        Print("busiest_step_peak_riding", peakRiding);
    }

    /// <summary>
    /// Restores the earlier log setting even when a play throws, and leaves the log off if it was
    /// off before.
    /// </summary>
    private static void Quietly(Action run)
    {
        var wasEnabled = Log.Enabled;
        Log.Enabled = false;
        try
        {
            run();
        }
        finally
        {
            Log.Enabled = wasEnabled;
        }
    }

    private static void Print(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
