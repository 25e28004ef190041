using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>
/// Writes a simple singable line over chords: notes on the bar's strong steps land on a chord
/// tone near the last note, the others move by a step or two along the major scale. Seeded, so
/// the tune is the same every time the game starts.
/// </summary>
internal sealed class MelodyWriter
{
    private static readonly int[] MajorScale = { 0, 2, 4, 5, 7, 9, 11 };
    private readonly DeterministicRandom _random;
    private readonly int _keyPitchClass;
    private readonly int _lowestMidi;
    private readonly int _highestMidi;
    private int _previousMidi;

    public MelodyWriter(ulong seed, int keyPitchClass, int lowestMidi, int highestMidi)
    {
        _random = new DeterministicRandom(seed);
        _keyPitchClass = keyPitchClass;
        _lowestMidi = lowestMidi;
        _highestMidi = highestMidi;
        _previousMidi = (lowestMidi + highestMidi) / 2;
    }

    /// <summary>One bar of melody on the given rhythm: (step, length in steps) pairs.</summary>
    public Pattern Bar(Chord chord, IReadOnlyList<(int Step, int Length)> rhythm, float velocity)
    {
        var notes = new List<SequencedNote>();
        foreach (var (step, length) in rhythm)
        {
            _previousMidi = step % 8 == 0 ? NearestChordTone(chord) : ScaleStep();
            notes.Add(new SequencedNote(step, length, _previousMidi, velocity));
        }
        return new Pattern(MusicPhrases.BarSteps, notes);
    }

    private int NearestChordTone(Chord chord)
    {
        var candidates = Enumerable.Range(_lowestMidi, _highestMidi - _lowestMidi + 1)
            .Where(chord.Contains)
            .OrderBy(midi => Math.Abs(midi - _previousMidi))
            .Take(2)
            .ToArray();
        return candidates[_random.NextIndex(candidates.Length)];
    }

    private int ScaleStep()
    {
        var degrees = _random.NextIndex(3) == 0 ? 2 : 1;
        var direction = _random.NextIndex(2) == 0 ? -1 : 1;
        var midi = _previousMidi;
        for (var moved = 0; moved < degrees;)
        {
            midi += direction;
            if (midi < _lowestMidi || midi > _highestMidi)
            {
                direction = -direction;
                midi += 2 * direction;
            }
            if (InScale(midi)) moved++;
        }
        return midi;
    }

    private bool InScale(int midi) => MajorScale.Contains(((midi - _keyPitchClass) % 12 + 12) % 12);
}
