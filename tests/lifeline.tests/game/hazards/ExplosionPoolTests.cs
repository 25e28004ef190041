/*
 * Checks that an ExplosionPool hands out blasts that look and end alike on first and later use,
 * and that it follows the motion setting. Expected works out the flash's scale and alpha from the
 * template's constants, and AssertFlashFollowsItsCurve compares them with the live flash frame by
 * frame. Reuse is recognised by the same object coming back with another Generation.
 */
using System.Numerics;
using Lifeline.Game.Hazards;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;

namespace Lifeline.Tests.Game.Hazards;

public sealed class ExplosionPoolTests : HazardScene
{
    private static (Vector3 Scale, float Alpha) Flash(SceneObject blast)
    {
        var flash = blast.Transform.Find("Flash")!.SceneObject;
        return (flash.Transform.LocalScale, flash.GetComponent<SpriteRenderer>()!.Color.A / 255f);
    }

    // What the flash shows a given time after the frame after its first frame: out-cubic growth, out-quadratic fade.
    private static (float Scale, float Alpha) Expected(double seconds)
    {
        // Past its duration each part is held at its end value. Halfway through, out-cubic gives 1
        // - 0.5³ = 0.875 of the growth, while out-quadratic gives 0.75 of the fade and so leaves a
        // quarter of the starting alpha.
        var grow = seconds >= ExplosionTemplate.FlashGrowSeconds ? 1f : Easing.Evaluate(Ease.OutCubic, (float)(seconds / ExplosionTemplate.FlashGrowSeconds));
        var fade = seconds >= ExplosionTemplate.FlashFadeSeconds ? 1f : Easing.Evaluate(Ease.OutQuad, (float)(seconds / ExplosionTemplate.FlashFadeSeconds));
        return (ExplosionTemplate.FlashStartScale + (ExplosionTemplate.FlashEndScale - ExplosionTemplate.FlashStartScale) * grow,
            ExplosionTemplate.FlashStartAlpha * (1f - fade));
    }

    private void AssertFlashFollowsItsCurve(SceneObject blast)
    {
        // The clock is read after this first frame, as the curve counts from there, so call this
        // directly after Take. The 40 frames that follow cover two thirds of a second.
        RunFrames(1);
        var started = Engine.Time.Time;
        for (var frame = 0; frame < 40; frame++)
        {
            RunFrames(1);
            var (scale, alpha) = Flash(blast);
            var expected = Expected(Engine.Time.Time - started);
            Assert.Equal(expected.Scale, scale.X, 3);
            Assert.Equal(scale.X, scale.Y);
            Assert.Equal(1f, scale.Z);
            // The colour keeps its alpha in a byte.
            Assert.InRange(alpha, expected.Alpha - 0.5f / 255f - 1e-4f, expected.Alpha + 0.5f / 255f + 1e-4f);
        }
    }

    [Fact]
    public void A_blast_taken_again_flashes_and_clears_away_as_the_first_did()
    {
        var pool = new ExplosionPool(Engine, ExplosionTemplate.Create());
        var blast = pool.Take(new Vector3(1f, 2f, 0f));
        AssertFlashFollowsItsCurve(blast);
        var firstUse = blast.Generation;
        RunUntil(ExplosionTemplate.LifetimeSeconds + 0.05);
        Assert.False(blast.ActiveSelf);

        // Taken again just before the first use's clearing would have come round again.
        RunUntil(2 * ExplosionTemplate.LifetimeSeconds - 0.2);
        var again = pool.Take(new Vector3(-3f, 0f, 0f));
        var takenAt = Engine.Time.Time;
        Assert.Same(blast, again);
        Assert.NotEqual(firstUse, again.Generation);
        Assert.Equal(new Vector3(-3f, 0f, 0f), again.Transform.Position);
        // As built: the flash's own tint is untouched until it first moves.
        Assert.Equal((new Vector3(ExplosionTemplate.FlashStartScale, ExplosionTemplate.FlashStartScale, 1f), 1f), Flash(again), FlashComparer);
        AssertFlashFollowsItsCurve(again);
        // Counted from the second take. A clearing left over from the first use would have struck
        // about 0.2 s into this one, and the blast would already be inactive here.
        RunUntil(takenAt + ExplosionTemplate.LifetimeSeconds - 0.05);
        Assert.True(again.ActiveSelf);
        RunUntil(takenAt + ExplosionTemplate.LifetimeSeconds + 0.05);
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void A_change_of_the_motion_setting_makes_the_blasts_anew_for_it()
    {
        var pool = new ExplosionPool(Engine, ExplosionTemplate.Create());
        var full = pool.Take(Vector3.Zero).GetComponent<ParticleSystem>()!.Bursts.Sum(b => b.Count);
        AccessibilityOptions.ReducedMotion = true;
        var calm = pool.Take(Vector3.Zero).GetComponent<ParticleSystem>()!.Bursts.Sum(b => b.Count);

        // The margin of one allows for rounding when counts are halved: a full count of 25 accepts
        // 11 to 13.
        Assert.InRange(calm, full / 2 - 1, full / 2 + 1);
    }

    /// <summary>
    /// Gives Assert.Equal a tolerance, since plain tuple equality would compare the floats exactly.
    /// No hash function is supplied, so the comparer cannot serve a hash set or dictionary.
    /// </summary>
    private static readonly IEqualityComparer<(Vector3 Scale, float Alpha)> FlashComparer =
        EqualityComparer<(Vector3 Scale, float Alpha)>.Create((a, b) => Vector3.Distance(a.Scale, b.Scale) < 1e-4f && MathF.Abs(a.Alpha - b.Alpha) < 0.01f);
}
