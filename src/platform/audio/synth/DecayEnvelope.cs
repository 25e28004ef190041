namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// A short linear attack followed by an exponential fall that halves every
/// <see cref="HalfLifeSeconds"/>: the natural shape of a pluck, a chime or a boom.
/// </summary>
public readonly record struct DecayEnvelope(double AttackSeconds, double HalfLifeSeconds)
{
    /// <summary>Level 0..1 at <paramref name="timeSeconds"/> after the start.</summary>
    public float LevelAt(double timeSeconds)
    {
        if (timeSeconds < 0) return 0f;
        if (timeSeconds < AttackSeconds) return (float)(timeSeconds / AttackSeconds);
        return (float)Math.Pow(2, -(timeSeconds - AttackSeconds) / HalfLifeSeconds);
    }
}
