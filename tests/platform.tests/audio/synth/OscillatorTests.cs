/*
 * Checks the oscillator's waveforms for pitch, range, pulse width, aliasing and smooth changes of
 * frequency. The oscillator keeps its phase between calls and takes a frequency on each one, so
 * the tests draw samples in order from a new instance and measure the resulting buffer.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Platform.Tests.Audio.Synth;

public class OscillatorTests
{
    private const int Rate = 22050;

    [Theory]
    [InlineData(Waveform.Sine, 440f, 0.5f)]
    [InlineData(Waveform.Triangle, 261.63f, 0.5f)]
    [InlineData(Waveform.Square, 1000f, 0.5f)]
    [InlineData(Waveform.Square, 220f, 0.2f)]
    [InlineData(Waveform.Saw, 110f, 0.5f)]
    [InlineData(Waveform.Saw, 3000f, 0.5f)]
    public void OneSecond_HasAsManyCyclesAsTheFrequency(Waveform waveform, float frequencyHz, float pulseWidth)
    {
        var oscillator = new Oscillator(waveform, Rate, pulseWidth);

        var signal = SignalProbe.Render(Rate, () => oscillator.Next(frequencyHz));

        // A cycle that starts the signal at zero has no negative sample before it and isn't
        // counted, and 261.63 Hz leaves a part cycle; the margin of 1.5 covers both.
        Assert.InRange(SignalProbe.RisingZeroCrossings(signal), frequencyHz - 1.5, frequencyHz + 1.5);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void EveryShape_StartsAtZeroAndStaysNearUnitRange(Waveform waveform)
    {
        var oscillator = new Oscillator(waveform, Rate);

        var signal = SignalProbe.Render(Rate / 10, () => oscillator.Next(330f));

        Assert.Equal(0f, signal[0], 3);
        // The limits let a shape overshoot 1 a little, but also demand that it comes close to full
        // scale.
        Assert.InRange(signal.Max(), 0.9f, 1.15f);
        Assert.InRange(signal.Min(), -1.15f, -0.9f);
    }

    [Fact]
    public void PulseWidth_SetsTheShareOfTheCycleSpentHigh()
    {
        var oscillator = new Oscillator(Waveform.Square, Rate, pulseWidth: 0.25f);

        // One second at 100 Hz holds 100 whole cycles, so a part cycle doesn't skew the share.
        var signal = SignalProbe.Render(Rate, () => oscillator.Next(100f));

        Assert.InRange(signal.Count(s => s > 0f) / (double)signal.Length, 0.24, 0.26);
    }

    [Theory]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void HighNotes_FoldLittleEnergyBackAsAliases(Waveform waveform)
    {
        // At 3 kHz the 7th harmonic (21 kHz) folds down to 1050 Hz, where a naive saw or square
        // would put a seventh of the fundamental's amplitude.
        var oscillator = new Oscillator(waveform, Rate);
        var signal = SignalProbe.Render(Rate, () => oscillator.Next(3000f));

        var fundamental = SignalProbe.AmplitudeAt(signal, 3000, Rate);
        var alias = SignalProbe.AmplitudeAt(signal, 1050, Rate);

        // Five percent is well under the seventh, about 14 percent, that a naive shape would leave
        // at 1050 Hz.
        Assert.True(alias < fundamental * 0.05, $"alias {alias:F4} against fundamental {fundamental:F4}");
    }

    [Fact]
    public void Frequency_CanChangeWithoutAJump()
    {
        var oscillator = new Oscillator(Waveform.Sine, Rate);

        var signal = SignalProbe.Render(2000, () => 0f);
        // The switch comes at sample 1000, partway through a cycle.
        for (var i = 0; i < signal.Length; i++)
            signal[i] = oscillator.Next(i < 1000 ? 200f : 800f);

        var largestStep = signal.Zip(signal.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // The limit is the steepest step of the 800 Hz sine, about 0.23. Restarting the phase at
        // the switch would drop from about 0.38 to 0 and fail.
        Assert.True(largestStep < 2f * MathF.PI * 800f / Rate * 1.01f);
    }
}
