using Lifeline.Platform;
using Lifeline.Platform.Audio;

namespace Lifeline.Game.UI;

/// <summary>
/// The music's source and the name of the track it plays, kept across scene loads: every scene brings its
/// own <see cref="AudioManager"/>, and they all play through this one, so a track carries on from one step
/// of a level to the next instead of fading in again.
/// </summary>
public sealed class MusicPlayer : Component
{
    public AudioSource Source { get; private set; } = null!;

    /// <summary>The track last asked for; null before any.</summary>
    public string? Track { get; set; }

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossSceneLoads = true;
        Source = AddComponent<AudioSource>();
    }

    /// <summary>The engine's music player, made on first use.</summary>
    public static MusicPlayer Of(Engine engine) =>
        engine.FindFirst<MusicPlayer>() ?? engine.CreateObject("Music").AddComponent<MusicPlayer>();
}
