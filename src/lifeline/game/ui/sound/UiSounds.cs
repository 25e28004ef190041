/*
 * Synthesises three effects as raw sample arrays that SoundBank later fades and masters. Button
 * computes its samples in one loop, while Diamond and Firework render parts separately and place
 * them in a Mixer at sample offsets. Oscillators, noise and filters keep state between samples, so
 * they are created per call and run in time order. Fixed seeds make repeated renders at one rate
 * identical.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>The bright, short sounds of the interface and of rewards: a pluck, a sparkle, a firework.</summary>
internal static class UiSounds
{
    /// <summary>A soft triangle pluck on C6 that settles from slightly sharp, with a glassy overtone.</summary>
    public static float[] Button(int rate)
    {
        var output = new float[(int)(0.16 * rate)];
        var body = new Oscillator(Waveform.Triangle, rate);
        var shine = new Oscillator(Waveform.Sine, rate);
        // Starts about three semitones above the final pitch (1250 / 1046.5 is roughly 1.19).
        var pitch = new FrequencyGlide(1250f, 1046.5f, 0.02);
        var bodyEnvelope = new DecayEnvelope(0.002, 0.025);
        var shineEnvelope = new DecayEnvelope(0.001, 0.01);
        var soften = new OnePoleFilter(FilterResponse.LowPass, 5000f, rate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            var frequency = pitch.FrequencyAt(t);
            // The overtone follows the same glide at three times the frequency, ending near 3140
            // Hz, so the two stay in tune while the pitch falls.
            var sample = body.Next(frequency) * bodyEnvelope.LevelAt(t)
                + 0.35f * shine.Next(frequency * 3f) * shineEnvelope.LevelAt(t);
            output[i] = soften.Process(sample);
        }
        return output;
    }

    /// <summary>A quick rising arpeggio of glassy chimes on E major with a breath of high shimmer.</summary>
    public static float[] Diamond(int rate)
    {
        var mixer = new Mixer((int)(0.7 * rate));
        var chime = new ChimeInstrument(new[] { 1f, 2f, 3f, 4.2f }, halfLifeSeconds: 0.06);
        var notes = new[] { 88, 92, 95, 100 };
        // Notes enter 50 ms apart, at 0, 50, 100 and 150 ms, with levels falling from 1 to 0.7.
        for (var n = 0; n < notes.Length; n++)
            mixer.Add(chime.RenderNote(Midi.ToFrequencyHz(notes[n]), 0, 1f - 0.1f * n, rate), (int)(n * 0.05 * rate));

        var shimmer = new float[(int)(0.4 * rate)];
        var noise = new WhiteNoise(101);
        var air = new StateVariableFilter(FilterResponse.HighPass, 6000f, 0.7f, rate);
        var shimmerEnvelope = new DecayEnvelope(0.01, 0.05);
        for (var i = 0; i < shimmer.Length; i++)
            shimmer[i] = air.Process(noise.Next()) * shimmerEnvelope.LevelAt((double)i / rate);
        // Runs from 0.1 to 0.5 seconds, inside the 0.7 second buffer.
        mixer.Add(shimmer, (int)(0.1 * rate), gain: 0.15f);
        return mixer.Sum.ToArray();
    }

    /// <summary>A soft thump and a falling noise burst, then a shower of crackles thinning out, in a little room.</summary>
    public static float[] Firework(int rate)
    {
        var mixer = new Mixer((int)(1.3 * rate));
        mixer.Add(Burst(rate), 0);
        mixer.Add(Thump(rate), 0, gain: 0.8f);
        AddCrackles(mixer, rate);

        // Applied to the finished mix so that burst, thump and crackles share one room. The output
        // keeps the mixer's 1.3 seconds, so echoes beyond that are cut off.
        var room = new EchoDelay(0.11, feedback: 0.35f, wetLevel: 0.3f, rate, dampingHz: 3000f);
        var output = mixer.Sum.ToArray();
        for (var i = 0; i < output.Length; i++)
            output[i] = room.Process(output[i]);
        return output;
    }

    private static float[] Burst(int rate)
    {
        var output = new float[(int)(0.8 * rate)];
        var noise = new PinkNoise(202);
        var filter = new StateVariableFilter(FilterResponse.LowPass, 6000f, 0.9f, rate);
        var sweep = new FrequencyGlide(6000f, 400f, 0.5);
        var envelope = new DecayEnvelope(0.003, 0.12);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            // Retuned before each sample so the cutoff falls with the sweep and the burst darkens
            // as it fades.
            filter.Tune(sweep.FrequencyAt(t), 0.9f);
            output[i] = filter.Process(noise.Next()) * envelope.LevelAt(t);
        }
        return output;
    }

    private static float[] Thump(int rate)
    {
        var output = new float[(int)(0.5 * rate)];
        var body = new Oscillator(Waveform.Sine, rate);
        var pitch = new FrequencyGlide(110f, 45f, 0.15);
        var envelope = new DecayEnvelope(0.003, 0.08);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            output[i] = body.Next(pitch.FrequencyAt(t)) * envelope.LevelAt(t);
        }
        return output;
    }

    // Crackles bunch up just after the burst and thin out, as the sparks burn out at different times.
    private static void AddCrackles(Mixer mixer, int rate)
    {
        const int crackleCount = 70;
        // One generator supplies start, level, length and pitch in turn, so adding or reordering a
        // draw changes the crackles after it.
        var random = new DeterministicRandom(303);
        for (var k = 0; k < crackleCount; k++)
        {
            // The power above 1 pulls starts towards the beginning: a draw of 0.25 gives 0.205
            // seconds and 0.5 gives about 0.43. The latest start is about 1.08.
            var startSeconds = 0.08 + Math.Pow(random.NextFloat(), 1.5) * 1.0;
            // Later crackles are quieter. Dividing by 1.2, beyond the latest start, keeps the
            // factor at 0.1 or more, so it never turns negative.
            var level = (float)(1 - startSeconds / 1.2) * random.NextRange(0.3f, 1f);
            var grain = CrackleGrain(rate, random.NextRange(0.002f, 0.006f), random.NextRange(1500f, 5000f), (ulong)k + 1000);
            mixer.Add(grain, (int)(startSeconds * rate), level);
        }
    }

    private static float[] CrackleGrain(int rate, float lengthSeconds, float centreHz, ulong seed)
    {
        // The two-sample floor matters only at rates below about 1000 Hz; at 8000 the shortest
        // grain has about 16.
        var output = new float[Math.Max(2, (int)(lengthSeconds * rate))];
        var noise = new WhiteNoise(seed);
        var band = new StateVariableFilter(FilterResponse.BandPass, centreHz, 2f, rate);
        // Tied to the grain's length, so short and long grains fade in the same proportion.
        var envelope = new DecayEnvelope(0.0005, lengthSeconds / 4);
        for (var i = 0; i < output.Length; i++)
            output[i] = band.Process(noise.Next()) * envelope.LevelAt((double)i / rate);
        return output;
    }
}
