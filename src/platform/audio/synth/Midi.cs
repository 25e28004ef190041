namespace Lifeline.Platform.Audio.Synth;

/// <summary>MIDI note numbers in equal temperament: 69 is A at 440 Hz, 60 is middle C.</summary>
public static class Midi
{
    public static float ToFrequencyHz(int noteNumber) => 440f * MathF.Pow(2f, (noteNumber - 69) / 12f);
}
