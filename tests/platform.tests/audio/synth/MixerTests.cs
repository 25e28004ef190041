/*
 * Checks the offline mixer, which sums voices into a buffer of fixed length and then renders it to
 * a target peak. The adding tests read the raw sum, covering gain, overlap and voices that run
 * past the end. The rendering tests look at the finished output, where loud peaks are bent and the
 * whole is scaled.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Platform.Tests.Audio.Synth;

public class MixerTests
{
    /// <summary>
    /// The input ranges from nearly silent to far over full scale, yet only the target may decide
    /// the output's peak.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.001f)]
    [InlineData(-1f, 40f)]
    [InlineData(-9f, 3f)]
    [InlineData(0f, 1f)]
    public void Render_PutsThePeakExactlyOnTheTarget(float targetDbfs, float inputAmplitude)
    {
        var mixer = new Mixer(1000);
        mixer.Add(SignalProbe.Sine(50f, 1000, 1000).Select(s => s * inputAmplitude).ToArray(), 0);
        mixer.Add(SignalProbe.Sine(130f, 1000, 1000).Select(s => s * inputAmplitude).ToArray(), 0);

        var output = mixer.Render(targetDbfs, drive: 1.5f);

        Assert.Equal(Decibels.ToGain(targetDbfs), Mixer.Peak(output), 4);
    }

    [Fact]
    public void Render_KeepsQuietDetailLinearAndRoundsOnlyThePeaks()
    {
        var mixer = new Mixer(4);
        mixer.Add(new[] { 0.1f, 0.2f, 0.5f, 1.0f }, 0);

        var output = mixer.Render(-1f, drive: 1f);

        // Below the knee the shape is kept exactly; the loudest sample is pulled in towards the rest.
        Assert.Equal(2f, output[1] / output[0], 4);
        Assert.Equal(5f, output[2] / output[0], 4);
        // Without bending the ratio would be 10, so the peak must lose at least 5 percent.
        Assert.True(output[3] / output[0] < 10f * 0.95f);
    }

    [Fact]
    public void Silence_StaysSilent()
    {
        // A peak of zero can't be scaled up to a target; dividing by it would fill the output with
        // NaN.
        var output = new Mixer(10).Render(-1f);

        Assert.All(output, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void TargetAboveFullScale_IsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Mixer(10).Render(0.5f));
    }

    [Theory]
    [InlineData(false, new[] { 0f, 0f, 0f, 1f, 2f })]
    [InlineData(true, new[] { 3f, 4f, 0f, 1f, 2f })]
    public void Add_PastTheEnd_DropsOrWraps(bool wrapsAround, float[] expected)
    {
        var mixer = new Mixer(5, wrapsAround);

        // Values 1 and 2 fill slots 3 and 4; then 3 and 4 are either dropped or land in slots 0
        // and 1.
        mixer.Add(new[] { 1f, 2f, 3f, 4f }, startSample: 3);

        Assert.Equal(expected, mixer.Sum.ToArray());
    }

    [Fact]
    public void Add_AppliesGainAndSums()
    {
        var mixer = new Mixer(3);

        mixer.Add(new[] { 1f, 1f, 1f }, 0, gain: 0.5f);
        mixer.Add(new[] { 2f }, 1, gain: 2f);

        // The middle slot holds 1 * 0.5 + 2 * 2 = 4.5.
        Assert.Equal(new[] { 0.5f, 4.5f, 0.5f }, mixer.Sum.ToArray());
    }
}
