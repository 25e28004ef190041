namespace Lifeline.Platform.Audio.Synth;

/// <summary>The shapes an <see cref="Oscillator"/> can produce.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
