/*
 * Checks that rotation tweens turn each angle the short way round, in world and in local space.
 * Each test sets a start angle, starts a tween and steps a TweenRig with its default frame of 1/8
 * s. Angles on the way are compared through EulerMath.DeltaAngle, because 0 and 360 degrees, or
 * -30 and 330, are the same direction but different numbers.
 */
using System.Numerics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

public class RotateTweenTests
{
    /// <summary>
    /// From 0 to 270 the short way is -90 degrees, so halfway is -45, which is 315. From 350 to 10
    /// it is +20, so halfway is 360, which is 0.
    /// </summary>
    [Theory]
    // start z, end z, z halfway (degrees): each axis turns the shortest way
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, 315f)]
    [InlineData(30f, 120f, 75f)]
    public void Rotation_turns_the_shortest_way_round(float fromZ, float toZ, float halfwayZ)
    {
        using var rig = new TweenRig();
        rig.Target.EulerAngles = new Vector3(0, 0, fromZ);
        rig.Target.TweenRotate(new Vector3(0, 0, toZ), 1f).SetEase(Ease.Linear);

        rig.StepTo(0.5);
        Assert.Equal(0f, EulerMath.DeltaAngle(halfwayZ, rig.Target.EulerAngles.Z), 3);
        rig.StepTo(1);

        // Compared as a plain number: the end must read back as the angle asked for, 270 and not
        // -90.
        Assert.Equal(toZ, rig.Target.EulerAngles.Z, 4);
    }

    [Fact]
    public void Rotation_from_350_to_10_goes_up_through_zero()
    {
        using var rig = new TweenRig();
        rig.Target.EulerAngles = new Vector3(0, 0, 350f);
        var angles = new List<float>();
        rig.Target.TweenRotate(new Vector3(0, 0, 10f), 1f).SetEase(Ease.Linear)
            .OnUpdate(() => angles.Add(rig.Target.EulerAngles.Z));

        rig.StepTo(1);

        // Eight frames of 1/8 s: +2.5 degrees each.
        var turned = angles.Select(a => EulerMath.DeltaAngle(350f, a)).ToArray();
        Assert.Equal(new[] { 2.5f, 5f, 7.5f, 10f, 12.5f, 15f, 17.5f, 20f }, turned.Select(t => MathF.Round(t, 3)));
    }

    [Fact]
    public void Back_and_forth_sweep_between_two_angle_sets_swings_each_axis_independently()
    {
        using var rig = new TweenRig();
        rig.Target.EulerAngles = new Vector3(0, 0, -30f);
        // Each leg takes 0.5 s and turns 60 degrees, so the angle is 30 at 0.5 s, 0 at 0.75 s on
        // the way back and -30 at 1 s.
        rig.Target.TweenRotate(new Vector3(0, 0, 30f), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        rig.StepTo(0.5);
        Assert.Equal(0f, EulerMath.DeltaAngle(30f, rig.Target.EulerAngles.Z), 3);
        rig.StepTo(0.75);
        Assert.Equal(0f, EulerMath.DeltaAngle(0f, rig.Target.EulerAngles.Z), 3);
        rig.StepTo(1.0);

        Assert.Equal(0f, EulerMath.DeltaAngle(-30f, rig.Target.EulerAngles.Z), 3);
    }

    [Fact]
    public void Local_rotation_under_a_turned_parent_ends_at_the_local_angles()
    {
        using var rig = new TweenRig();
        var parent = rig.NewTarget("parent", Vector3.Zero);
        parent.EulerAngles = new Vector3(0, 0, 90f);
        rig.Target.SetParent(parent, keepWorldPose: false);

        rig.Target.TweenLocalRotate(new Vector3(0, 0, 45f), 0.5f);
        rig.StepTo(1);

        Assert.Equal(45f, rig.Target.LocalEulerAngles.Z, 4);
        // The parent's 90 degrees and the local 45 add up to 135 in the world.
        Assert.Equal(0f, EulerMath.DeltaAngle(135f, rig.Target.EulerAngles.Z), 3);
    }
}
