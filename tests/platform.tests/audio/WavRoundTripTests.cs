/*
 * Checks that 16-bit PCM clips survive being written as WAV and read back, and that the reader
 * refuses what it can't represent. Most tests write a small clip to bytes, sometimes patch or cut
 * those bytes at fixed header offsets, and hand them to the reader. The rest pin down how a clip
 * is built from floats and that it owns its samples.
 */
using System.Buffers.Binary;
using System.Text;
using Lifeline.Platform.Audio;

namespace Lifeline.Platform.Tests.Audio;

public class WavRoundTripTests
{
    [Theory]
    [InlineData(22050, 1, 0)]
    [InlineData(22050, 1, 1)]
    [InlineData(44100, 2, 1000)]
    [InlineData(8000, 1, 12345)]
    public void WrittenFile_ReadsBackToTheSameClip(int sampleRateHz, int channels, int frames)
    {
        var samples = new short[frames * channels];
        // The stride spreads values over the whole 16-bit range, starting at -32768 and then
        // -24849. The largest product, 12344 * 7919, still fits an int.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)((i * 7919) % 65536 - 32768);
        var clip = new PcmClip("tone", sampleRateHz, channels, samples, isLooping: false);

        var read = WavReader.FromBytes(WavWriter.ToBytes(clip), "tone");

        Assert.Equal(sampleRateHz, read.SampleRateHz);
        Assert.Equal(channels, read.ChannelCount);
        Assert.Equal(samples, read.Samples.ToArray());
        Assert.Equal(clip.DurationSeconds, read.DurationSeconds);
    }

    [Fact]
    public void Header_IsTheCanonical44ByteLayout()
    {
        var clip = new PcmClip("x", 22050, 1, new short[] { 1, -2, 3 }, isLooping: false);

        var bytes = WavWriter.ToBytes(clip);

        // Three mono samples of two bytes each follow the 44-byte header.
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own eight leading bytes, so a 50-byte file states 42.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        // This is the byte rate: 22050 frames a second at two bytes a frame.
        Assert.Equal(22050 * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // The second sample sits at 44 + 2, and its sign shows the byte order is right.
        Assert.Equal(-2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
    }

    [Fact]
    public void Reader_SkipsUnknownChunksIncludingOddSizedOnes()
    {
        var clip = new PcmClip("x", 11025, 1, new short[] { 100, -100, 32767, -32768 }, isLooping: false);
        var plain = WavWriter.ToBytes(clip);
        // A chunk that states three bytes but takes four, as RIFF pads odd sizes to an even
        // boundary. A reader that ignored the pad would look for the next chunk one byte early.
        var extra = new byte[] { (byte)'L', (byte)'I', (byte)'S', (byte)'T', 3, 0, 0, 0, 9, 9, 9, 0 };
        // Offset 36 is where the format chunk ends (12 + 8 + 16) and the data chunk starts. The
        // RIFF size at offset 4 keeps its old value, so the reader must get past that too.
        var withExtra = plain[..36].Concat(extra).Concat(plain[36..]).ToArray();

        var read = WavReader.FromBytes(withExtra, "x");

        Assert.Equal(clip.Samples.ToArray(), read.Samples.ToArray());
    }

    [Fact]
    public void Stream_RoundTripKeepsCallersNameAndLoopFlag()
    {
        var clip = new PcmClip("Slide", 22050, 1, new short[] { 5, 6, 7 }, isLooping: true);
        using var stream = new MemoryStream();
        WavWriter.Write(clip, stream);
        // Rewinding works only because the writer leaves the caller's stream open.
        stream.Position = 0;

        var read = WavReader.Read(stream, "Slide", isLooping: true);

        Assert.Equal("Slide", read.Name);
        Assert.True(read.IsLooping);
        Assert.Equal(clip.Samples.ToArray(), read.Samples.ToArray());
    }

    /// <summary>
    /// Each case differs from the accepted pair, tag 1 with 16 bits, in just one field, so both
    /// checks are needed to pass.
    /// </summary>
    [Theory]
    [InlineData(3, 16)]
    [InlineData(1, 8)]
    [InlineData(1, 24)]
    public void Reader_RejectsAnythingButPcm16(short formatTag, short bitsPerSample)
    {
        var bytes = WavWriter.ToBytes(new PcmClip("x", 22050, 1, new short[] { 1, 2 }, isLooping: false));
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), formatTag);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), bitsPerSample);

        Assert.Throws<InvalidDataException>(() => WavReader.FromBytes(bytes, "x"));
    }

    [Fact]
    public void Reader_RejectsATruncatedFile()
    {
        var bytes = WavWriter.ToBytes(new PcmClip("x", 22050, 1, new short[100], isLooping: false));

        // The header promises 200 bytes of samples, but only 16 remain after the cut.
        Assert.Throws<InvalidDataException>(() => WavReader.FromBytes(bytes.AsSpan(0, 60), "x"));
        Assert.Throws<InvalidDataException>(() => WavReader.FromBytes("RIFX"u8, "x"));
    }

    /// <summary>
    /// The scale is 32767 on both sides, so -1 gives -32767 rather than -32768. 0.5 gives 16383.5,
    /// which rounds up to 16384, and 3 is held at full scale instead of wrapping negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(3f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(0.5f, 16384)]
    public void FromFloats_ScalesAndClampsWithoutWrapping(float value, short expected)
    {
        var clip = PcmClip.FromFloats("x", 22050, new[] { value }, isLooping: false);

        Assert.Equal(expected, clip.Samples[0]);
    }

    [Fact]
    public void Clip_DoesNotShareTheCallersArray()
    {
        var samples = new short[] { 1, 2, 3 };
        var clip = new PcmClip("x", 22050, 1, samples, isLooping: false);

        samples[0] = 99;

        Assert.Equal(1, clip.Samples[0]);
    }
}
