namespace Lifeline.Platform.Audio;

/// <summary>
/// Stands in for a sound device: after each frame's updates it pulls that frame's share of samples (by real
/// time) from the engine's mixer, so a headless run produces the very stream a player would hear. It also
/// notes where each voice started, so the recording can be checked sound by sound.
/// </summary>
public sealed class MixdownRecorder : IEngineSystem
{
    private readonly Engine _engine;
    private readonly AudioMixer _mixer;
    private readonly List<short> _samples = new();
    private readonly List<VoiceMark> _marks = new();
    private short[] _chunk = new short[1024];
    private double _owedFrames;

    private MixdownRecorder(Engine engine, AudioSystem audio)
    {
        _engine = engine;
        _mixer = audio.Mixer;
        audio.HasOutputDevice = true;
        _mixer.VoiceStarted += voice => _marks.Add(new VoiceMark(_samples.Count, voice.Clip.Name, voice.Volume));
    }

    /// <summary>Where a voice started (as a sample index of the recording), what it played and at what volume.</summary>
    public readonly record struct VoiceMark(int Sample, string ClipName, float Volume);

    public int SampleRateHz => _mixer.SampleRateHz;
    public IReadOnlyList<short> Samples => _samples;
    public IReadOnlyList<VoiceMark> Marks => _marks;

    /// <summary>Starts recording <paramref name="engine"/>'s sound from its next frame on.</summary>
    public static MixdownRecorder Install(Engine engine)
    {
        var recorder = new MixdownRecorder(engine, engine.Require<AudioSystem>());
        engine.AddSystem(recorder);
        return recorder;
    }

    void IEngineSystem.AfterUpdate()
    {
        _owedFrames += _engine.Time.UnscaledDeltaTime * _mixer.SampleRateHz;
        var count = (int)_owedFrames;
        if (count <= 0) return;
        _owedFrames -= count;
        if (_chunk.Length < count) _chunk = new short[count];
        var chunk = _chunk.AsSpan(0, count);
        _mixer.Render(chunk);
        foreach (var s in chunk) _samples.Add(s);
    }

    /// <summary>What has been recorded so far, as a mono clip.</summary>
    public PcmClip ToClip(string name) => new(name, _mixer.SampleRateHz, 1, _samples.ToArray(), isLooping: false);

    /// <summary>Writes the recording as a WAV file.</summary>
    public void WriteWav(string path)
    {
        using var file = File.Create(path);
        WavWriter.Write(ToClip(Path.GetFileNameWithoutExtension(path)), file);
    }
}
