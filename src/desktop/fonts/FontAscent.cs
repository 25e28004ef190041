using System.Buffers.Binary;

namespace Lifeline.Desktop.Fonts;

/// <summary>
/// A TrueType font's ascent as a share of the height raylib sizes it by (ascender minus descender, from its
/// horizontal header). Raylib drops the fraction of a pixel of the ascent at every size, which moves glyphs rasterised
/// at different sizes by different amounts; the exact ascent puts each at the same height.
/// </summary>
internal static class FontAscent
{
    private const int TableCountAt = 4;
    private const int FirstTableAt = 12;
    private const int TableRecordBytes = 16;
    private const int AscenderAt = 4;
    private const int DescenderAt = 6;

    public static float ShareOfHeight(ReadOnlySpan<byte> font)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[TableCountAt..]);
        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(FirstTableAt + i * TableRecordBytes, TableRecordBytes);
            if (!record[..4].SequenceEqual("hhea"u8)) continue;
            var header = font[(int)BinaryPrimitives.ReadUInt32BigEndian(record[8..])..];
            float ascender = BinaryPrimitives.ReadInt16BigEndian(header[AscenderAt..]);
            float descender = BinaryPrimitives.ReadInt16BigEndian(header[DescenderAt..]);
            return ascender / (ascender - descender);
        }
        throw new InvalidDataException("the font has no horizontal header");
    }
}
