namespace Lifeline.Platform.Audio.Synth;

/// <summary>
/// Renders tracks of patterns to one seamless loop. Steps are a fixed fraction of a beat; each
/// note starts on the sample nearest its step, so rounding never accumulates over a long track.
/// Tails that ring past the end are wrapped onto the start, as they would sound on the second
/// time round, so the loop repeats without a click or a gap.
/// </summary>
public sealed class StepSequencer
{
    private readonly int _sampleRateHz;

    /// <param name="stepsPerBeat">4 gives sixteenth notes in 4/4.</param>
    public StepSequencer(double tempoBpm, int stepsPerBeat, int sampleRateHz)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tempoBpm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepsPerBeat);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRateHz);
        _sampleRateHz = sampleRateHz;
        StepSeconds = 60.0 / tempoBpm / stepsPerBeat;
    }

    public double StepSeconds { get; }

    /// <summary>Index of the first sample of <paramref name="step"/>.</summary>
    public int SampleAtStep(int step) => (int)Math.Round(step * StepSeconds * _sampleRateHz);

    /// <summary>
    /// Mixes the tracks into a looping mixer as long as the longest track; shorter tracks repeat,
    /// and must fit into it a whole number of times.
    /// </summary>
    public Mixer RenderLoop(IReadOnlyList<SequencerTrack> tracks)
    {
        if (tracks.Count == 0)
            throw new ArgumentException("nothing to render", nameof(tracks));
        var loopSteps = tracks.Max(track => track.LengthSteps);
        foreach (var track in tracks)
        {
            if (loopSteps % track.LengthSteps != 0)
                throw new ArgumentException($"a track of {track.LengthSteps} steps does not tile a loop of {loopSteps}", nameof(tracks));
        }

        var mixer = new Mixer(SampleAtStep(loopSteps), wrapsAround: true);
        var renderedNotes = new Dictionary<NoteKey, float[]>();
        foreach (var track in tracks)
        {
            for (var repeatStart = 0; repeatStart < loopSteps; repeatStart += track.LengthSteps)
                RenderTrack(track, repeatStart, mixer, renderedNotes);
        }
        return mixer;
    }

    // Music repeats itself: the same note on the same instrument is rendered once and reused,
    // which is most of what keeps a whole track's render fast.
    private void RenderTrack(SequencerTrack track, int firstStep, Mixer mixer, Dictionary<NoteKey, float[]> renderedNotes)
    {
        var patternStart = firstStep;
        foreach (var pattern in track.Patterns)
        {
            foreach (var note in pattern.Notes)
            {
                var key = new NoteKey(track.Instrument, note.MidiNote, note.LengthSteps, note.Velocity);
                if (!renderedNotes.TryGetValue(key, out var voice))
                {
                    voice = track.Instrument.RenderNote(
                        Midi.ToFrequencyHz(note.MidiNote), note.LengthSteps * StepSeconds, note.Velocity, _sampleRateHz);
                    renderedNotes.Add(key, voice);
                }
                mixer.Add(voice, SampleAtStep(patternStart + note.StartStep), track.Gain);
            }
            patternStart += pattern.LengthSteps;
        }
    }

    private readonly record struct NoteKey(IInstrument Instrument, int MidiNote, int LengthSteps, float Velocity);
}
