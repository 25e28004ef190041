namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// Filtered noise with a fast decay: hi-hats, shakers, snares. Every hit uses the same seed, so a
/// pattern sounds like one drum played steadily and the render stays reproducible.
/// </summary>
public sealed class NoiseHitInstrument : IInstrument
{
    private readonly FilterResponse _response;
    private readonly float _cutoffHz;
    private readonly float _q;
    private readonly DecayEnvelope _envelope;
    private readonly ulong _seed;

    public NoiseHitInstrument(FilterResponse response, float cutoffHz, float q, double halfLifeSeconds, ulong seed)
    {
        _response = response;
        _cutoffHz = cutoffHz;
        _q = q;
        _envelope = new DecayEnvelope(0.001, halfLifeSeconds);
        _seed = seed;
    }

    public float[] RenderNote(float frequencyHz, double gateSeconds, float velocity, int sampleRateHz)
    {
        var output = new float[(int)Math.Ceiling((_envelope.AttackSeconds + _envelope.HalfLifeSeconds * 8) * sampleRateHz)];
        var noise = new WhiteNoise(_seed);
        var filter = new StateVariableFilter(_response, _cutoffHz, _q, sampleRateHz);
        for (var i = 0; i < output.Length; i++)
            output[i] = filter.Process(noise.Next()) * _envelope.LevelAt((double)i / sampleRateHz) * velocity;
        EdgeFade.Apply(output, 0, sampleRateHz / 400);
        return output;
    }
}
