/*
 * Checks how the step sequencer turns patterns into a loop of samples. A click instrument stands
 * in for real sounds: it writes a lone 1 where a note starts, so the nonzero positions of the
 * mixed sum show exactly where each note was placed. It also records each call, which shows what
 * the sequencer asked for and how often. Many tests use 60 BPM, one step a beat and 100 samples a
 * second, so that a step is 100 samples.
 */
using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Platform.Tests.Audio.Synth;

public class StepSequencerTests
{
    private const int Rate = 22050;

    [Fact]
    public void Notes_StartOnTheSampleNearestTheirStep()
    {
        // 120 BPM in sixteenths: 0.125 s a step, 2756.25 samples, so rounding matters.
        var sequencer = new StepSequencer(120, 4, Rate);
        var pattern = new Pattern(16, new[] { new SequencedNote(0, 1, 60), new SequencedNote(3, 1, 60), new SequencedNote(15, 1, 60) });

        var sum = sequencer.RenderLoop(new[] { new SequencerTrack(new ClickInstrument(), new[] { pattern }) }).Sum.ToArray();

        Assert.Equal(Rate * 2, sum.Length);
        // Step 3 falls at 8268.75 and step 15 at 41343.75; both round up. Adding up a rounded step
        // length would drift instead: 3 * 2756 = 8268.
        Assert.Equal(new[] { 0, 8269, 41344 }, NonZeroIndices(sum));
    }

    [Fact]
    public void Notes_CarryPitchGateAndVelocityToTheInstrument()
    {
        var instrument = new ClickInstrument();
        var pattern = new Pattern(8, new[] { new SequencedNote(2, 3, 69, 0.25f) });

        new StepSequencer(60, 2, Rate).RenderLoop(new[] { new SequencerTrack(instrument, new[] { pattern }) });

        var note = Assert.Single(instrument.Played);
        Assert.Equal(440f, note.FrequencyHz, 2);
        // Two steps a beat at 60 BPM last 0.5 s each, so three steps hold the gate for 1.5 s. Note
        // number 69 is the A at 440 Hz.
        Assert.Equal(1.5, note.GateSeconds, 9);
        Assert.Equal(0.25f, note.Velocity);
    }

    [Fact]
    public void RepeatedNotes_AreRenderedOnceAndPlacedEveryTime()
    {
        var instrument = new ClickInstrument();
        var pattern = new Pattern(4, new[]
        {
            new SequencedNote(0, 1, 60), new SequencedNote(1, 1, 60), new SequencedNote(2, 1, 60, 0.5f), new SequencedNote(3, 2, 60),
        });

        var sum = new StepSequencer(60, 1, 100).RenderLoop(new[] { new SequencerTrack(instrument, new[] { pattern, pattern }) }).Sum.ToArray();

        Assert.Equal(new[] { 0, 100, 200, 300, 400, 500, 600, 700 }, NonZeroIndices(sum));
        // Eight notes are placed but only three differ: the plain one, the one at half velocity
        // and the one two steps long. The step isn't part of what makes a note distinct.
        Assert.Equal(3, instrument.Played.Count);
    }

    [Fact]
    public void PatternsChain_AndShorterTracksRepeatToFillTheLoop()
    {
        var sequencer = new StepSequencer(60, 1, 100);
        var chained = new SequencerTrack(new ClickInstrument(), new[]
        {
            new Pattern(4, new[] { new SequencedNote(0, 1, 60) }),
            new Pattern(4, new[] { new SequencedNote(1, 1, 60) }),
        });
        var short2 = new SequencerTrack(new ClickInstrument(), new[] { new Pattern(2, new[] { new SequencedNote(1, 1, 60) }) }, gain: 2f);

        var sum = sequencer.RenderLoop(new[] { chained, short2 }).Sum.ToArray();

        Assert.Equal(800, sum.Length);
        // The chained patterns sound at steps 0 and 5. The two-step track repeats four times to
        // fill eight steps and sounds at 1, 3, 5 and 7.
        Assert.Equal(new[] { 0, 100, 300, 500, 700 }, NonZeroIndices(sum));
        // Both tracks meet at step 5: 1 from the chain plus 1 at a gain of 2.
        Assert.Equal(3f, sum[500]);
    }

    [Fact]
    public void TailsPastTheEnd_WrapToTheStart()
    {
        var sequencer = new StepSequencer(60, 1, 100);
        var pattern = new Pattern(4, new[] { new SequencedNote(3, 1, 60) });

        var sum = sequencer.RenderLoop(new[] { new SequencerTrack(new ClickInstrument(tailSamples: 150), new[] { pattern }) }).Sum.ToArray();

        // The note starts at sample 300 and its last sample, 150 later, lands at 449 - 400 = 49.
        Assert.Equal(new[] { 49, 300 }, NonZeroIndices(sum));
        Assert.Equal(0.5f, sum[49]);
    }

    [Fact]
    public void TracksThatDoNotTile_AreRefused()
    {
        var sequencer = new StepSequencer(60, 1, 100);
        // Three steps don't divide into four. Both patterns are empty, so only their lengths can
        // cause the refusal.
        var three = new SequencerTrack(new ClickInstrument(), new[] { new Pattern(3, Array.Empty<SequencedNote>()) });
        var four = new SequencerTrack(new ClickInstrument(), new[] { new Pattern(4, Array.Empty<SequencedNote>()) });

        Assert.Throws<ArgumentException>(() => sequencer.RenderLoop(new[] { three, four }));
    }

    /// <summary>
    /// The cases lie just outside the valid steps 0 to 3, and the pattern itself refuses them,
    /// before any sequencer is involved.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void NotesOutsideTheirPattern_AreRefused(int step)
    {
        Assert.Throws<ArgumentException>(() => new Pattern(4, new[] { new SequencedNote(step, 1, 60) }));
    }

    /// <summary>
    /// Comparing with exactly zero works because untouched samples of the sum are never written.
    /// </summary>
    private static int[] NonZeroIndices(float[] sum) =>
        Enumerable.Range(0, sum.Length).Where(i => sum[i] != 0f).ToArray();

    /// <summary>Writes 1 at the note's first sample (and 0.5 at the end of an optional tail), remembering each note.</summary>
    private sealed class ClickInstrument(int tailSamples = 1) : IInstrument
    {
        /// <summary>
        /// Grows by one for each render rather than each placement, so a reused note appears once.
        /// </summary>
        public List<(float FrequencyHz, double GateSeconds, float Velocity)> Played { get; } = new();

        public float[] RenderNote(float frequencyHz, double gateSeconds, float velocity, int sampleRateHz)
        {
            Played.Add((frequencyHz, gateSeconds, velocity));
            // The tail length must be at least 1, since the first sample is written
            // unconditionally.
            var voice = new float[tailSamples];
            voice[0] = 1f;
            if (tailSamples > 1) voice[^1] = 0.5f;
            return voice;
        }
    }
}
