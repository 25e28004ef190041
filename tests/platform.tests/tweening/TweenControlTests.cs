/*
 * Checks how running tweens are stopped, completed, chained or ended, through the target, the
 * tween's own handle or the loss of the object they belong to. Most tests start tweens on a
 * TweenRig, step part of the way, interfere, and step on to see that nothing more happens.
 * Callbacks count into local variables, so a late update or a second completion shows up as a
 * changed number.
 */
using System.Numerics;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void Killing_a_targets_tweens_stops_them_where_they_are_without_completion()
    {
        using var rig = new TweenRig();
        var completions = 0;
        var updates = 0;
        rig.Target.TweenMove(new Vector3(8, 0, 0), 1f).SetEase(Ease.Linear).OnUpdate(() => updates++).OnComplete(() => completions++);
        rig.Target.TweenScale(2f, 1f).OnComplete(() => completions++);
        rig.StepTo(0.5);

        var killed = rig.Target.KillTweens();
        // Taken right after the kill, so the steps that follow would reveal any update still
        // arriving.
        var updatesAtKill = updates;
        rig.StepTo(2);

        Assert.Equal(2, killed);
        Assert.Equal(4f, rig.Target.Position.X, 5);
        Assert.Equal(0, completions);
        Assert.Equal(updatesAtKill, updates);
        Assert.False(rig.Target.IsTweening());
    }

    [Fact]
    public void Completing_a_targets_tweens_jumps_to_their_ends_and_fires_completion_once()
    {
        using var rig = new TweenRig();
        var completions = 0;
        rig.Target.TweenMove(new Vector3(8, 0, 0), 1f).OnComplete(() => completions++);
        // Still waiting out its 5 s delay when CompleteTweens is called, yet it must be counted,
        // jump to its end and fire its completion.
        rig.Target.TweenScale(2f, 1f).SetDelay(5f).OnComplete(() => completions++);
        rig.StepTo(0.25);

        var completed = rig.Target.CompleteTweens();
        rig.StepTo(2);

        Assert.Equal(2, completed);
        Assert.Equal(new Vector3(8, 0, 0), rig.Target.Position);
        Assert.Equal(Vector3.One * 2f, rig.Target.LocalScale);
        Assert.Equal(2, completions);
        Assert.False(rig.Target.IsTweening());
    }

    [Fact]
    public void Killing_one_target_leaves_the_others_running()
    {
        using var rig = new TweenRig();
        var other = rig.NewTarget("other", Vector3.Zero);
        rig.Target.TweenMove(new Vector3(8, 0, 0), 1f);
        other.TweenMove(new Vector3(8, 0, 0), 1f);

        rig.Target.KillTweens();
        rig.StepTo(1);

        Assert.Equal(Vector3.Zero, rig.Target.Position);
        Assert.Equal(new Vector3(8, 0, 0), other.Position);
    }

    [Fact]
    public void A_finished_handle_cannot_stop_a_newer_tween_of_the_same_target()
    {
        using var rig = new TweenRig();
        var first = rig.Target.TweenMove(new Vector3(1, 0, 0), 0.25f);
        rig.StepTo(0.5);
        // Starts from 1, where the first tween ended at 0.25 s. At 1.0 s it is half way through
        // its 7 units, at 4.5, if the stale handle's Kill did not touch it.
        var second = rig.Target.TweenMove(new Vector3(8, 0, 0), 1f).SetEase(Ease.Linear);

        first.Kill();
        rig.StepTo(1.0);

        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        Assert.Equal(1f + 7f * 0.5f, rig.Target.Position.X, 5);
    }

    [Fact]
    public void Target_is_tweening_during_its_delay_and_not_inside_its_own_completion()
    {
        using var rig = new TweenRig();
        // Stays null if the completion never runs, and Assert.False rejects null as well as true.
        bool? tweeningInCompletion = null;
        rig.Target.TweenMove(new Vector3(1, 0, 0), 0.25f).SetDelay(0.5f).OnComplete(() => tweeningInCompletion = rig.Target.IsTweening());

        Assert.True(rig.Target.IsTweening());
        rig.StepTo(0.25);
        Assert.True(rig.Target.IsTweening());
        rig.StepTo(1);

        Assert.False(tweeningInCompletion);
        Assert.False(rig.Target.IsTweening());
    }

    [Fact]
    public void Completion_can_chain_a_new_tween_on_the_same_target()
    {
        using var rig = new TweenRig();
        var legs = new List<double>();
        rig.Target.TweenMove(new Vector3(1, 0, 0), 0.5f).OnComplete(() =>
        {
            legs.Add(rig.Engine.Time.Time);
            // Runs inside the first tween's completion at 0.5 s, and the new leg counts its 0.5 s
            // from that frame, so it ends at 1.0 s.
            rig.Target.TweenMove(new Vector3(1, 1, 0), 0.5f).OnComplete(() => legs.Add(rig.Engine.Time.Time));
        });

        rig.StepTo(2);

        Assert.Equal(new[] { 0.5, 1.0 }, legs);
        Assert.Equal(new Vector3(1, 1, 0), rig.Target.Position);
    }

    [Fact]
    public void Tween_of_a_destroyed_object_ends_silently()
    {
        using var rig = new TweenRig();
        var completions = 0;
        var updates = 0;
        // Loops without end, so only the destruction of its object can stop it.
        var tween = rig.Target.TweenMove(new Vector3(8, 0, 0), 1f).SetLoops(-1, LoopType.Yoyo)
            .OnUpdate(() => updates++).OnComplete(() => completions++);
        rig.StepTo(0.5);

        rig.Target.SceneObject.Destroy();
        // The system gets one frame to notice the destroyed object; the update count is taken
        // after it and must then stay put.
        rig.Step();
        var updatesAfterDestroy = updates;
        rig.StepTo(3);

        Assert.False(tween.IsActive);
        Assert.Equal(updatesAfterDestroy, updates);
        Assert.Equal(0, completions);
        Assert.Equal(0, rig.Tweens.ActiveCount);
    }

    [Fact]
    public void Value_tween_ends_silently_with_its_destroyed_owner()
    {
        using var rig = new TweenRig();
        var owner = rig.Engine.CreateObject("owner").AddComponent<Owner>();
        var values = new List<float>();
        var completions = 0;
        // A value tween has no transform to follow, so its life is tied to the component it was
        // started from.
        owner.TweenValue(0f, 1f, 1f, values.Add).OnComplete(() => completions++);
        rig.StepTo(0.25);

        owner.DestroySelf();
        rig.Step();
        var seen = values.Count;
        rig.StepTo(2);

        Assert.Equal(seen, values.Count);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Fill_tween_runs_the_fill_and_can_be_killed_through_its_target()
    {
        using var rig = new TweenRig();
        var fill = new FakeFill { FillAmount = 1f };
        rig.Tweens.Fill(fill, 0f, 2f).SetEase(Ease.Linear);

        rig.StepTo(0.5);
        // A quarter of the 2 s has passed, so the fill has gone from 1 to 0.75. The kill below
        // finds the tween by the fill object itself, with no handle kept.
        Assert.Equal(0.75f, fill.FillAmount, 5);
        Assert.True(rig.Tweens.IsTweening(fill));
        rig.Tweens.Kill(fill);
        rig.StepTo(1);

        Assert.Equal(0.75f, fill.FillAmount, 5);
        Assert.False(rig.Tweens.IsTweening(fill));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_kills_only_its_own_tween()
    {
        using var rig = new TweenRig();
        using var log = new LogCapture();
        var other = rig.NewTarget("other", Vector3.Zero);
        var faulty = rig.Target.TweenMove(new Vector3(8, 0, 0), 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        // Started after the faulty tween and running in the same frames, so reaching its end shows
        // that the exception did not cut the others off.
        other.TweenMove(new Vector3(8, 0, 0), 1f);

        rig.StepTo(2);

        Assert.False(faulty.IsActive);
        Assert.Equal(new Vector3(8, 0, 0), other.Position);
        // Just one message, since the tween is killed at its first throw and does not throw again
        // in later frames. The quoted name is that of the rig's own object.
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("'target'") && m.Contains("boom"));
    }

    /// <summary>
    /// Needs no members: it only gives the value tween a component that can be destroyed.
    /// </summary>
    private sealed class Owner : Component
    {
    }
}
