using System.Text;

namespace Lifeline.Desktop.Fonts;

/// <summary>
/// The packed asset bundle that Avalonia libraries embed as one manifest resource: an index of
/// paths with offsets and sizes, followed by the files' bytes.
/// </summary>
/// <remarks>
/// Layout: int32 index length L; the index (int32 version, int32 count, then per entry a
/// length-prefixed UTF-8 path, int32 offset, int32 size); an entry's bytes start at 4 + L + offset.
/// </remarks>
public sealed class AvaloniaResourceBlob
{
    private readonly byte[] _blob;
    private readonly Dictionary<string, (int Start, int Size)> _entries;

    private AvaloniaResourceBlob(byte[] blob, Dictionary<string, (int Start, int Size)> entries)
    {
        _blob = blob;
        _entries = entries;
    }

    public IReadOnlyCollection<string> Paths => _entries.Keys;

    /// <summary>Parses the bundle; a truncated or inconsistent one throws <see cref="InvalidDataException"/>.</summary>
    public static AvaloniaResourceBlob Parse(byte[] blob)
    {
        try
        {
            return new AvaloniaResourceBlob(blob, ReadIndex(blob));
        }
        catch (EndOfStreamException e)
        {
            throw new InvalidDataException("the resource index ends early", e);
        }
    }

    /// <summary>The bytes of the entry at <paramref name="path"/> (for example "/Assets/Inter-Bold.ttf").</summary>
    public ReadOnlyMemory<byte> Get(string path)
    {
        if (!_entries.TryGetValue(path, out var entry))
            throw new KeyNotFoundException($"the resource bundle has no entry '{path}'");
        return new ReadOnlyMemory<byte>(_blob, entry.Start, entry.Size);
    }

    private static Dictionary<string, (int Start, int Size)> ReadIndex(byte[] blob)
    {
        using var reader = new BinaryReader(new MemoryStream(blob, writable: false), Encoding.UTF8);
        var indexLength = reader.ReadInt32();
        if (indexLength < 8 || indexLength > blob.Length - 4)
            throw new InvalidDataException($"index length {indexLength} does not fit a bundle of {blob.Length} bytes");

        var dataStart = 4 + indexLength;
        reader.ReadInt32(); // format version: every version seen so far shares this layout
        var count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException($"negative entry count {count}");

        var entries = new Dictionary<string, (int, int)>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var path = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (offset < 0 || size < 0 || (long)dataStart + offset + size > blob.Length)
                throw new InvalidDataException($"entry '{path}' runs past the end of the bundle");
            entries[path] = (dataStart + offset, size);
        }

        if (reader.BaseStream.Position > dataStart)
            throw new InvalidDataException("the index is longer than its declared length");
        return entries;
    }
}
