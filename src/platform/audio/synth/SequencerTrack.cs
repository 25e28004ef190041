namespace Lifeline.Platform.Audio.Synth;

/// <summary>One instrument playing a chain of patterns at a fixed level.</summary>
public sealed class SequencerTrack
{
    public SequencerTrack(IInstrument instrument, IReadOnlyList<Pattern> patterns, float gain = 1f)
    {
        if (patterns.Count == 0)
            throw new ArgumentException("a track needs at least one pattern", nameof(patterns));
        Instrument = instrument;
        Patterns = patterns;
        Gain = gain;
        LengthSteps = patterns.Sum(pattern => pattern.LengthSteps);
    }

    public IInstrument Instrument { get; }

    public IReadOnlyList<Pattern> Patterns { get; }

    public float Gain { get; }

    /// <summary>All patterns end to end.</summary>
    public int LengthSteps { get; }
}
