/*
 * Builds the level loop by writing patterns for seven tracks, rendering them through one sequencer
 * and adding echo to the sum. Bass, arpeggio and lead have one pattern per chord, twelve in all,
 * while the drums have a single bar. At 112 BPM a step lasts about 0.134 seconds, which makes the
 * loop about 25.7 seconds long. Tempo and progression can change without touching the drums,
 * because their patterns are counted in steps.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>
/// The level tune: a brisker G major loop of twelve bars on a four-to-the-floor kick, claps,
/// ticking hats, an eighth-note bass, a sixteenth arpeggio and a soft square lead.
/// </summary>
internal static class PlayMusic
{
    private const double TempoBpm = 112;
    private const int Key = 7;

    private static readonly Chord[] Progression =
    {
        new(55), new(50), new(52, IsMinor: true), new(48),
        new(55), new(50), new(52, IsMinor: true), new(48),
        new(57, IsMinor: true), new(48), new(50), new(50),
    };

    private static readonly (int, int)[] LeadRhythm = { (0, 2), (2, 2), (4, 4), (8, 2), (10, 2), (12, 4) };
    /// <summary>
    /// Used for the last bar of each group of four (bar indexes 3, 7 and 11), where the long final
    /// note rests the phrase. Steps 0 and 8 take chord tones and step 6 a scale step.
    /// </summary>
    private static readonly (int, int)[] LeadAnswerRhythm = { (0, 6), (6, 2), (8, 8) };
    /// <summary>
    /// The intervals are root, fifth and octave, with no third, so one figure fits major and minor
    /// chords alike. Over root 52 it plays 40, 47 and 52.
    /// </summary>
    private static readonly (int, int, int)[] BassFigure =
    {
        (0, 2, 0), (2, 2, 0), (4, 2, 12), (6, 2, 0), (8, 2, 0), (10, 2, 7), (12, 2, 12), (14, 2, 7),
    };
    /// <summary>
    /// Six entries against sixteen notes a bar: the walk goes round twice, plays its first four
    /// entries again, then restarts at the next bar.
    /// </summary>
    private static readonly int[] ArpeggioOrder = { 0, 1, 2, 3, 2, 1 };

    public static float[] Render(int rate)
    {
        var sequencer = new StepSequencer(TempoBpm, MusicPhrases.StepsPerBeat, rate);
        // The seed and the order of the Bar calls together fix the tune, so an extra call or a
        // reordered bar changes the notes that follow.
        var lead = new MelodyWriter(seed: 112, Key, lowestMidi: 67, highestMidi: 83);
        var tracks = new[]
        {
            // One-bar drum tracks: the sequencer repeats them under the twelve bars.
            new SequencerTrack(new KickInstrument(140f, 48f, 0.05, 0.07),
                new[] { MusicPhrases.Hits(new[] { 0, 4, 8, 12 }, 1f) }, gain: 0.7f),
            new SequencerTrack(new NoiseHitInstrument(FilterResponse.BandPass, 1800f, 0.8f, 0.04, seed: 1120),
                new[] { MusicPhrases.Hits(new[] { 4, 12 }, 1f) }, gain: 0.35f),
            new SequencerTrack(new NoiseHitInstrument(FilterResponse.HighPass, 8000f, 0.7f, 0.01, seed: 1121),
                new[] { TickingHats() }, gain: 0.15f),
            new SequencerTrack(
                new ToneInstrument(Waveform.Square, new AdsrEnvelope(0.005, 0.12, 0.4f, 0.05), 300f, 900f, pulseWidth: 0.35f),
                Progression.Select(chord => MusicPhrases.Bass(chord, 36, BassFigure, 1f)).ToArray(), gain: 0.45f),
            new SequencerTrack(
                new ToneInstrument(Waveform.Saw, new AdsrEnvelope(0.003, 0.12, 0f, 0.06), 800f, 2200f, detuneCents: 7f),
                Progression.Select(chord => MusicPhrases.Arpeggio(chord, 60, 1, ArpeggioOrder, 0.8f)).ToArray(), gain: 0.22f),
            new SequencerTrack(
                new ToneInstrument(Waveform.Square, new AdsrEnvelope(0.01, 0.1, 0.6f, 0.12), 1500f, 1500f, pulseWidth: 0.25f),
                Progression.Select((chord, bar) => lead.Bar(chord, bar % 4 == 3 ? LeadAnswerRhythm : LeadRhythm, 1f)).ToArray(), gain: 0.3f),
        };
        var mix = sequencer.RenderLoop(tracks).Sum.ToArray();
        new EchoDelay(3 * sequencer.StepSeconds, feedback: 0.25f, wetLevel: 0.2f, rate, dampingHz: 3500f).ProcessLoop(mix);
        return mix;
    }

    // Every sixteenth, with the off-beat eighths accented.
    private static Pattern TickingHats() => new(MusicPhrases.BarSteps, Enumerable.Range(0, MusicPhrases.BarSteps)
        .Select(step => new SequencedNote(step, 1, 60, step % 4 == 2 ? 0.8f : 0.3f)).ToArray());
}
