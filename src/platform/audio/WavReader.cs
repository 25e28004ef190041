using System.Buffers.Binary;

namespace Lifeline.Platform.Audio;

/// <summary>
/// Reads 16-bit PCM RIFF/WAVE files. Chunks other than "fmt " and "data" are skipped, so files from
/// other tools load as long as they hold plain 16-bit PCM.
/// </summary>
public static class WavReader
{
    private const int ChunkHeaderBytes = 8;

    /// <summary>Reads a whole stream; throws <see cref="InvalidDataException"/> for anything but 16-bit PCM.</summary>
    public static PcmClip Read(Stream source, string name, bool isLooping = false)
    {
        using var memory = new MemoryStream();
        source.CopyTo(memory);
        return FromBytes(memory.ToArray(), name, isLooping);
    }

    /// <summary>Parses a file held in memory; the name and loop flag are the caller's, since WAVE carries neither.</summary>
    public static PcmClip FromBytes(ReadOnlySpan<byte> file, string name, bool isLooping = false)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");

        WaveFormat? format = null;
        var position = 12;
        while (position + ChunkHeaderBytes <= file.Length)
        {
            var id = file.Slice(position, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(position + 4, 4));
            var bodyStart = position + ChunkHeaderBytes;
            if (size < 0 || bodyStart + size > file.Length)
                throw new InvalidDataException("a chunk runs past the end of the file");
            var body = file.Slice(bodyStart, size);

            if (id.SequenceEqual("fmt "u8))
                format = ParseFormat(body);
            else if (id.SequenceEqual("data"u8))
                return ParseData(body, format ?? throw new InvalidDataException("data chunk before fmt chunk"), name, isLooping);

            // Chunks are padded to an even length.
            position = bodyStart + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    private static WaveFormat ParseFormat(ReadOnlySpan<byte> body)
    {
        if (body.Length < 16)
            throw new InvalidDataException("fmt chunk too short");
        var formatTag = BinaryPrimitives.ReadInt16LittleEndian(body);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
        var bitsPerSample = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
        if (formatTag != 1 || bitsPerSample != 16)
            throw new InvalidDataException($"only 16-bit PCM is supported (format {formatTag}, {bitsPerSample} bits)");
        if (channels <= 0 || sampleRate <= 0)
            throw new InvalidDataException("fmt chunk has no channels or no sample rate");
        return new WaveFormat(channels, sampleRate);
    }

    private static PcmClip ParseData(ReadOnlySpan<byte> body, WaveFormat format, string name, bool isLooping)
    {
        var frameBytes = format.Channels * 2;
        var samples = new short[body.Length / frameBytes * format.Channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body.Slice(i * 2, 2));
        return new PcmClip(name, format.SampleRate, format.Channels, samples, isLooping);
    }

    private readonly record struct WaveFormat(int Channels, int SampleRate);
}
