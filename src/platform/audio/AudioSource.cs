namespace Lifeline.Platform.Audio;

/// <summary>
/// Plays clips. <see cref="Play"/> (re)starts the source's own clip; <see cref="PlayOneShot"/> overlaps
/// whatever is playing, at the source's volume at the moment of the call. Destroying the source stops both.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioVoice> _oneShots = new();
    private AudioVoice? _main;
    private float _volume = 1f;
    private bool _loop;

    private PcmClip? _clip;

    /// <summary>The source's own clip; changing it stops what the source was playing.</summary>
    public PcmClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>0..1; applies at once to the playing clip.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_main is not null) _main.Volume = _volume;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main is not null) _main.Loop = value;
        }
    }

    /// <summary>
    /// How many one-shots may overlap before the source has to make a voice while it plays: the voices are made when this is
    /// set, so the first sounds of a play allocate nothing. More overlapping one-shots still play, on voices made then.
    /// </summary>
    public int ReadyOneShots
    {
        get => _oneShots.Count;
        set
        {
            _oneShots.EnsureCapacity(value);
            while (_oneShots.Count < value) _oneShots.Add(AudioVoice.Spare());
        }
    }

    /// <summary>True while the source's own clip plays (not paused, not finished).</summary>
    public bool IsPlaying => _main is { Finished: false, Paused: false };

    public double PlaybackSeconds => _main is { Finished: false } ? _main.PositionSeconds : 0;

    private AudioMixer Mixer => Engine.Require<AudioSystem>().Mixer;

    public void Play()
    {
        if (_clip is null) return;
        _main?.Stop();
        _main = Mixer.Start(_clip, _volume, _loop);
    }

    public void Pause()
    {
        if (_main is not null) _main.Paused = true;
    }

    /// <summary>Continues a paused clip, or starts it when nothing was playing.</summary>
    public void UnPause()
    {
        if (_main is { Finished: false })
        {
            _main.Paused = false;
            return;
        }
        Play();
    }

    public void Stop()
    {
        _main?.Stop();
        _main = null;
    }

    public void PlayOneShot(PcmClip clip, float volumeScale = 1f)
    {
        // The source's finished one-shots are its own (nobody else holds them), so the next one reuses one.
        foreach (var voice in _oneShots)
        {
            if (!voice.Finished) continue;
            Mixer.Restart(voice, clip, _volume * volumeScale, loop: false);
            return;
        }
        _oneShots.Add(Mixer.Start(clip, _volume * volumeScale, loop: false));
    }

    protected override void OnDestroyed()
    {
        Stop();
        foreach (var v in _oneShots) v.Stop();
        _oneShots.Clear();
    }
}
