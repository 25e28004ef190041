namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// A soft electronic kick: a sine that drops quickly in pitch and fades. The note's pitch is
/// ignored; every hit is the same drum.
/// </summary>
public sealed class KickInstrument : IInstrument
{
    private readonly FrequencyGlide _pitch;
    private readonly DecayEnvelope _envelope;
    private readonly double _lengthSeconds;

    public KickInstrument(float startHz, float endHz, double sweepSeconds, double halfLifeSeconds)
    {
        _pitch = new FrequencyGlide(startHz, endHz, sweepSeconds);
        _envelope = new DecayEnvelope(0.002, halfLifeSeconds);
        _lengthSeconds = halfLifeSeconds * 8;
    }

    public float[] RenderNote(float frequencyHz, double gateSeconds, float velocity, int sampleRateHz)
    {
        var output = new float[(int)Math.Ceiling(_lengthSeconds * sampleRateHz)];
        var oscillator = new Oscillator(Waveform.Sine, sampleRateHz);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / sampleRateHz;
            output[i] = oscillator.Next(_pitch.FrequencyAt(t)) * _envelope.LevelAt(t) * velocity;
        }
        EdgeFade.Apply(output, 0, sampleRateHz / 200);
        return output;
    }
}
