/*
 * Checks where a move tween puts its object and when it ends, for timed, delayed, speed-based,
 * relative, local and world moves. Each test builds its own TweenRig, starts a tween on the rig's
 * target and advances the clock by frames, so positions can be worked out by hand. Start position
 * and distance are taken when the move begins, after any delay, and not when the tween is created.
 */
using System.Numerics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

public class MoveTweenTests
{
    /// <summary>
    /// At 0.75 s the move is 0.25 s in, so p = 0.25 and x = 8 * 0.25 * 1.75 = 3.5. Completion is
    /// counted, so a second callback at 2 s would show.
    /// </summary>
    [Theory]
    // Move 0 -> 8 over 1 s after a 0.5 s delay, default ease (out-quadratic): x = 8 * p * (2 - p).
    [InlineData(0.25, 0.0, false)]
    [InlineData(0.5, 0.0, false)]
    [InlineData(0.75, 3.5, false)]
    [InlineData(1.0, 6.0, false)]
    [InlineData(1.25, 7.5, false)]
    [InlineData(1.5, 8.0, true)]
    [InlineData(2.0, 8.0, true)]
    public void Delayed_move_follows_the_default_ease_on_its_timeline(double instant, double expectedX, bool completed)
    {
        using var rig = new TweenRig();
        var completions = 0;
        rig.Target.TweenMove(new Vector3(8, 0, 0), 1f).SetDelay(0.5f).OnComplete(() => completions++);

        rig.StepTo(instant);

        Assert.Equal(expectedX, rig.Target.Position.X, 5);
        Assert.Equal(completed ? 1 : 0, completions);
        Assert.Equal(!completed, rig.Target.IsTweening());
    }

    /// <summary>
    /// With SetSpeedBased the second argument of TweenMove is a speed: from 2 to -3 is 5 units,
    /// which at 2 units per second takes 2.5 s.
    /// </summary>
    [Theory]
    // start x, end x, speed (units/s), expected duration (s)
    [InlineData(0f, 6f, 3f, 2f)]
    [InlineData(2f, -3f, 2f, 2.5f)]
    [InlineData(1f, 1f, 4f, 0f)]
    public void Speed_based_move_lasts_its_distance_over_its_speed(float fromX, float toX, float speed, float expectedSeconds)
    {
        using var rig = new TweenRig();
        rig.Target.Position = new Vector3(fromX, 0, 0);
        var completedAt = -1.0;
        var tween = rig.Target.TweenMove(new Vector3(toX, 0, 0), speed).SetSpeedBased().SetEase(Ease.Linear)
            .OnComplete(() => completedAt = rig.Engine.Time.Time);

        // One frame has to run before Duration is read, since the distance is measured when the
        // move starts.
        rig.Step();

        Assert.Equal(expectedSeconds, tween.Duration, 5);
        rig.StepTo(expectedSeconds + 1);
        // A move of no length still needs a frame to complete, so its end is one frame after the
        // start and not at 0.
        Assert.Equal(Math.Max(expectedSeconds, rig.FrameSeconds), completedAt, 5);
        Assert.Equal(toX, rig.Target.Position.X, 5);
    }

    [Fact]
    public void Speed_based_move_measures_its_distance_from_where_the_object_is_after_the_delay()
    {
        using var rig = new TweenRig();
        var tween = rig.Target.TweenMove(new Vector3(10, 0, 0), 2f).SetSpeedBased().SetDelay(0.25f);
        rig.Step();
        // Moved while the delay is still running. From 4 to 10 is 6 units, or 3 s at speed 2;
        // measuring from the creation position would give 5 s.
        rig.Target.Position = new Vector3(4, 0, 0);

        rig.Step(2);

        Assert.Equal(3f, tween.Duration, 5);
    }

    [Fact]
    public void Move_started_during_a_frame_update_counts_from_the_next_frame()
    {
        using var rig = new TweenRig();
        var starter = rig.Target.SceneObject.AddComponent<MoveStarter>();

        rig.Step();
        Assert.Equal(0f, rig.Target.Position.X, 5);
        // Four frames make 0.5 s, half the move, hence 4 of 8 units. Counting the starting frame
        // as well would give 5.
        rig.Step(4);

        Assert.True(starter.Fired);
        Assert.Equal(4f, rig.Target.Position.X, 5);
    }

    [Fact]
    public void Local_move_ends_at_the_local_position_under_a_moved_parent()
    {
        using var rig = new TweenRig();
        var parent = rig.NewTarget("parent", new Vector3(5, 0, 0));
        rig.Target.SetParent(parent, keepWorldPose: false);

        rig.Target.TweenLocalMove(new Vector3(1, 2, 0), 0.5f);
        rig.StepTo(1);

        Assert.Equal(new Vector3(1, 2, 0), rig.Target.LocalPosition);
        Assert.Equal(new Vector3(6, 2, 0), rig.Target.Position);
    }

    [Fact]
    public void World_move_ends_at_the_world_position_whatever_the_parent()
    {
        using var rig = new TweenRig();
        var parent = rig.NewTarget("parent", new Vector3(5, 0, 0));
        // Without keeping the world pose, the target's local position stays at the origin and it
        // lands at the parent's 5.
        rig.Target.SetParent(parent, keepWorldPose: false);

        rig.Target.TweenMove(new Vector3(1, 2, 0), 0.5f);
        rig.StepTo(1);

        Assert.Equal(1f, rig.Target.Position.X, 5);
        Assert.Equal(2f, rig.Target.Position.Y, 5);
    }

    [Fact]
    public void Relative_move_adds_its_offset_to_where_the_move_starts()
    {
        using var rig = new TweenRig();
        rig.Target.Position = new Vector3(2, 3, 0);

        rig.Target.TweenMove(new Vector3(0, -1, 0), 0.5f).SetRelative();
        rig.StepTo(1);

        Assert.Equal(new Vector3(2, 2, 0), rig.Target.Position);
    }

    private sealed class MoveStarter : Component
    {
        public bool Fired;

        protected override void OnFrameUpdate()
        {
            // Without this guard every frame would start another move.
            if (Fired) return;
            Fired = true;
            Transform.TweenMove(new Vector3(8, 0, 0), 1f).SetEase(Ease.Linear);
        }
    }
}
