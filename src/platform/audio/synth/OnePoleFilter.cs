namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// The gentlest filter: 6 dB per octave, no resonance, no overshoot. Good for taming brightness
/// and for removing rumble. Low-pass or high-pass only.
/// </summary>
public sealed class OnePoleFilter
{
    private readonly bool _highPass;
    private readonly float _sampleRateHz;
    private float _feedback;
    private float _lowPassState;

    public OnePoleFilter(FilterResponse response, float cutoffHz, int sampleRateHz)
    {
        if (response == FilterResponse.BandPass)
            throw new ArgumentException("a one-pole filter has no band-pass response; use StateVariableFilter", nameof(response));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRateHz);
        _highPass = response == FilterResponse.HighPass;
        _sampleRateHz = sampleRateHz;
        SetCutoff(cutoffHz);
    }

    /// <summary>Moves the cutoff without resetting the filter, for sweeps.</summary>
    public void SetCutoff(float cutoffHz)
    {
        var clamped = Math.Clamp(cutoffHz, 1f, _sampleRateHz * 0.49f);
        _feedback = MathF.Exp(-2f * MathF.PI * clamped / _sampleRateHz);
    }

    public float Process(float input)
    {
        _lowPassState = input + _feedback * (_lowPassState - input);
        return _highPass ? input - _lowPassState : _lowPassState;
    }
}
