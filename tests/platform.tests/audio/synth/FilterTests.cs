/*
 * Checks the synth's filters by what they do to sound rather than by their coefficients. Most
 * tests feed a steady sine through a filter and compare its level before and after in decibels;
 * one drives a filter with noise while its cutoff moves. Filters carry state from sample to
 * sample, so each measurement takes a new instance.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Platform.Tests.Audio.Synth;

public class FilterTests
{
    private const int Rate = 22050;

    /// <summary>
    /// At the cutoff a Q of 0.707 gives about -3 dB, while the band-pass must stay at 0 dB in its
    /// centre for either Q. A lower bound of -200 accepts any deep cut but not total silence, whose
    /// level is minus infinity.
    /// </summary>
    [Theory]
    [InlineData(FilterResponse.LowPass, 500f, 0.707f, 100f, -1.0, 0.5)]
    [InlineData(FilterResponse.LowPass, 500f, 0.707f, 500f, -3.5, -2.5)]
    [InlineData(FilterResponse.LowPass, 500f, 0.707f, 8000f, -200.0, -40.0)]
    [InlineData(FilterResponse.HighPass, 2000f, 0.707f, 8000f, -1.0, 0.5)]
    [InlineData(FilterResponse.HighPass, 2000f, 0.707f, 100f, -200.0, -40.0)]
    [InlineData(FilterResponse.BandPass, 1000f, 0.707f, 1000f, -0.5, 0.5)]
    [InlineData(FilterResponse.BandPass, 1000f, 4f, 1000f, -0.5, 0.5)]
    [InlineData(FilterResponse.BandPass, 1000f, 4f, 4000f, -200.0, -20.0)]
    [InlineData(FilterResponse.BandPass, 1000f, 4f, 250f, -200.0, -20.0)]
    public void StateVariable_GainOfASteadyTone(FilterResponse response, float cutoffHz, float q, float toneHz, double minDb, double maxDb)
    {
        var filter = new StateVariableFilter(response, cutoffHz, q, Rate);

        Assert.InRange(SteadyGainDb(filter.Process, toneHz), minDb, maxDb);
    }

    /// <summary>
    /// One pole falls slowly: ten times past the cutoff the cut is about 20 dB, hence the limit of
    /// -17.
    /// </summary>
    [Theory]
    [InlineData(FilterResponse.LowPass, 500f, 50f, -0.5, 0.1)]
    [InlineData(FilterResponse.LowPass, 500f, 500f, -3.5, -2.5)]
    [InlineData(FilterResponse.LowPass, 500f, 5000f, -200.0, -17.0)]
    [InlineData(FilterResponse.HighPass, 500f, 5000f, -1.0, 0.1)]
    [InlineData(FilterResponse.HighPass, 500f, 50f, -200.0, -17.0)]
    public void OnePole_GainOfASteadyTone(FilterResponse response, float cutoffHz, float toneHz, double minDb, double maxDb)
    {
        var filter = new OnePoleFilter(response, cutoffHz, Rate);

        Assert.InRange(SteadyGainDb(filter.Process, toneHz), minDb, maxDb);
    }

    [Fact]
    public void OnePole_HasNoBandPass()
    {
        Assert.Throws<ArgumentException>(() => new OnePoleFilter(FilterResponse.BandPass, 500f, Rate));
    }

    [Fact]
    public void StateVariable_StaysStableWhileTheCutoffSweepsEverySample()
    {
        var filter = new StateVariableFilter(FilterResponse.LowPass, 100f, 4f, Rate);
        var noise = new WhiteNoise(3);

        var peak = 0f;
        for (var i = 0; i < Rate; i++)
        {
            // The cutoff swings between 100 and 9100 Hz, below half the sample rate of 11025 Hz.
            filter.Tune(100f + 9000f * MathF.Abs(MathF.Sin(i * 0.001f)), 4f);
            // MathF.Max passes NaN on, so a filter that breaks down can't hide behind earlier good
            // samples.
            peak = MathF.Max(peak, MathF.Abs(filter.Process(noise.Next())));
        }

        Assert.InRange(peak, 0.01f, 8f);
    }

    [Fact]
    public void Formant_FavoursItsVowelsResonances()
    {
        var open = new FormantFilter(Vowel.A, Rate);

        var atFormant = SteadyGainDb(open.Process, Vowel.A.FirstFormantHz);
        var between = SteadyGainDb(new FormantFilter(Vowel.A, Rate).Process, 3500f);

        // 12 dB is about a fourfold difference in amplitude.
        Assert.True(atFormant - between > 12, $"formant {atFormant:F1} dB, off-formant {between:F1} dB");
    }

    private static double SteadyGainDb(Func<float, float> process, float toneHz)
    {
        var input = SignalProbe.Sine(toneHz, Rate, Rate);
        var output = input.Select(process).ToArray();
        // The first half second is left out of both levels, because the filter's start-up
        // transient would distort the steady gain.
        var settled = Rate / 2;
        return 20 * Math.Log10(SignalProbe.Rms(output.AsSpan(settled)) / SignalProbe.Rms(input.AsSpan(settled)));
    }
}
