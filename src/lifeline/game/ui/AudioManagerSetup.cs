using GameTool;
using Lifeline.Game.UI.Sound;
using Lifeline.Platform;
using Lifeline.Platform.Audio;

namespace Lifeline.Game.UI;

/// <summary>
/// Puts the synthesised sound bank into a scene's audio: every effect under the name the game plays it by,
/// the two music tracks under the names pages ask for (<see cref="MenuTrack"/> and <see cref="PlayTrack"/>),
/// and the rope's sliding loop on the <see cref="SurferAudioManger"/>. The bank is rendered once per process.
/// </summary>
public static class AudioManagerSetup
{
    /// <summary>The track name menu pages request; it plays the bank's "MenuMusic".</summary>
    public const string MenuTrack = "Menu";

    /// <summary>The track name play pages request; it plays the bank's "PlayMusic".</summary>
    public const string PlayTrack = "Play";

    private static readonly Lazy<SoundBank> SharedBank = new(() => SoundBank.Build());

    /// <summary>The one bank of this process, rendered on first use (about 150 ms).</summary>
    public static SoundBank Bank => SharedBank.Value;

    /// <summary>Adds the effects and the tracks to a manager that is being configured.</summary>
    public static void Fill(AudioManager manager)
    {
        var bank = Bank;
        foreach (var name in SoundBank.EffectNames)
            manager.sounds.Add(new AudioManager.Sound { name = name, clips = { bank.Get(name) } });
        manager.tracks.Add(new AudioManager.MusicTrack { name = MenuTrack, track = bank.Get("MenuMusic") });
        manager.tracks.Add(new AudioManager.MusicTrack { name = PlayTrack, track = bank.Get("PlayMusic") });
    }

    /// <summary>Adds the effects source and a filled <see cref="AudioManager"/> to <paramref name="holder"/>.</summary>
    public static AudioManager AddTo(SceneObject holder)
    {
        holder.AddComponent<AudioSource>();
        return holder.AddComponent<AudioManager>(Fill);
    }

    /// <summary>Adds the sliding loop's source, paused until someone rides, and the <see cref="SurferAudioManger"/> that drives it.</summary>
    public static SurferAudioManger AddSurferTo(SceneObject holder)
    {
        var source = holder.AddComponent<AudioSource>(s =>
        {
            s.Clip = Bank.Get(SoundBank.SlideName);
            s.Loop = true;
        });
        return holder.AddComponent<SurferAudioManger>(m => m.audio = source);
    }
}
