/*
 * Synthesises each effect from scratch as an array of samples at the requested rate. The methods
 * share one pattern: create oscillators, noise and filters, then step through the buffer, turning
 * the index into seconds and shaping each layer by glides and envelopes. Those generators carry
 * state from sample to sample, so every call makes its own and advances them in order. Noise seeds
 * are fixed, which keeps a sound the same on each rendering.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>Sounds of the level's dangers and movements: the bomb, the swing and the black holes.</summary>
internal static class HazardSounds
{
    /// <summary>A deep falling boom under a darkening noise blast, with a short crack on top.</summary>
    public static float[] Bomb(int rate)
    {
        // A fixed second of sound, 44100 samples at a rate of 44100. The layers below use decay
        // envelopes, so there is no gate time to size the buffer from.
        var output = new float[(int)(1.0 * rate)];
        var boom = new Oscillator(Waveform.Sine, rate);
        var boomPitch = new FrequencyGlide(95f, 32f, 0.5);
        var boomEnvelope = new DecayEnvelope(0.004, 0.18);
        var blast = new PinkNoise(404);
        var blastFilter = new StateVariableFilter(FilterResponse.LowPass, 2500f, 0.9f, rate);
        var blastSweep = new FrequencyGlide(2500f, 150f, 0.6);
        var blastEnvelope = new DecayEnvelope(0.002, 0.1);
        var crack = new WhiteNoise(405);
        var crackFilter = new OnePoleFilter(FilterResponse.HighPass, 1500f, rate);
        // The shortest of the three decays, 0.012 against 0.1 for the blast and 0.18 for the boom,
        // so the crack is heard only at the onset.
        var crackEnvelope = new DecayEnvelope(0.001, 0.012);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            // A little saturation gives the sine body weight on small speakers.
            var body = MathF.Tanh(2f * boom.Next(boomPitch.FrequencyAt(t))) * boomEnvelope.LevelAt(t);
            // The cutoff is retuned for every sample as it falls from 2500 to 150 Hz, which
            // darkens the noise smoothly; the second argument stays at its starting 0.9.
            blastFilter.Tune(blastSweep.FrequencyAt(t), 0.9f);
            var noise = blastFilter.Process(blast.Next()) * blastEnvelope.LevelAt(t);
            var snap = crackFilter.Process(crack.Next()) * crackEnvelope.LevelAt(t);
            output[i] = body + 0.7f * noise + 0.4f * snap;
        }
        return output;
    }

    /// <summary>A rising glissando over two octaves, triangle with an octave of sine and a breath following the pitch.</summary>
    public static float[] Swing(int rate)
    {
        const double gateSeconds = 0.35;
        var envelope = new AdsrEnvelope(0.03, 0.1, 0.8f, 0.1);
        // The buffer is sized by the envelope's total for this gate, so the release has room to
        // fade instead of being cut off.
        var output = new float[(int)(envelope.TotalSeconds(gateSeconds) * rate)];
        // 330 to 1320 Hz is a factor of four, hence two octaves. The glide outlasts the 0.35
        // second gate slightly, so the top is reached during the release.
        var pitch = new FrequencyGlide(330f, 1320f, 0.38);
        var body = new Oscillator(Waveform.Triangle, rate);
        var octave = new Oscillator(Waveform.Sine, rate);
        var breath = new WhiteNoise(505);
        var breathBand = new StateVariableFilter(FilterResponse.BandPass, 660f, 3f, rate);
        var soften = new OnePoleFilter(FilterResponse.LowPass, 6000f, rate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            var frequency = pitch.FrequencyAt(t);
            // Keeps the breath centred an octave above the body, from 660 up to 2640 Hz, level
            // with the sine layer.
            breathBand.Tune(frequency * 2f, 3f);
            var tone = body.Next(frequency) + 0.3f * octave.Next(frequency * 2f) + 0.25f * breathBand.Process(breath.Next());
            output[i] = soften.Process(tone) * envelope.LevelAt(t, gateSeconds);
        }
        return output;
    }

    /// <summary>The black hole swallowing someone: an airy whoosh closing downwards over a falling gulp.</summary>
    public static float[] HutIn(int rate)
    {
        const double gateSeconds = 0.3;
        var envelope = new AdsrEnvelope(0.12, 0.1, 0.8f, 0.25);
        var output = new float[(int)(envelope.TotalSeconds(gateSeconds) * rate)];
        // The sweep lasts 0.5 seconds against a gate of 0.3, so the whoosh is still closing while
        // the envelope releases.
        var whoosh = new Whoosh(new FrequencyGlide(2800f, 250f, 0.5), seed: 606, rate);
        var gulp = new Oscillator(Waveform.Sine, rate);
        var gulpPitch = new FrequencyGlide(700f, 140f, 0.45);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            var sample = whoosh.Next(t) + 0.35f * gulp.Next(gulpPitch.FrequencyAt(t));
            // One envelope covers both layers, so the gulp swells and fades with the whoosh.
            output[i] = sample * envelope.LevelAt(t, gateSeconds);
        }
        return output;
    }

    /// <summary>Someone let out of a black hole: a rising whoosh that ends in a little pop.</summary>
    public static float[] HutOut(int rate)
    {
        const double gateSeconds = 0.25;
        var envelope = new AdsrEnvelope(0.05, 0.05, 0.9f, 0.12);
        // Long enough for the later layer: the pop starts at 0.28 and lasts 0.15, ending at 0.43
        // of the 0.45 seconds.
        var mixer = new Mixer((int)(0.45 * rate));
        var air = new float[(int)(envelope.TotalSeconds(gateSeconds) * rate)];
        var whoosh = new Whoosh(new FrequencyGlide(300f, 3000f, 0.3), seed: 707, rate);
        for (var i = 0; i < air.Length; i++)
        {
            var t = (double)i / rate;
            air[i] = whoosh.Next(t) * envelope.LevelAt(t, gateSeconds);
        }
        mixer.Add(air, 0);
        // Starts just after the air's gate closes at 0.25, so the pop stands out over the fading
        // whoosh.
        mixer.Add(Pop(rate), (int)(0.28 * rate), gain: 0.8f);
        return mixer.Sum.ToArray();
    }

    /// <summary>
    /// Makes the short blip that HutOut mixes in. The pitch rises from 500 to 1100 Hz within the
    /// first 0.04 seconds, and the rest of the buffer leaves room for the decay.
    /// </summary>
    private static float[] Pop(int rate)
    {
        var output = new float[(int)(0.15 * rate)];
        var tone = new Oscillator(Waveform.Sine, rate);
        var pitch = new FrequencyGlide(500f, 1100f, 0.04);
        var envelope = new DecayEnvelope(0.002, 0.03);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            output[i] = tone.Next(pitch.FrequencyAt(t)) * envelope.LevelAt(t);
        }
        return output;
    }
}
