namespace Lifeline.Platform.Audio;

/// <summary>
/// The engine's audio: one mixer for every source. When the host has a sound device it pulls samples
/// from the mixer; otherwise the system moves the voices on by real time each frame, so sources start,
/// end and loop the same way in a silent run.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly Engine _engine;

    public AudioSystem(Engine engine, AudioMixer? mixer = null)
    {
        _engine = engine;
        Mixer = mixer ?? new AudioMixer();
    }

    public AudioMixer Mixer { get; }

    /// <summary>True when a host device pulls the samples; set by the host.</summary>
    public bool HasOutputDevice { get; set; }

    /// <summary>Pauses or resumes all audio output of the game.</summary>
    public void PauseAll(bool paused) => Mixer.Paused = paused;

    public bool IsPaused => Mixer.Paused;

    void IEngineSystem.AfterUpdate()
    {
        if (!HasOutputDevice) Mixer.Advance(_engine.Time.UnscaledDeltaTime);
    }

}
