namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// Attack, decay, sustain, release as a pure function of time, with straight-line segments.
/// The gate is how long the note is held; release starts from wherever the level is at that moment,
/// so a note shorter than its attack fades out without a jump.
/// </summary>
public readonly record struct AdsrEnvelope(double AttackSeconds, double DecaySeconds, float SustainLevel, double ReleaseSeconds)
{
    /// <summary>Length of a note held for <paramref name="gateSeconds"/>, release included.</summary>
    public double TotalSeconds(double gateSeconds) => gateSeconds + ReleaseSeconds;

    /// <summary>Level 0..1 at <paramref name="timeSeconds"/> after the note starts.</summary>
    public float LevelAt(double timeSeconds, double gateSeconds)
    {
        if (timeSeconds < 0) return 0f;
        if (timeSeconds < gateSeconds) return HeldLevelAt(timeSeconds);
        var sinceRelease = timeSeconds - gateSeconds;
        if (sinceRelease >= ReleaseSeconds) return 0f;
        return HeldLevelAt(gateSeconds) * (float)(1 - sinceRelease / ReleaseSeconds);
    }

    private float HeldLevelAt(double timeSeconds)
    {
        if (timeSeconds < AttackSeconds) return (float)(timeSeconds / AttackSeconds);
        var sinceDecay = timeSeconds - AttackSeconds;
        if (sinceDecay >= DecaySeconds) return SustainLevel;
        return 1f - (1f - SustainLevel) * (float)(sinceDecay / DecaySeconds);
    }
}
