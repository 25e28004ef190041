/*
 * Checks the curves that shape a note over time: two loudness envelopes and a frequency glide.
 * Each is a function of time alone or of time and gate, so the tests just ask for values at chosen
 * moments, including moments before the start and after the end.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Platform.Tests.Audio.Synth;

public class EnvelopeTests
{
    /// <summary>
    /// With a gate of 1 s the attack ends at 0.1, the decay at 0.3 and the release at 1.4. At 0.2
    /// the decay is half done, giving 0.75.
    /// </summary>
    private static readonly AdsrEnvelope Adsr = new(AttackSeconds: 0.1, DecaySeconds: 0.2, SustainLevel: 0.5f, ReleaseSeconds: 0.4);

    [Theory]
    [InlineData(-0.01, 1.0, 0.0)]
    [InlineData(0.0, 1.0, 0.0)]
    [InlineData(0.05, 1.0, 0.5)]
    [InlineData(0.1, 1.0, 1.0)]
    [InlineData(0.2, 1.0, 0.75)]
    [InlineData(0.3, 1.0, 0.5)]
    [InlineData(0.9, 1.0, 0.5)]
    [InlineData(1.2, 1.0, 0.25)]
    [InlineData(1.4, 1.0, 0.0)]
    [InlineData(5.0, 1.0, 0.0)]
    // Released during the attack: the fade starts from the level reached, not from the sustain.
    [InlineData(0.05, 0.05, 0.5)]
    [InlineData(0.25, 0.05, 0.25)]
    [InlineData(0.45, 0.05, 0.0)]
    public void Adsr_LevelAtChosenTimes(double timeSeconds, double gateSeconds, float expected)
    {
        Assert.Equal(expected, Adsr.LevelAt(timeSeconds, gateSeconds), 4);
    }

    [Fact]
    public void Adsr_TotalIncludesTheRelease()
    {
        Assert.Equal(1.4, Adsr.TotalSeconds(1.0), 9);
    }

    /// <summary>
    /// Time is counted from the end of the attack: 0.41 is four half-lives after 0.01, so the level
    /// is 1/16.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.005, 0.5)]
    [InlineData(0.01, 1.0)]
    [InlineData(0.11, 0.5)]
    [InlineData(0.21, 0.25)]
    [InlineData(0.41, 0.0625)]
    public void Decay_HalvesEveryHalfLifeAfterTheAttack(double timeSeconds, float expected)
    {
        var envelope = new DecayEnvelope(AttackSeconds: 0.01, HalfLifeSeconds: 0.1);

        Assert.Equal(expected, envelope.LevelAt(timeSeconds), 4);
    }

    /// <summary>
    /// The exponential curve moves by equal ratios: 200 to 800 is a factor of 4, so halfway gives
    /// 200 * 2 = 400. Times outside the glide hold the nearer end.
    /// </summary>
    [Theory]
    [InlineData(GlideCurve.Linear, 0.0, 200f)]
    [InlineData(GlideCurve.Linear, 0.5, 500f)]
    [InlineData(GlideCurve.Linear, 1.0, 800f)]
    [InlineData(GlideCurve.Exponential, 0.5, 400f)]
    [InlineData(GlideCurve.Exponential, 0.25, 282.8427f)]
    [InlineData(GlideCurve.Exponential, 3.0, 800f)]
    [InlineData(GlideCurve.Exponential, -1.0, 200f)]
    public void Glide_FrequencyAtChosenTimes(GlideCurve curve, double timeSeconds, float expectedHz)
    {
        var glide = new FrequencyGlide(200f, 800f, 1.0, curve);

        Assert.Equal(expectedHz, glide.FrequencyAt(timeSeconds), 2);
    }

    [Fact]
    public void Glide_Downwards_IsMirrored()
    {
        // No curve is passed, and 400 is the exponential midpoint; a linear one would give 500.
        var glide = new FrequencyGlide(800f, 200f, 2.0);

        Assert.Equal(400f, glide.FrequencyAt(1.0), 2);
    }
}
