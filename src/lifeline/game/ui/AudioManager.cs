using System.Collections;
using Lifeline.Game;
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Audio;
using Lifeline.Platform.Storage;

namespace GameTool;

/// <summary>
/// Plays the scene's sound effects by name and its music with a short cross-fade. The same effect
/// sounds at most once per 0.05 s of real time. Volumes and mute are stored and applied on creation.
/// The music plays through the engine's <see cref="MusicPlayer"/>, which outlives the scene.
/// </summary>
public sealed class AudioManager : SingletonComponent<AudioManager>
{
    public static List<string> mixBuffer => GameSession.Current.mixBuffer;

    public static float mixBufferClearDelay
    {
        get => GameSession.Current.mixBufferClearDelay;
        set => GameSession.Current.mixBufferClearDelay = value;
    }

    public AudioSource music = null!;
    public AudioSource sfx = null!;
    public List<MusicTrack> tracks = new();
    public List<Sound> sounds = new();
    public float music_volume_max = 0.7f;
    public string? currentTrack;
    private MusicPlayer _player = null!;

    public float musicVolume
    {
        get => PlayerStore.Current.GetFloat("Music Volume", 1f);
        set => PlayerStore.Current.SetFloat("Music Volume", value);
    }

    public float sfxVolume
    {
        get => PlayerStore.Current.GetFloat("SFX Volume", 1f);
        set => PlayerStore.Current.SetFloat("SFX Volume", value);
    }

    public bool IsMute
    {
        get => PlayerStore.Current.GetInt("IsMute", 0) == 1;
        set => PlayerStore.Current.SetInt("IsMute", value ? 1 : 0);
    }

    protected override void OnCreated()
    {
        sfx = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        _player = MusicPlayer.Of(Engine);
        music = _player.Source;
        currentTrack = _player.Track;
        // Writing the stored volumes back puts their defaults in the save on a first start.
        var storedSfx = sfxVolume;
        var storedMusic = musicVolume;
        sfxVolume = storedSfx;
        musicVolume = storedMusic;
        ChangeMusicVolume(musicVolume);
        ChangeSFXVolume(sfxVolume);
        Engine.Require<AudioSystem>().PauseAll(IsMute);
        StartRoutine("MixBufferRoutine", MixBufferRoutine());
        CheckInstance();
    }

    public void Shot(string clip, float volume = 1f)
    {
        var entry = SoundNamed(clip);
        if (entry is null) return;
        if (mixBuffer.Contains(clip)) return;
        if (entry.clips.Count == 0) return;
        mixBuffer.Add(clip);
        if (sfx.Volume != 0f) sfx.Volume = volume;
        sfx.PlayOneShot(entry.clips[0]);
    }

    // A loop rather than a lookup with a lambda: the lambda would capture the name and allocate on every effect.
    private Sound? SoundNamed(string name)
    {
        foreach (var sound in sounds)
            if (sound.name == name) return sound;
        return null;
    }

    public void PlayMusic(string trackName)
    {
        if (trackName != "") currentTrack = _player.Track = trackName;
        PcmClip? clip = null;
        foreach (var t in tracks)
            if (t.name == trackName) clip = t.track;
        // The fade belongs to the player, so a scene that ends mid-fade does not leave the music half faded.
        _player.StartRoutine(CrossFade(clip));
    }

    public void ChangeMusicVolume(float v)
    {
        musicVolume = v;
        music.Volume = musicVolume * music_volume_max;
    }

    public void ChangeSFXVolume(float v)
    {
        sfxVolume = v;
        sfx.Volume = sfxVolume;
    }

    /// <summary>Bound to a toggle that is on when the music is off.</summary>
    public void MusicOn(bool value) => ChangeMusicVolume(value ? 0f : 1f);

    /// <summary>Bound to a toggle that is on when the effects are off.</summary>
    public void EffectOn(bool value) => ChangeSFXVolume(value ? 0f : 1f);

    public void Mute(bool value)
    {
        Engine.Require<AudioSystem>().PauseAll(value);
        IsMute = value;
    }

    private IEnumerator MixBufferRoutine()
    {
        var timer = 0f;
        while (true)
        {
            timer += Time.UnscaledDeltaTime;
            yield return null;
            if (timer < mixBufferClearDelay) continue;
            mixBuffer.Clear();
            timer = 0f;
        }
    }

    private IEnumerator CrossFade(PcmClip? clip)
    {
        var d = 0.3f;
        if (music.Clip is not null)
        {
            while (d > 0f)
            {
                music.Volume = musicVolume * d * music_volume_max;
                d -= Time.UnscaledDeltaTime;
                yield return null;
            }
        }
        music.Clip = clip;
        if (clip is null)
        {
            music.Stop();
            yield break;
        }
        d = 0f;
        if (!music.IsPlaying) music.Play();
        while (d < 0.3f)
        {
            music.Volume = d * musicVolume * music_volume_max;
            d += Time.UnscaledDeltaTime;
            yield return null;
        }
        music.Volume = musicVolume * music_volume_max;
        music.Loop = true;
    }

    /// <summary>A named music track.</summary>
    public sealed class MusicTrack
    {
        public string name = "";
        public PcmClip? track;
    }

    /// <summary>A named effect; only its first clip is played.</summary>
    public sealed class Sound
    {
        public string name = "";
        public List<PcmClip> clips = new();
    }
}
