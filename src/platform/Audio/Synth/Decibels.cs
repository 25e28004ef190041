namespace Lifeline.Platform.Audio.Synth;

/// <summary>Conversions between decibels relative to full scale and linear gain.</summary>
public static class Decibels
{
    public static float ToGain(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>Minus infinity for silence.</summary>
    public static float FromGain(float gain) => 20f * MathF.Log10(gain);
}
