namespace Lifeline.Platform.Audio;

/// <summary>
/// A finished piece of sound: 16-bit PCM frames at a fixed rate, interleaved when there is more than
/// one channel. Immutable, so one clip can be handed to any number of players at once.
/// </summary>
public sealed class PcmClip
{
    private const float FullScale = short.MaxValue;
    private readonly short[] _samples;

    /// <summary>Copies <paramref name="samples"/>; their count must be a whole number of frames.</summary>
    public PcmClip(string name, int sampleRateHz, int channelCount, ReadOnlySpan<short> samples, bool isLooping)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRateHz);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channelCount);
        if (samples.Length % channelCount != 0)
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channelCount} channels", nameof(samples));
        Name = name;
        SampleRateHz = sampleRateHz;
        ChannelCount = channelCount;
        IsLooping = isLooping;
        _samples = samples.ToArray();
    }

    /// <summary>Builds a mono clip from samples in -1..1; values beyond are clamped, never wrapped.</summary>
    public static PcmClip FromFloats(string name, int sampleRateHz, ReadOnlySpan<float> monoSamples, bool isLooping)
    {
        var pcm = new short[monoSamples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(monoSamples[i], -1f, 1f) * FullScale);
        return new PcmClip(name, sampleRateHz, 1, pcm, isLooping);
    }

    /// <summary>The name the game plays the clip by.</summary>
    public string Name { get; }

    public int SampleRateHz { get; }

    public int ChannelCount { get; }

    /// <summary>True when the clip is made to repeat: its last frame runs smoothly into its first.</summary>
    public bool IsLooping { get; }

    /// <summary>All samples, frames one after another, channels interleaved within a frame.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    public int FrameCount => _samples.Length / ChannelCount;

    public double DurationSeconds => (double)FrameCount / SampleRateHz;
}
