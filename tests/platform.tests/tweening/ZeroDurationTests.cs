/*
 * Checks that a tween with no time to run lands on its end in one advance and completes once,
 * after any delay. The theory runs the same steps for each tween kind, with 3 as the end value
 * throughout, so a single assertion serves them all.
 */
using System.Numerics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

public class ZeroDurationTests
{
    public static TheoryData<string> Kinds => new() { "move", "path", "rotate", "scale", "fill", "value", "speed-based no distance" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Zero_duration_snaps_to_the_end_and_completes_on_the_next_advance(string kind)
    {
        using var rig = new TweenRig();
        var fill = new FakeFill { FillAmount = 1f };
        // NaN equals no expected number, so a value callback that never runs fails the test.
        var value = float.NaN;
        // The move below goes to this same point, so its distance is 0 and 0 units at speed 5 take
        // 0 s.
        if (kind == "speed-based no distance") rig.Target.Position = new Vector3(3, 0, 0);
        Tween tween = kind switch
        {
            "move" => rig.Target.TweenMove(new Vector3(3, 0, 0), 0f),
            "path" => rig.Target.TweenPath(new[] { new Vector3(1, 0, 0), new Vector3(3, 0, 0) }, 0f),
            "rotate" => rig.Target.TweenRotate(new Vector3(0, 0, 3), 0f),
            "scale" => rig.Target.TweenScale(3f, 0f),
            "fill" => rig.Tweens.Fill(fill, 3f, 0f),
            "value" => rig.Tweens.Value(null, 0f, 3f, 0f, v => value = v),
            _ => rig.Target.TweenMove(new Vector3(3, 0, 0), 5f).SetSpeedBased(),
        };
        var completions = 0;
        // Endless Yoyo loops would normally keep a tween alive and turn it back to its start; with
        // zero duration it must still stop at the end.
        tween.OnComplete(() => completions++).SetLoops(-1, LoopType.Yoyo);

        rig.Step();
        // Three further frames would show a second completion or a step back from the end.
        rig.Step(3);

        var reached = kind switch
        {
            "rotate" => rig.Target.EulerAngles.Z,
            "scale" => rig.Target.LocalScale.X,
            "fill" => fill.FillAmount,
            "value" => value,
            _ => rig.Target.Position.X,
        };
        Assert.Equal(3f, reached, 4);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Zero_duration_waits_out_its_delay_first()
    {
        using var rig = new TweenRig();
        rig.Target.TweenMove(new Vector3(3, 0, 0), 0f).SetDelay(0.5f);

        rig.StepTo(0.375);
        Assert.Equal(0f, rig.Target.Position.X);
        // The fourth frame of 1/8 s uses up the delay, and the tween lands in that same frame.
        rig.StepTo(0.5);

        Assert.Equal(3f, rig.Target.Position.X);
    }
}
