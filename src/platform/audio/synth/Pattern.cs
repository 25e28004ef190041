/*
 * Checks a phrase's notes once, on construction, so StepSequencer can place each at its pattern's
 * start plus StartStep without checking again.
 */
namespace Lifeline.Platform.Audio.Synth;

/// <summary>A bar or phrase of notes; tracks chain patterns one after another.</summary>
public sealed class Pattern
{
    public Pattern(int lengthSteps, IReadOnlyList<SequencedNote> notes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lengthSteps);
        foreach (var note in notes)
        {
            // Only the start is bounded: with 16 steps, a note at 15 lasting 4 passes and sounds
            // into whatever follows.
            if (note.StartStep < 0 || note.StartStep >= lengthSteps)
                throw new ArgumentException($"note at step {note.StartStep} lies outside a pattern of {lengthSteps} steps", nameof(notes));
            if (note.LengthSteps <= 0)
                throw new ArgumentException($"note at step {note.StartStep} has no length", nameof(notes));
        }
        LengthSteps = lengthSteps;
        // Kept by reference, not copied, so the checks hold only while the caller leaves the list
        // unchanged.
        Notes = notes;
    }

    public int LengthSteps { get; }

    public IReadOnlyList<SequencedNote> Notes { get; }
}
