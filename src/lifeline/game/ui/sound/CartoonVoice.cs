/*
 * Renders a list of syllables into one buffer of samples. Speak sizes a mixer, has Sing synthesise
 * each syllable on its own, and adds the results at their start times, so overlapping syllables
 * sum.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>
/// A tiny voice: a buzzy pulse with a touch of vibrato and breath through a formant filter with
/// a child-sized mouth. Not speech, just enough of a vowel to read as a little person.
/// </summary>
internal static class CartoonVoice
{
    private const float MouthScale = 1.35f;
    private const float VibratoHz = 6f;
    private const float VibratoDepth = 0.015f;
    private static readonly AdsrEnvelope Envelope = new(0.015, 0.06, 0.75f, 0.07);

    /// <summary>
    /// Needs at least one syllable, since Max throws on an empty list. The length comes from the
    /// latest ending, release included, so the syllables need not be in order.
    /// </summary>
    public static float[] Speak(IReadOnlyList<Syllable> syllables, int rate, ulong seed)
    {
        var lengthSeconds = syllables.Max(s => Envelope.TotalSeconds(s.EndSeconds));
        var mixer = new Mixer((int)Math.Ceiling(lengthSeconds * rate));
        // Each syllable gets its own noise seed, so breaths differ between syllables while the
        // same input repeats exactly.
        for (var n = 0; n < syllables.Count; n++)
            mixer.Add(Sing(syllables[n], rate, seed + (ulong)n), (int)(syllables[n].StartSeconds * rate));
        return mixer.Sum.ToArray();
    }

    private static float[] Sing(Syllable syllable, int rate, ulong seed)
    {
        var output = new float[(int)(Envelope.TotalSeconds(syllable.LengthSeconds) * rate)];
        var pitch = new FrequencyGlide(syllable.StartHz, syllable.EndHz, syllable.LengthSeconds);
        var buzz = new Oscillator(Waveform.Square, rate, pulseWidth: 0.3f);
        var edge = new Oscillator(Waveform.Saw, rate);
        var vibrato = new Oscillator(Waveform.Sine, rate);
        var breath = new WhiteNoise(seed);
        var mouth = new FormantFilter(syllable.FromVowel.Scaled(MouthScale), rate);
        var soften = new OnePoleFilter(FilterResponse.LowPass, 4500f, rate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            var progress = (float)Math.Clamp(t / syllable.LengthSeconds, 0, 1);
            // Reshaped for every sample, so the vowel glides evenly; progress is clamped and holds
            // the final vowel through the release.
            mouth.Shape(syllable.FromVowel.Towards(syllable.ToVowel, progress).Scaled(MouthScale));
            // Vibrato moves the pitch by at most 1.5% either way, so 300 Hz wavers between 295.5
            // and 304.5.
            var frequency = pitch.FrequencyAt(t) * (1f + VibratoDepth * vibrato.Next(VibratoHz));
            var source = 0.6f * buzz.Next(frequency) + 0.4f * edge.Next(frequency) + 0.08f * breath.Next();
            output[i] = soften.Process(mouth.Process(source)) * Envelope.LevelAt(t, syllable.LengthSeconds) * syllable.Level;
        }
        return output;
    }
}
