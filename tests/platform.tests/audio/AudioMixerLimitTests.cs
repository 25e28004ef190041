/*
 * Checks the limiter of the audio mixer, first as a plain function and then through a full render.
 * Up to 0.6 a value must come back unchanged, and above that the curve must keep rising or stay
 * level without passing 1.
 */
using Lifeline.Platform.Audio;

namespace Lifeline.Platform.Tests.Audio;

public sealed class AudioMixerLimitTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(-0.6f)]
    public void Quiet_sound_passes_untouched(float x) => Assert.Equal(x, AudioMixer.Limit(x));

    [Fact]
    public void Loud_sound_bends_smoothly_toward_full_scale_and_never_past_it()
    {
        var previous = AudioMixer.Limit(0.6f);
        for (var x = 0.61f; x < 40f; x *= 1.05f)
        {
            var y = AudioMixer.Limit(x);
            Assert.True(y >= previous && y <= 1f, $"Limit({x}) = {y} after {previous}");
            Assert.Equal(-y, AudioMixer.Limit(-x));
            previous = y;
        }
    }

    [Fact]
    public void A_pile_of_voices_never_renders_a_clipped_sample()
    {
        var mixer = new AudioMixer();
        var loud = PcmClip.FromFloats("loud", mixer.SampleRateHz, Enumerable.Repeat(1f, 512).ToArray(), isLooping: false);
        // Eight voices at full level sum to about eight times full scale in each of the 512
        // frames.
        for (var i = 0; i < 8; i++) mixer.Start(loud, 1f, loop: false);
        var output = new short[512];
        mixer.Render(output);
        // The bounds stop one short of 32767, so a sample sitting on the rail counts as clipped.
        Assert.All(output, s => Assert.InRange(s, (short)-32766, (short)32766));
        Assert.True(output[0] > 32000, $"a full mix renders at {output[0]}");
    }
}
