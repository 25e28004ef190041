namespace Lifeline.Platform.Audio.Synth;

/// <summary>Which part of the spectrum a filter lets through.</summary>
public enum FilterResponse
{
    LowPass,
    HighPass,
    BandPass,
}
