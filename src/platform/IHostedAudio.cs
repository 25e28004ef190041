using Lifeline.Platform.Audio;

namespace Lifeline.Platform;

/// <summary>An app whose sound the host plays: the host pulls samples from <see cref="Mixer"/> on its audio thread.</summary>
public interface IHostedAudio
{
    AudioMixer Mixer { get; }

    /// <summary>The host tells whether a sound device pulls the samples (false: the game runs silent).</summary>
    void SetOutputAvailable(bool available);
}
