namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// A phase-accumulating oscillator. Square and saw are band-limited with polyBLEP; the triangle's
/// harmonics already fall away fast enough to stay soft without it. Every shape starts at zero and
/// rises, so a note begins without a click.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform _waveform;
    private readonly float _sampleRateHz;
    private readonly float _pulseWidth;
    private float _phase;

    /// <param name="pulseWidth">Fraction of the square's cycle spent high, 0.05..0.95; ignored by other shapes.</param>
    public Oscillator(Waveform waveform, int sampleRateHz, float pulseWidth = 0.5f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRateHz);
        _waveform = waveform;
        _sampleRateHz = sampleRateHz;
        _pulseWidth = Math.Clamp(pulseWidth, 0.05f, 0.95f);
    }

    /// <summary>The next sample, -1..1, at the given frequency; the frequency may change every sample.</summary>
    public float Next(float frequencyHz)
    {
        var step = Math.Clamp(frequencyHz / _sampleRateHz, 0f, 0.5f);
        var value = Shape(_phase, step);
        _phase += step;
        if (_phase >= 1f) _phase -= 1f;
        return value;
    }

    private float Shape(float phase, float step) => _waveform switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.Square => Square(phase, step),
        Waveform.Saw => Saw(phase, step),
        _ => throw new InvalidOperationException($"unknown waveform {_waveform}"),
    };

    private static float Triangle(float phase)
    {
        var shifted = phase + 0.75f;
        if (shifted >= 1f) shifted -= 1f;
        return 4f * MathF.Abs(shifted - 0.5f) - 1f;
    }

    // Rises at phase 0 and falls at the pulse width, so that the cycle starts on the rising edge's
    // smoothed midpoint rather than on a full-scale step.
    private float Square(float phase, float step)
    {
        var value = phase < _pulseWidth ? 1f : -1f;
        value += PolyBlep.Correction(phase, step);
        var sinceFall = phase - _pulseWidth;
        if (sinceFall < 0f) sinceFall += 1f;
        return value - PolyBlep.Correction(sinceFall, step);
    }

    // Shifted half a cycle so that it starts at zero; the jump then sits mid-cycle.
    private static float Saw(float phase, float step)
    {
        var shifted = phase + 0.5f;
        if (shifted >= 1f) shifted -= 1f;
        return 2f * shifted - 1f - PolyBlep.Correction(shifted, step);
    }
}
