using GameTool;
using Lifeline.Game.UI.Sound;
using Lifeline.Platform;
using Lifeline.Platform.Audio;

namespace Lifeline.Game.UI;

/// <summary>
/// Puts the synthesised sound bank into a scene's audio: every effect under the name the game plays it by,
/// the two music tracks under the names pages ask for (<see cref="MenuTrack"/> and <see cref="PlayTrack"/>),
/// and the rope's sliding loop on the <see cref="SurferAudioManger"/>. The bank is rendered once per process,
/// in the background from <see cref="StartBuilding"/> on. Until it is ready an effect asked for is dropped
/// (it would sound late, out of step with what it marks); music asked for starts once it is ready, and so
/// does the slide loop if someone is riding by then. Nothing ever plays silence in a sound's place.
/// </summary>
public static class AudioManagerSetup
{
    /// <summary>The track name menu pages request; it plays the bank's "MenuMusic".</summary>
    public const string MenuTrack = "Menu";

    /// <summary>The track name play pages request; it plays the bank's "PlayMusic".</summary>
    public const string PlayTrack = "Play";

    private static readonly Lazy<SoundBankSupply> SharedSupply = new(SoundBankSupply.StartBuilding);

    /// <summary>Starts rendering the bank in the background (about 150 ms of work), if it has not started yet.</summary>
    public static void StartBuilding() => _ = SharedSupply.Value;

    /// <summary>The one bank of this process, waiting for it to be rendered if need be.</summary>
    public static SoundBank Bank => SharedSupply.Value.Bank;

    /// <summary>Adds the effects and the tracks to a manager that is being configured, from the shared bank.</summary>
    public static void Fill(AudioManager manager) => Fill(manager, SharedSupply.Value);

    /// <summary>Adds the effects and the tracks from <paramref name="supply"/>'s bank, now or once it is ready.</summary>
    public static void Fill(AudioManager manager, SoundBankSupply supply) => supply.WhenReady(manager, bank =>
    {
        foreach (var name in SoundBank.EffectNames)
            manager.sounds.Add(new AudioManager.Sound { name = name, clips = { bank.Get(name) } });
        manager.tracks.Add(new AudioManager.MusicTrack { name = MenuTrack, track = bank.Get("MenuMusic") });
        manager.tracks.Add(new AudioManager.MusicTrack { name = PlayTrack, track = bank.Get("PlayMusic") });
        // Music asked for while the bank was rendering starts now.
        if (manager.currentTrack is { } wanted && manager.music is { IsPlaying: false }) manager.PlayMusic(wanted);
    });

    /// <summary>Adds the effects source and a filled <see cref="AudioManager"/> to <paramref name="holder"/>.</summary>
    public static AudioManager AddTo(SceneObject holder)
    {
        // A busy moment (a burst of deaths with their cries, a pick-up, a swing) overlaps about this many effects.
        holder.AddComponent<AudioSource>(s => s.ReadyOneShots = 8);
        return holder.AddComponent<AudioManager>(Fill);
    }

    /// <summary>Adds the sliding loop's source, paused until someone rides, and the <see cref="SurferAudioManger"/> that drives it.</summary>
    public static SurferAudioManger AddSurferTo(SceneObject holder) => AddSurferTo(holder, SharedSupply.Value);

    public static SurferAudioManger AddSurferTo(SceneObject holder, SoundBankSupply supply)
    {
        var source = holder.AddComponent<AudioSource>(s => s.Loop = true);
        var surfer = holder.AddComponent<SurferAudioManger>(m => m.audio = source);
        supply.WhenReady(source, bank =>
        {
            source.Clip = bank.Get(SoundBank.SlideName);
            if (surfer.HasPlay) source.UnPause();
        });
        return surfer;
    }
}
