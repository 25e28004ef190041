namespace Lifeline.Game.UI.Sound;

/// <summary>A major or minor triad by its root's MIDI note; only the root's pitch class matters to the parts that voice it.</summary>
internal readonly record struct Chord(int RootMidi, bool IsMinor = false)
{
    public int PitchClass => RootMidi % 12;

    /// <summary>Semitones above the root of root, third, fifth and octave, the order arpeggios climb in.</summary>
    public IReadOnlyList<int> Intervals => IsMinor ? MinorIntervals : MajorIntervals;

    /// <summary>Whether a note is one of the triad's pitch classes, in any octave.</summary>
    public bool Contains(int midi)
    {
        var fromRoot = ((midi - PitchClass) % 12 + 12) % 12;
        return fromRoot == 0 || fromRoot == 7 || fromRoot == (IsMinor ? 3 : 4);
    }

    private static readonly int[] MajorIntervals = { 0, 4, 7, 12 };
    private static readonly int[] MinorIntervals = { 0, 3, 7, 12 };
}
