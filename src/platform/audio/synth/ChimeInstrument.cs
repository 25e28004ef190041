namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// A struck, bell-like voice: a few sine partials at fixed ratios of the note, higher partials
/// dying sooner, the way metal and glass ring. The gate is ignored; a chime rings out.
/// </summary>
public sealed class ChimeInstrument : IInstrument
{
    private const double AttackSeconds = 0.003;
    private readonly IReadOnlyList<float> _partialRatios;
    private readonly double _halfLifeSeconds;
    private readonly double _ringSeconds;

    /// <param name="partialRatios">Frequency of each partial over the note's; the first is usually 1.</param>
    /// <param name="halfLifeSeconds">Decay of the first partial; partial n halves n times as fast.</param>
    public ChimeInstrument(IReadOnlyList<float> partialRatios, double halfLifeSeconds)
    {
        if (partialRatios.Count == 0)
            throw new ArgumentException("a chime needs at least one partial", nameof(partialRatios));
        _partialRatios = partialRatios;
        _halfLifeSeconds = halfLifeSeconds;
        // Long enough to fall below -60 dB, ten half-lives.
        _ringSeconds = AttackSeconds + halfLifeSeconds * 10;
    }

    public float[] RenderNote(float frequencyHz, double gateSeconds, float velocity, int sampleRateHz)
    {
        var output = new float[(int)Math.Ceiling(_ringSeconds * sampleRateHz)];
        for (var p = 0; p < _partialRatios.Count; p++)
        {
            var partialHz = frequencyHz * _partialRatios[p];
            if (partialHz >= sampleRateHz * 0.45f) continue;
            var envelope = new DecayEnvelope(AttackSeconds, _halfLifeSeconds / (p + 1));
            var oscillator = new Oscillator(Waveform.Sine, sampleRateHz);
            var attackSamples = (int)(AttackSeconds * sampleRateHz);
            for (var i = 0; i < attackSamples; i++)
                output[i] += oscillator.Next(partialHz) * envelope.LevelAt((double)i / sampleRateHz) * velocity / (p + 1);
            // A running product instead of a power per sample: the same curve, far cheaper.
            var level = envelope.LevelAt((double)attackSamples / sampleRateHz) * velocity / (p + 1);
            var decayPerSample = (float)Math.Pow(2, -1.0 / (envelope.HalfLifeSeconds * sampleRateHz));
            for (var i = attackSamples; i < output.Length; i++)
            {
                output[i] += oscillator.Next(partialHz) * level;
                level *= decayPerSample;
            }
        }
        EdgeFade.Apply(output, 0, Math.Min(output.Length, sampleRateHz / 100));
        return output;
    }
}
