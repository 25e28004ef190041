namespace Lifeline.Platform.Audio;

/// <summary>One clip playing in the mixer. Its volume may change while it plays; a finished voice stays finished.</summary>
public sealed class AudioVoice
{
    private static readonly PcmClip Silence = new("silence", 22050, 1, ReadOnlySpan<short>.Empty, isLooping: false);

    /// <summary>A finished voice that holds nothing, kept ready to be started again.</summary>
    internal static AudioVoice Spare() => new(Silence, 0f, loop: false) { Finished = true };

    internal AudioVoice(PcmClip clip, float volume, bool loop)
    {
        Clip = clip;
        Volume = volume;
        Loop = loop;
    }

    public PcmClip Clip { get; private set; }
    public float Volume { get; set; }
    public bool Loop { get; set; }
    public bool Paused { get; set; }
    public bool Finished { get; private set; }

    /// <summary>Play position in frames of the clip.</summary>
    public double PositionFrames { get; internal set; }

    public double PositionSeconds => PositionFrames / Clip.SampleRateHz;

    public void Stop() => Finished = true;

    /// <summary>Starts over with another clip, as a voice made now would; only for a finished voice that nobody else holds.</summary>
    internal void Reset(PcmClip clip, float volume, bool loop)
    {
        Clip = clip;
        Volume = volume;
        Loop = loop;
        Paused = false;
        PositionFrames = 0;
        Finished = false;
    }

    /// <summary>Adds this voice into <paramref name="output"/> (mono, at <paramref name="outputRateHz"/>) and advances it.</summary>
    internal void MixInto(Span<float> output, int outputRateHz)
    {
        if (Finished || Paused) return;
        var samples = Clip.Samples;
        var channels = Clip.ChannelCount;
        var frames = Clip.FrameCount;
        if (frames == 0)
        {
            Finished = true;
            return;
        }
        var step = (double)Clip.SampleRateHz / outputRateHz;
        var gain = Volume / short.MaxValue;
        for (var i = 0; i < output.Length; i++)
        {
            var frame = (int)PositionFrames;
            if (frame >= frames)
            {
                if (!Loop)
                {
                    Finished = true;
                    return;
                }
                PositionFrames -= frames;
                frame = (int)PositionFrames;
            }
            float sum = 0;
            for (var c = 0; c < channels; c++) sum += samples[frame * channels + c];
            output[i] += sum / channels * gain;
            PositionFrames += step;
        }
    }

    /// <summary>Moves the play position on without producing sound (no device).</summary>
    internal void Advance(double seconds)
    {
        if (Finished || Paused) return;
        PositionFrames += seconds * Clip.SampleRateHz;
        if (PositionFrames < Clip.FrameCount) return;
        if (!Loop || Clip.FrameCount == 0)
        {
            Finished = true;
            return;
        }
        PositionFrames %= Clip.FrameCount;
    }
}
