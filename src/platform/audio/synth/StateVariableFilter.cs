namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// A 12 dB-per-octave resonant filter in trapezoidal (zero-delay feedback) form, which stays
/// stable and in tune when the cutoff moves every sample. The band-pass is scaled to 0 dB at its
/// centre whatever the Q, so formants and whooshes can be mixed without guessing gains.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly FilterResponse _response;
    private readonly float _sampleRateHz;
    private float _damping;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _state1;
    private float _state2;

    /// <param name="q">Resonance; 0.707 is flat, higher rings, lower is softer.</param>
    public StateVariableFilter(FilterResponse response, float cutoffHz, float q, int sampleRateHz)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRateHz);
        _response = response;
        _sampleRateHz = sampleRateHz;
        Tune(cutoffHz, q);
    }

    /// <summary>Moves cutoff and resonance without resetting the filter's memory.</summary>
    public void Tune(float cutoffHz, float q)
    {
        var clamped = Math.Clamp(cutoffHz, 5f, _sampleRateHz * 0.45f);
        var g = MathF.Tan(MathF.PI * clamped / _sampleRateHz);
        _damping = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float input)
    {
        var v3 = input - _state2;
        var band = _a1 * _state1 + _a2 * v3;
        var low = _state2 + _a2 * _state1 + _a3 * v3;
        _state1 = 2f * band - _state1;
        _state2 = 2f * low - _state2;
        return _response switch
        {
            FilterResponse.LowPass => low,
            FilterResponse.HighPass => input - _damping * band - low,
            _ => _damping * band,
        };
    }
}
