/*
 * Measures the same effect before and after reduced motion is switched on and compares particle
 * count and longest life. Burst builds its template anew on each call, so the second measurement
 * is of a template made under the setting.
 */
using System.Numerics;
using Lifeline.Game.Hazards;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;

namespace Lifeline.Tests.Game.Hazards;

public sealed class ReducedMotionBurstsTests : GameStateFixture
{
    public static TheoryData<string> Effects() => ["Explosion", "Blood"];

    private (int Particles, float LongestLife) Burst(string effect)
    {
        var template = effect == "Explosion" ? ExplosionTemplate.Create() : DeathEffectTemplates.Blood();
        var particles = Engine.Instantiate(template, Vector3.Zero, Vector3.Zero).GetComponent<ParticleSystem>()!;
        return (particles.Bursts.Sum(b => b.Count), particles.LifetimeMaxSeconds);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Under_reduced_motion_a_burst_throws_half_as_many_particles_for_half_as_long(string effect)
    {
        var full = Burst(effect);
        AccessibilityOptions.ReducedMotion = true;
        var calm = Burst(effect);
        // Integer division would turn a count of 1 into 0, so a larger burst is required. The
        // margin of one allows for rounding: 25 halves to 12, and 11 to 13 pass.
        Assert.True(full.Particles > 1);
        Assert.InRange(calm.Particles, full.Particles / 2 - 1, full.Particles / 2 + 1);
        Assert.Equal(full.LongestLife / 2f, calm.LongestLife, 3);
    }
}
