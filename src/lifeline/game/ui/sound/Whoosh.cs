using Lifeline.Platform.Audio.Synth;

namespace Lifeline.Game.UI.Sound;

/// <summary>Pink noise through a band-pass that follows a sweep: the sound of air rushing past.</summary>
internal sealed class Whoosh(FrequencyGlide sweep, ulong seed, int rate)
{
    private const float Q = 1.5f;
    private readonly PinkNoise _noise = new(seed);
    private readonly StateVariableFilter _band = new(FilterResponse.BandPass, sweep.StartHz, Q, rate);

    public float Next(double timeSeconds)
    {
        _band.Tune(sweep.FrequencyAt(timeSeconds), Q);
        return _band.Process(_noise.Next());
    }
}
