namespace Lifeline.Platform.Audio;

/// <summary>
/// Mixes every playing voice into one mono stream. The host's audio thread pulls samples with
/// <see cref="Render"/>; without a device the engine moves voices on with <see cref="Advance"/>.
/// The global pause holds every voice where it is, one-shots included.
/// </summary>
public sealed class AudioMixer
{
    private readonly object _gate = new();
    // Room for the voices of a busy moment (music, loops and a burst of effects), so a sound started while people ride grows nothing.
    private readonly List<AudioVoice> _voices = new(32);
    private float[] _scratch = new float[2048];

    public AudioMixer(int sampleRateHz = 22050) => SampleRateHz = sampleRateHz;

    public int SampleRateHz { get; }

    /// <summary>Pauses all output: nothing sounds and nothing advances until resumed.</summary>
    public bool Paused
    {
        get { lock (_gate) return _paused; }
        set { lock (_gate) _paused = value; }
    }
    private bool _paused;

    public float MasterVolume { get; set; } = 1f;

    public int ActiveVoiceCount
    {
        get { lock (_gate) return _voices.Count(v => !v.Finished); }
    }

    /// <summary>Raised on the caller's thread each time a voice starts, after it joins the mix.</summary>
    public event Action<AudioVoice>? VoiceStarted;

    public AudioVoice Start(PcmClip clip, float volume, bool loop)
    {
        var voice = new AudioVoice(clip, volume, loop);
        lock (_gate) _voices.Add(voice);
        VoiceStarted?.Invoke(voice);
        return voice;
    }

    /// <summary>
    /// Plays <paramref name="voice"/>, a finished voice of the caller's own, again with <paramref name="clip"/>, so that a sound
    /// started on every event allocates nothing. Whether or not the mix has dropped the finished voice yet, it plays once.
    /// </summary>
    public void Restart(AudioVoice voice, PcmClip clip, float volume, bool loop)
    {
        if (!voice.Finished) throw new InvalidOperationException("only a finished voice can be started again");
        lock (_gate)
        {
            voice.Reset(clip, volume, loop);
            if (!_voices.Contains(voice)) _voices.Add(voice);
        }
        VoiceStarted?.Invoke(voice);
    }

    /// <summary>Fills <paramref name="output"/> with the next samples (silence while paused).</summary>
    public void Render(Span<short> output)
    {
        lock (_gate)
        {
            if (_scratch.Length < output.Length) _scratch = new float[output.Length];
            var mix = _scratch.AsSpan(0, output.Length);
            mix.Clear();
            if (!_paused)
                foreach (var v in _voices) v.MixInto(mix, SampleRateHz);
            for (var i = 0; i < output.Length; i++)
            {
                output[i] = (short)(Limit(mix[i] * MasterVolume) * (short.MaxValue - 1));
            }
            _voices.RemoveAll(static v => v.Finished);
        }
    }

    /// <summary>
    /// Untouched below the knee; above it the level bends smoothly toward full scale and never past it, and samples
    /// are written one step under the clip value, so a pile of effects saturates gently and never clips.
    /// </summary>
    public static float Limit(float x)
    {
        const float knee = 0.6f;
        var size = MathF.Abs(x);
        if (size <= knee) return x;
        return MathF.Sign(x) * (knee + (1f - knee) * MathF.Tanh((size - knee) / (1f - knee)));
    }

    public void Advance(double seconds)
    {
        lock (_gate)
        {
            if (_paused) return;
            foreach (var v in _voices) v.Advance(seconds);
            _voices.RemoveAll(static v => v.Finished);
        }
    }

    public void StopAll()
    {
        lock (_gate)
        {
            foreach (var v in _voices) v.Stop();
            _voices.Clear();
        }
    }
}
