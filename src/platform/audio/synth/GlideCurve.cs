namespace Lifeline.Platform.Audio.Synth;

/// <summary>How a <see cref="FrequencyGlide"/> moves between its two frequencies.</summary>
public enum GlideCurve
{
    /// <summary>Equal hertz per second: sounds fast at the bottom, slow at the top.</summary>
    Linear,

    /// <summary>Equal musical intervals per second: sounds even to the ear.</summary>
    Exponential,
}
