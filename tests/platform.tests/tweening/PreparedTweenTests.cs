/*
 * Checks tweens that are built once with PrepareMove, PrepareScale or PreparePath and then
 * started, more than once, with Replay. Options and callbacks are set on the prepared handle
 * before its first play and stay with it, while a move or a path gets its end and its duration or
 * speed from each Replay call. Time passes only when the TweenRig steps its engine, so whatever a
 * test does between two steps belongs to one frame.
 */
using System.Numerics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

/// <summary>
/// A prepared tween replayed must play exactly as a tween made in the same frame with the same options, whatever its
/// earlier plays did; each case plays a replay and a fresh tween side by side on two targets and compares them frame by frame.
/// </summary>
public class PreparedTweenTests
{
    public enum Options { TimedDefaultEase, SpeedBasedLinear, DelayedYoyo }

    /// <summary>
    /// Serves both the prepared and the fresh tween, so the two cannot drift apart in their
    /// options. The last arm takes DelayedYoyo and also any option added later without an arm of
    /// its own.
    /// </summary>
    private static MoveTween Configure(MoveTween tween, Options options) => options switch
    {
        Options.TimedDefaultEase => tween,
        Options.SpeedBasedLinear => tween.SetSpeedBased().SetEase(Ease.Linear),
        _ => tween.SetDelay(0.3f).SetLoops(3, LoopType.Yoyo).SetEase(Ease.InOutSine),
    };

    [Theory]
    // how the earlier play ended: ran to its end, was killed half way, was still running when replayed
    [InlineData(Options.TimedDefaultEase, "completed")]
    [InlineData(Options.SpeedBasedLinear, "completed")]
    [InlineData(Options.DelayedYoyo, "completed")]
    [InlineData(Options.TimedDefaultEase, "killed")]
    [InlineData(Options.SpeedBasedLinear, "running")]
    [InlineData(Options.DelayedYoyo, "running")]
    public void A_replayed_move_plays_as_a_fresh_move_made_in_the_same_frame(Options options, string earlierPlay)
    {
        using var rig = new TweenRig(frameSeconds: 0.1);
        var fresh = rig.NewTarget("fresh", Vector3.Zero);
        var replayedEvents = new List<string>();
        var freshEvents = new List<string>();
        // The callbacks are attached once, before any play, and have to survive the second Replay;
        // the fresh tween gets its own pair below.
        var prepared = Configure(rig.Tweens.PrepareMove(rig.Target), options)
            .OnUpdate(() => replayedEvents.Add($"update {rig.Target.Position.X:0.###}"))
            .OnComplete(() => replayedEvents.Add($"complete at {rig.Engine.Time.Time:0.##}"));
        rig.Tweens.Replay(prepared, new Vector3(-5, 2, 0), 2f);
        // Ten seconds outlast the longest first play, a 0.3 s delay and three loops of 2 s, about
        // 6.3 s. Half a second leaves each play unfinished.
        rig.StepTo(earlierPlay == "completed" ? 10 : 0.5);
        if (earlierPlay == "killed") prepared.Kill();
        // Both tweens start from where their target stands, so the fresh target is moved there
        // first. Speed-based plays also depend on it, since the distance decides how long they
        // run.
        fresh.Position = rig.Target.Position;
        replayedEvents.Clear();

        rig.Tweens.Replay(prepared, new Vector3(6, 1, 0), 3f);
        Configure(fresh.TweenMove(new Vector3(6, 1, 0), 3f), options)
            .OnUpdate(() => freshEvents.Add($"update {fresh.Position.X:0.###}"))
            .OnComplete(() => freshEvents.Add($"complete at {rig.Engine.Time.Time:0.##}"));
        // 120 frames of 0.1 s make 12 s, enough for the slowest case: a 0.3 s delay and three
        // loops of 3 s, about 9.3 s.
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Step();
            Assert.Equal(fresh.Position, rig.Target.Position);
        }

