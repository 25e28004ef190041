namespace Lifeline.Platform.Audio.Synth;

/// <summary>A pitch sweep from one frequency to another; it holds the end frequency once done.</summary>
public readonly record struct FrequencyGlide(float StartHz, float EndHz, double DurationSeconds, GlideCurve Curve = GlideCurve.Exponential)
{
    public float FrequencyAt(double timeSeconds)
    {
        var progress = DurationSeconds <= 0 ? 1f : (float)Math.Clamp(timeSeconds / DurationSeconds, 0, 1);
        return Curve == GlideCurve.Linear
            ? StartHz + (EndHz - StartHz) * progress
            : StartHz * MathF.Pow(EndHz / StartHz, progress);
    }
}
