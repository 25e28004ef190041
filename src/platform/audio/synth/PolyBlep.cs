namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// The two-sample polynomial correction that rounds off a waveform's jump, which removes most of
/// the aliasing a naive square or saw folds back into the audible band.
/// </summary>
internal static class PolyBlep
{
    /// <param name="phase">Position in the cycle, 0..1, measured from the jump.</param>
    /// <param name="phaseStep">Phase advance per sample (frequency / sample rate).</param>
    public static float Correction(float phase, float phaseStep)
    {
        if (phase < phaseStep)
        {
            var t = phase / phaseStep;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - phaseStep)
        {
            var t = (phase - 1f) / phaseStep;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
