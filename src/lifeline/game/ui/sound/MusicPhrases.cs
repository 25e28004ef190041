using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>Bar-long patterns that both music tracks build on: arpeggios, bass figures, drum hits.</summary>
internal static class MusicPhrases
{
    public const int StepsPerBeat = 4;
    public const int BarSteps = 16;

    /// <summary>
    /// Plays the chord's tones every <paramref name="everySteps"/>, walking <paramref name="order"/>
    /// (indices into root, third, fifth, octave) from the octave starting at <paramref name="octaveBaseMidi"/>.
    /// </summary>
    public static Pattern Arpeggio(Chord chord, int octaveBaseMidi, int everySteps, IReadOnlyList<int> order, float velocity)
    {
        var notes = new List<SequencedNote>();
        for (int step = 0, n = 0; step < BarSteps; step += everySteps, n++)
        {
            var midi = octaveBaseMidi + chord.PitchClass + chord.Intervals[order[n % order.Count]];
            notes.Add(new SequencedNote(step, everySteps, midi, velocity));
        }
        return new Pattern(BarSteps, notes);
    }

    /// <summary>
    /// A bass figure: each entry is a step, a length in steps and semitones above the chord's root
    /// in the octave starting at <paramref name="octaveBaseMidi"/>.
    /// </summary>
    public static Pattern Bass(Chord chord, int octaveBaseMidi, IReadOnlyList<(int Step, int Length, int Interval)> figure, float velocity)
    {
        var notes = figure.Select(n => new SequencedNote(n.Step, n.Length, octaveBaseMidi + chord.PitchClass + n.Interval, velocity)).ToArray();
        return new Pattern(BarSteps, notes);
    }

    /// <summary>Unpitched hits on the given steps of a bar; the pitch is whatever the drum ignores.</summary>
    public static Pattern Hits(IReadOnlyList<int> steps, float velocity) =>
        new(BarSteps, steps.Select(step => new SequencedNote(step, 1, 60, velocity)).ToArray());
}
