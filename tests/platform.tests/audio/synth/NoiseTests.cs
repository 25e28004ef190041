/*
 * Checks the seeded noise sources and the random generator beneath the synth's tests by their
 * statistics. Every seed is fixed, so a run gives the same numbers each time and the tolerances
 * can't fail by chance. White noise is judged by mean, level and correlation, and pink noise by
 * its balance of low against high frequencies.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Platform.Tests.Audio.Synth;

public class NoiseTests
{
    private const int Rate = 22050;

    [Fact]
    public void SameSeed_GivesTheSameSequence_DifferentSeedsDiffer()
    {
        var first = SignalProbe.Render(1000, new WhiteNoise(42).Next);
        var again = SignalProbe.Render(1000, new WhiteNoise(42).Next);
        var other = SignalProbe.Render(1000, new WhiteNoise(43).Next);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// The extreme seeds are here because some generators get stuck or start out correlated when
    /// their state is all zeros or all ones.
    /// </summary>
    [Theory]
    [InlineData(0UL)]
    [InlineData(1UL)]
    [InlineData(ulong.MaxValue)]
    public void White_IsCentredAndUncorrelatedForAnySeed(ulong seed)
    {
        var signal = SignalProbe.Render(50_000, new WhiteNoise(seed).Next);

        Assert.All(signal, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(signal.Average(), -0.02, 0.02);
        // Uniform values between -1 and 1 have an RMS of 1 / sqrt(3), about 0.577.
        Assert.InRange(SignalProbe.Rms(signal), 0.55, 0.60);
        Assert.InRange(SignalProbe.LagOneCorrelation(signal), -0.03, 0.03);
    }

    [Fact]
    public void Pink_CarriesMoreEnergyLowThanHigh_WhiteTheReverse()
    {
        var pink = SignalProbe.Render(Rate * 2, new PinkNoise(7).Next);
        var white = SignalProbe.Render(Rate * 2, new WhiteNoise(7).Next);

        Assert.All(pink, s => Assert.InRange(s, -1f, 1f));
        Assert.True(SignalProbe.LagOneCorrelation(pink) > 0.5);
        Assert.True(LowToHighRatio(pink) > 1.5, $"pink low/high {LowToHighRatio(pink):F2}");
        // White power grows with bandwidth, so the expected ratio is near sqrt(300 / 6025), or
        // 0.22.
        Assert.True(LowToHighRatio(white) < 0.5, $"white low/high {LowToHighRatio(white):F2}");
    }

    // Below 300 Hz against above 5 kHz: 1/f noise has most of its power in the first band.
    private static double LowToHighRatio(float[] signal)
    {
        var low = new StateVariableFilter(FilterResponse.LowPass, 300f, 0.707f, Rate);
        var high = new StateVariableFilter(FilterResponse.HighPass, 5000f, 0.707f, Rate);
        return SignalProbe.Rms(signal.Select(low.Process).ToArray()) / SignalProbe.Rms(signal.Select(high.Process).ToArray());
    }

    [Fact]
    public void Random_RangesHoldAndIndicesCoverTheRange()
    {
        var random = new DeterministicRandom(9);
        var seen = new int[5];

        for (var i = 0; i < 10_000; i++)
        {
            // The upper bound is the largest float below 1, so 1 itself must not appear.
            Assert.InRange(random.NextFloat(), 0f, 0.99999994f);
            Assert.InRange(random.NextRange(2f, 3f), 2f, 3f);
            seen[random.NextIndex(5)]++;
        }

        // 10,000 draws over five slots average 2000 each, with 10 percent allowed either way.
        Assert.All(seen, count => Assert.InRange(count, 1800, 2200));
    }
}
