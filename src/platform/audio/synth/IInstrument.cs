namespace Lifeline.Platform.Audio.Synth;

/// <summary>A voice the <see cref="StepSequencer"/> can play notes on.</summary>
public interface IInstrument
{
    /// <summary>
    /// Renders one note from its start to the end of its tail, which may last beyond the gate.
    /// The sound should start at zero; the sequencer places it without any fade of its own.
    /// The same arguments must give the same samples: the sequencer renders a repeated note once.
    /// </summary>
    /// <param name="gateSeconds">How long the note is held.</param>
    /// <param name="velocity">Loudness 0..1.</param>
    float[] RenderNote(float frequencyHz, double gateSeconds, float velocity, int sampleRateHz);
}
