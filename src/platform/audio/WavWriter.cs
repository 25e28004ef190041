using System.Text;

namespace Lifeline.Platform.Audio;

/// <summary>
/// Writes a clip as a canonical RIFF/WAVE file: a 44-byte header (RIFF, "fmt " for 16-bit PCM,
/// "data") followed by little-endian samples. Name and loop flag are not part of the file.
/// </summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;
    private const short PcmFormatTag = 1;
    private const short BitsPerSample = 16;
    private const short BytesPerSample = BitsPerSample / 8;

    /// <summary>The whole file in memory, ready for a load-from-memory call.</summary>
    public static byte[] ToBytes(PcmClip clip)
    {
        using var memory = new MemoryStream(HeaderBytes + clip.Samples.Length * BytesPerSample);
        Write(clip, memory);
        return memory.ToArray();
    }

    /// <summary>Writes the file at the stream's current position and leaves the stream open.</summary>
    public static void Write(PcmClip clip, Stream destination)
    {
        var dataBytes = clip.Samples.Length * BytesPerSample;
        var blockAlign = (short)(clip.ChannelCount * BytesPerSample);
        using var writer = new BinaryWriter(destination, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(PcmFormatTag);
        writer.Write((short)clip.ChannelCount);
        writer.Write(clip.SampleRateHz);
        writer.Write(clip.SampleRateHz * blockAlign);
        writer.Write(blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
            writer.Write(sample);
    }
}
