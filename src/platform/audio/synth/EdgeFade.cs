namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// Short raised-cosine ramps at the ends of a one-shot, so that it starts and stops at zero
/// whatever the oscillators were doing; a few milliseconds are inaudible as a fade.
/// </summary>
public static class EdgeFade
{
    public static void Apply(Span<float> buffer, int fadeInSamples, int fadeOutSamples)
    {
        fadeInSamples = Math.Min(fadeInSamples, buffer.Length);
        fadeOutSamples = Math.Min(fadeOutSamples, buffer.Length);
        for (var i = 0; i < fadeInSamples; i++)
            buffer[i] *= Ramp(i, fadeInSamples);
        for (var i = 0; i < fadeOutSamples; i++)
            buffer[buffer.Length - 1 - i] *= Ramp(i, fadeOutSamples);
    }

    private static float Ramp(int index, int length) => 0.5f - 0.5f * MathF.Cos(MathF.PI * index / length);
}