        Assert.Equal(freshEvents, replayedEvents);
        // Two equal lists could both lack a completion, so one is demanded here. It also shows
        // that a play cut short by the replay adds no completion of its own.
        Assert.Single(replayedEvents, e => e.StartsWith("complete", StringComparison.Ordinal));
        Assert.Equal(0, rig.Tweens.ActiveCount);
    }

    [Fact]
    public void A_move_replayed_from_its_own_completion_starts_over_in_the_next_frame()
    {
        using var rig = new TweenRig(frameSeconds: 0.25);
        var completedAt = new List<double>();
        // The callback captures the variable, not its value, so null is never seen: the first
        // completion comes long after the assignment below.
        MoveTween prepared = null!;
        prepared = rig.Tweens.PrepareMove(rig.Target).SetEase(Ease.Linear).OnComplete(() =>
        {
            completedAt.Add(rig.Engine.Time.Time);
            // The target already stands at its end when this runs, so each play adds one unit:
            // ends at 1, 2 and 3. The third completion starts nothing, which ends the chain.
            if (completedAt.Count < 3) rig.Tweens.Replay(prepared, rig.Target.Position + new Vector3(1, 0, 0), 1f);
        });
        rig.Tweens.Replay(prepared, new Vector3(1, 0, 0), 1f);

        rig.StepTo(1.0);
        // Still at 1 in the completion frame: the replay made there has not moved the target yet.
        // One frame later it has covered 0.25 s of 1 s, hence 1.25.
        Assert.Equal(1f, rig.Target.Position.X, 5);
        rig.StepTo(1.25);
        Assert.Equal(1.25f, rig.Target.Position.X, 5);
        rig.StepTo(6);

        // Each play counts from the frame it was replayed in, as a tween made in a completion callback does, and moves once a frame.
        Assert.Equal(new[] { 1.0, 2.0, 3.0 }, completedAt);
        Assert.Equal(3f, rig.Target.Position.X, 5);
        Assert.Equal(0, rig.Tweens.ActiveCount);
    }

    [Fact]
    public void A_prepared_scale_replays_with_the_end_and_duration_it_was_made_with()
    {
        using var rig = new TweenRig(frameSeconds: 0.05);
        var fresh = rig.NewTarget("fresh", Vector3.Zero);
        var pulse = rig.Tweens.PrepareScale(rig.Target, new Vector3(1.2f), 0.1f).SetLoops(2, LoopType.Yoyo);
        for (var play = 0; play < 3; play++)
        {
            rig.Tweens.Replay(pulse);
            fresh.TweenScale(new Vector3(1.2f), 0.1f).SetLoops(2, LoopType.Yoyo);
            // Two loops of 0.1 s take four frames of 0.05 s; the other two show that both scales
            // rest after the end. An even number of Yoyo loops brings the scale back to one, so
            // each play starts alike.
            for (var frame = 0; frame < 6; frame++)
            {
                rig.Step();
                Assert.Equal(fresh.LocalScale, rig.Target.LocalScale);
            }
        }

        Assert.Equal(Vector3.One, rig.Target.LocalScale);
        Assert.Equal(0, rig.Tweens.ActiveCount);
    }

    [Fact]
    public void A_replayed_path_takes_its_new_points_and_counts_its_waypoints_from_the_start()
    {
        using var rig = new TweenRig(frameSeconds: 0.25);
        var passed = new List<int>();
        var prepared = rig.Tweens.PreparePath(rig.Target, capacity: 2).SetSpeedBased().SetEase(Ease.Linear).OnWaypoint(passed.Add);
        rig.Tweens.Replay(prepared, new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0) }, 1f);
        rig.StepTo(3);
        passed.Clear();

        // Three points do not fit the room prepared for two; the list handed in may change after the replay.
        var points = new List<Vector3> { new(2, 1, 0), new(2, 3, 0), new(0, 3, 0) };
        rig.Tweens.Replay(prepared, points, 1f);
        points.Clear();
        // The replay starts at (1, 1, 0) at 3 s with speed 1, so one second brings it to the first
        // point, one unit away. The legs measure 1, 2 and 2 units, which ends the path at 8 s.
        rig.StepTo(4);
        Assert.True(Vector3.Distance(new Vector3(2, 1, 0), rig.Target.Position) < 1e-4f, $"at {rig.Target.Position}");
        // A count carried over from the first play, which passed two points, would give 3 here.
        Assert.Equal(1, prepared.WaypointsPassed);
        rig.StepTo(10);

        Assert.Equal(new[] { 1, 2, 3 }, passed);
        Assert.Equal(3, prepared.WaypointCount);
        Assert.Equal(new Vector3(0, 3, 0), rig.Target.Position);
    }

    [Fact]
    public void A_prepared_tween_does_nothing_until_played_and_is_not_counted_as_running()
    {
        using var rig = new TweenRig();
        var completions = 0;
        rig.Tweens.PrepareMove(rig.Target).OnComplete(() => completions++);
        rig.Tweens.PreparePath(rig.Target, capacity: 4).OnComplete(() => completions++);

        rig.StepTo(5);

        Assert.Equal(Vector3.Zero, rig.Target.Position);
        Assert.Equal(0, completions);
        Assert.False(rig.Target.IsTweening());
        Assert.Equal(0, rig.Tweens.ActiveCount);
    }

    [Fact]
    public void A_replay_is_refused_a_speed_of_zero_and_a_target_of_another_engine()
    {
        using var rig = new TweenRig();
        using var other = new TweenRig();
        var prepared = rig.Tweens.PrepareMove(rig.Target).SetSpeedBased();

        // The tween is speed-based, so the last argument is a speed, and distance divided by zero
        // gives no duration. The refused call must leave nothing running, as the count below
        // checks.
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Tweens.Replay(prepared, Vector3.One, 0f));
        Assert.Throws<ArgumentException>(() => rig.Tweens.PrepareMove(other.Target));
        Assert.Equal(0, rig.Tweens.ActiveCount);
    }
}
