namespace Lifeline.Platform.Audio.Synth;

/// <summary>Decibels relative to full scale as linear gain.</summary>
public static class Decibels
{
    public static float ToGain(float decibels) => MathF.Pow(10f, decibels / 20f);
}
