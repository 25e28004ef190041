namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// The general melodic voice: one or two slightly detuned oscillators through a low-pass whose
/// cutoff opens with the envelope, so notes are brighter as they start and mellow as they fade.
/// </summary>
public sealed class ToneInstrument : IInstrument
{
    // Retuning costs a tangent; a cutoff that moves every 16 samples still sounds smooth.
    private const int CutoffUpdateSamples = 16;
    private readonly Waveform _waveform;
    private readonly AdsrEnvelope _envelope;
    private readonly float _baseCutoffHz;
    private readonly float _envelopeCutoffHz;
    private readonly float _detuneCents;
    private readonly float _pulseWidth;

    /// <param name="baseCutoffHz">Low-pass cutoff when the envelope is at zero.</param>
    /// <param name="envelopeCutoffHz">Added to the cutoff at full envelope level.</param>
    /// <param name="detuneCents">Pitch offset of a second oscillator; 0 plays a single one.</param>
    public ToneInstrument(Waveform waveform, AdsrEnvelope envelope, float baseCutoffHz, float envelopeCutoffHz,
        float detuneCents = 0f, float pulseWidth = 0.5f)
    {
        _waveform = waveform;
        _envelope = envelope;
        _baseCutoffHz = baseCutoffHz;
        _envelopeCutoffHz = envelopeCutoffHz;
        _detuneCents = detuneCents;
        _pulseWidth = pulseWidth;
    }

    public float[] RenderNote(float frequencyHz, double gateSeconds, float velocity, int sampleRateHz)
    {
        var output = new float[(int)Math.Ceiling(_envelope.TotalSeconds(gateSeconds) * sampleRateHz)];
        var main = new Oscillator(_waveform, sampleRateHz, _pulseWidth);
        var detuned = _detuneCents == 0f ? null : new Oscillator(_waveform, sampleRateHz, _pulseWidth);
        var detunedHz = frequencyHz * MathF.Pow(2f, _detuneCents / 1200f);
        var filter = new StateVariableFilter(FilterResponse.LowPass, _baseCutoffHz, 0.8f, sampleRateHz);
        for (var i = 0; i < output.Length; i++)
        {
            var level = _envelope.LevelAt((double)i / sampleRateHz, gateSeconds);
            if (i % CutoffUpdateSamples == 0) filter.Tune(_baseCutoffHz + _envelopeCutoffHz * level, 0.8f);
            var raw = main.Next(frequencyHz);
            if (detuned is not null) raw = 0.5f * (raw + detuned.Next(detunedHz));
            output[i] = filter.Process(raw) * level * velocity;
        }
        return output;
    }
}
