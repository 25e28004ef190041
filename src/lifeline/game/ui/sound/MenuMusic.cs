/*
 * Turns a chord progression into bar patterns, plays them on instruments, sums the tracks and adds
 * echo to the sum. The pitched tracks get one pattern per chord, so the length of Progression sets
 * the length of the loop: 8 bars of 16 steps at 84 BPM last about 22.9 seconds. SoundBank sets the
 * final level afterwards.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>
/// The menu tune: an unhurried C major loop of eight bars, bells over a triangle arpeggio and a
/// round bass, a shaker on the off-beats, all in a small echo.
/// </summary>
internal static class MenuMusic
{
    private const double TempoBpm = 84;
    private const int Key = 0;

    /// <summary>
    /// The bass and arpeggio take only the pitch class from these roots: 57 gives 36 + 9 = 45 in
    /// the bass.
    /// </summary>
    private static readonly Chord[] Progression =
    {
        new(48), new(57, IsMinor: true), new(53), new(55),
        new(48), new(57, IsMinor: true), new(50, IsMinor: true), new(55),
    };

    private static readonly (int, int)[] CallRhythm = { (0, 4), (4, 4), (8, 8) };
    private static readonly (int, int)[] AnswerRhythm = { (0, 6), (6, 2), (8, 4), (12, 4) };
    private static readonly (int, int, int)[] BassFigure = { (0, 6, 0), (8, 4, 7), (12, 3, 0) };
    private static readonly int[] ArpeggioOrder = { 0, 1, 2, 3, 2, 1, 0, 1 };

    public static float[] Render(int rate)
    {
        var sequencer = new StepSequencer(TempoBpm, MusicPhrases.StepsPerBeat, rate);
        // The line starts from mid-range, 80, so its first note over the opening chord is 79 or
        // 76. The writer carries its last pitch from bar to bar, so bars must be written once and
        // in order.
        var melody = new MelodyWriter(seed: 84, Key, lowestMidi: 72, highestMidi: 88);
        var tracks = new[]
        {
            new SequencerTrack(
                new ToneInstrument(Waveform.Triangle, new AdsrEnvelope(0.01, 0.3, 0.5f, 0.15), 400f, 600f),
                Progression.Select(chord => MusicPhrases.Bass(chord, 36, BassFigure, 1f)).ToArray(), gain: 0.5f),
            new SequencerTrack(
                new ToneInstrument(Waveform.Triangle, new AdsrEnvelope(0.004, 0.18, 0f, 0.08), 1200f, 2500f),
                Progression.Select(chord => MusicPhrases.Arpeggio(chord, 60, 2, ArpeggioOrder, 0.9f)).ToArray(), gain: 0.35f),
            new SequencerTrack(
                new ChimeInstrument(new[] { 1f, 2f, 3.01f }, halfLifeSeconds: 0.3),
                Progression.Select((chord, bar) => melody.Bar(chord, bar % 2 == 0 ? CallRhythm : AnswerRhythm, 1f)).ToArray(), gain: 0.45f),
            new SequencerTrack(
                new NoiseHitInstrument(FilterResponse.HighPass, 7000f, 0.7f, 0.012, seed: 840),
                new[] { MusicPhrases.Hits(new[] { 2, 6, 10, 14 }, 0.5f) }, gain: 0.12f),
        };
        var mix = sequencer.RenderLoop(tracks).Sum.ToArray();
        // Three steps are about 0.54 seconds; the echo changes mix in place.
        new EchoDelay(3 * sequencer.StepSeconds, feedback: 0.3f, wetLevel: 0.25f, rate, dampingHz: 3000f).ProcessLoop(mix);
        return mix;
    }
}
