using System.Numerics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

public class LoopTests
{
    [Theory]
    // frames of 1/61 s; 22570 frames are about 1000 loops of 0.37 s
    [InlineData(61)]
    [InlineData(12345)]
    [InlineData(22570)]
    [InlineData(22601)]
    public void Endless_back_and_forth_keeps_its_phase_exact_over_many_loops(int frames)
    {
        const float loopSeconds = 0.37f;
        using var rig = new TweenRig(frameSeconds: 1.0 / 61.0);
        var value = float.NaN;
        var tween = rig.Tweens.Value(null, 0f, 1f, loopSeconds, v => value = v).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        rig.Step(frames);

        var loopsDone = Math.Floor(rig.Elapsed / loopSeconds);
        var phase = (rig.Elapsed - loopsDone * loopSeconds) / loopSeconds;
        var expected = loopsDone % 2 == 0 ? phase : 1 - phase;
        Assert.Equal(expected, value, 3);
        Assert.Equal((int)loopsDone, tween.CompletedLoops);
        Assert.True(tween.IsActive);
    }

    [Theory]
    // Scale 1 -> 1.2 in 0.25 s, linear: instant (s), expected scale
    [InlineData(0.125, 1.1f)]
    [InlineData(0.25, 1.2f)]
    [InlineData(0.375, 1.1f)]
    [InlineData(0.5, 1.0f)]
    [InlineData(1.0, 1.0f)]
    public void Two_back_and_forth_loops_go_there_and_back_once(double instant, float expectedScale)
    {
        using var rig = new TweenRig();
        var completions = 0;
        rig.Target.TweenScale(1.2f, 0.25f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);

        rig.StepTo(instant);

        Assert.Equal(expectedScale, rig.Target.LocalScale.Y, 5);
        Assert.Equal(instant >= 0.5 ? 1 : 0, completions);
    }

    [Theory]
    // loops, loop type, value at the end, seconds until completion (loops of 1 s)
    [InlineData(1, LoopType.Yoyo, 1f, 1.0)]
    [InlineData(2, LoopType.Yoyo, 0f, 2.0)]
    [InlineData(3, LoopType.Yoyo, 1f, 3.0)]
    [InlineData(3, LoopType.Restart, 1f, 3.0)]
    public void Finite_loops_complete_once_at_the_end_of_the_last_loop(int loops, LoopType type, float endValue, double completesAt)
    {
        using var rig = new TweenRig();
        var last = float.NaN;
        var completedAt = new List<double>();
        rig.Tweens.Value(null, 0f, 1f, 1f, v => last = v).SetLoops(loops, type).OnComplete(() => completedAt.Add(rig.Engine.Time.Time));

        rig.StepTo(completesAt + 1);

        Assert.Equal(new[] { completesAt }, completedAt);
        Assert.Equal(endValue, last);
    }

    [Theory]
    // Restart loops of 1 s from 0 to 4, linear: instant (s), expected value
    [InlineData(0.5, 2f)]
    [InlineData(1.25, 1f)]
    [InlineData(2.75, 3f)]
    [InlineData(3.0, 4f)]
    [InlineData(3.5, 4f)]
    public void Restart_loops_jump_back_to_the_start_each_loop(double instant, float expected)
    {
        using var rig = new TweenRig();
        var tween = rig.Target.TweenMove(new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(3);

        rig.StepTo(instant);

        Assert.Equal(expected, rig.Target.Position.X, 5);
        Assert.Equal(instant < 3.0, tween.IsActive);
    }

    [Fact]
    public void Leftover_delay_and_loop_time_carry_into_what_follows()
    {
        // Frames of 0.3 s against a 0.2 s delay and 0.5 s loops: nothing may be lost at either boundary.
        using var rig = new TweenRig(frameSeconds: 0.3);
        var value = float.NaN;
        rig.Tweens.Value(null, 0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetDelay(0.2f).SetLoops(-1);

        rig.Step(3);

        // 0.9 s: 0.7 s past the delay, 0.2 s into the second loop.
        Assert.Equal(0.4f, value, 4);
    }
}
