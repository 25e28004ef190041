namespace Lifeline.Platform.Audio;

/// <summary>
/// Mixes every playing voice into one mono stream. The host's audio thread pulls samples with
/// <see cref="Render"/>; without a device the engine moves voices on with <see cref="Advance"/>.
/// The global pause holds every voice where it is, one-shots included.
/// </summary>
public sealed class AudioMixer
{
    private readonly object _gate = new();
    private readonly List<AudioVoice> _voices = new();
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

    public AudioVoice Start(PcmClip clip, float volume, bool loop)
    {
        var voice = new AudioVoice(clip, volume, loop);
        lock (_gate) _voices.Add(voice);
        return voice;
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
                // Soft limit so a pile of effects saturates gently instead of wrapping.
                var x = mix[i] * MasterVolume;
                var limited = x / (1f + MathF.Abs(x) * 0.25f) * 1.25f;
                output[i] = (short)(Math.Clamp(limited, -1f, 1f) * short.MaxValue);
            }
            _voices.RemoveAll(static v => v.Finished);
        }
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
