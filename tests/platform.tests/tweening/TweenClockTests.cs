/*
 * Checks which clock a tween follows: game time, which TimeScale stretches or stops, or real time
 * after SetRealTime. The moves cover 8 units in 1 s, so a default frame of 1/8 s is worth one unit
 * at scale 1.
 */
using System.Numerics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

public class TweenClockTests
{
    [Fact]
    public void Game_time_tweens_stand_still_at_time_scale_zero_while_real_time_tweens_run()
    {
        using var rig = new TweenRig();
        var realTime = rig.NewTarget("real", Vector3.Zero);
        rig.Target.TweenMove(new Vector3(8, 0, 0), 1f).SetEase(Ease.Linear);
        realTime.TweenMove(new Vector3(8, 0, 0), 1f).SetEase(Ease.Linear).SetRealTime();
        rig.Step(2);

        rig.Engine.Time.TimeScale = 0f;
        // Counts frames instead of using StepTo, which waits for game seconds that do not pass at
        // scale 0.
        rig.Step(4);

        Assert.Equal(2f, rig.Target.Position.X, 5);
        Assert.Equal(6f, realTime.Position.X, 5);

        rig.Engine.Time.TimeScale = 1f;
        rig.Step(2);
        Assert.Equal(4f, rig.Target.Position.X, 5);
    }

    [Fact]
    public void Game_time_tweens_follow_the_time_scale()
    {
        using var rig = new TweenRig();
        rig.Engine.Time.TimeScale = 0.5f;
        rig.Target.TweenMove(new Vector3(8, 0, 0), 1f).SetEase(Ease.Linear);

        rig.Step(4);

        // Four frames of 1/8 s at half speed are 0.25 s of game time, a quarter of the 8 units.
        Assert.Equal(2f, rig.Target.Position.X, 5);
    }
}
