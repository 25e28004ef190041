/*
 * Checks the reader of packed resource bundles in two ways: against the font package embedded in
 * the game, and against small bundles that Build assembles in memory. Parse takes the whole byte
 * array and returns a bundle whose Paths and Get are compared with what went in. Build is
 * therefore this test's own statement of the layout, and a change to the format has to be made
 * both there and in the parser.
 */
using System.Buffers.Binary;
using System.Text;
using Lifeline.Desktop.Fonts;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Tests.Fonts;

public class AvaloniaResourceBlobTests
{
    [Theory]
    [InlineData(FontWeight.Regular)]
    [InlineData(FontWeight.SemiBold)]
    [InlineData(FontWeight.Bold)]
    public void Embedded_package_holds_a_TrueType_file_for_each_weight(FontWeight weight)
    {
        var font = InterFontFiles.Get(weight).Span;

        Assert.True(font.Length > 100_000, $"Inter {weight} is only {font.Length} bytes");
        // Font files store numbers high byte first; read little-endian, 0x00010000 would come out
        // as 0x00000100 and match neither signature.
        var magic = BinaryPrimitives.ReadUInt32BigEndian(font);
        Assert.True(magic is 0x00010000 or 0x4F54544F, $"Inter {weight} starts with 0x{magic:X8}, not a font signature");
    }

    [Fact]
    public void Embedded_package_lists_Inter_Bold_by_its_asset_path()
    {
        var bundle = InterFontFiles.LoadBundle();

        Assert.Contains("/Assets/Inter-Bold.ttf", bundle.Paths);
    }

    [Fact]
    public void Parse_reads_back_every_entry_of_a_built_bundle()
    {
        var files = new Dictionary<string, byte[]>
        {
            ["/Assets/a.ttf"] = [1, 2, 3],
            ["/Assets/ünïcode name.bin"] = Encoding.UTF8.GetBytes("hello"),
            ["/empty"] = [],
        };

        var bundle = AvaloniaResourceBlob.Parse(Build(files));

        // Both sides are sorted because the order of Paths is not part of what is tested.
        Assert.Equal(files.Keys.Order(), bundle.Paths.Order());
        foreach (var (path, bytes) in files)
            Assert.Equal(bytes, bundle.Get(path).ToArray());
    }

    [Fact]
    public void Get_names_a_missing_entry()
    {
        var bundle = AvaloniaResourceBlob.Parse(Build(new() { ["/a"] = [1] }));

        var error = Assert.Throws<KeyNotFoundException>(() => bundle.Get("/b"));
        Assert.Contains("/b", error.Message);
    }

    public static TheoryData<string, byte[]> Malformed()
    {
        // This bundle is 38 bytes: 4 for the index length, 30 of index and 4 of data. Cutting it
        // to 10 therefore ends inside the index, and dropping the last 2 leaves half of the
        // entry's data.
        var good = Build(new() { ["/Assets/a.ttf"] = [1, 2, 3, 4] });
        var oversized = (byte[])good.Clone();
        // Overwrites only the leading index length, so the bundle claims far more index than its
        // 38 bytes can hold.
        BinaryPrimitives.WriteInt32LittleEndian(oversized, 1_000_000);
        return new()
        {
            { "empty", [] },
            { "index cut short", good[..10] },
            { "entry data cut short", good[..^2] },
            { "index longer than the bundle", oversized },
        };
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Parse_rejects_a_damaged_bundle(string damage, byte[] blob)
    {
        var error = Record.Exception(() => AvaloniaResourceBlob.Parse(blob));

        Assert.True(error is InvalidDataException, $"{damage}: expected InvalidDataException, got {error?.GetType().Name ?? "no error"}");
    }

    private static byte[] Build(Dictionary<string, byte[]> files)
    {
        using var index = new MemoryStream();
        // Disposing the writer flushes it before the index is measured, and leaveOpen keeps the
        // stream usable afterwards.
        using (var writer = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(1);
            writer.Write(files.Count);
            // Offsets count from the first data byte after the index. Files of 3, 5 and 0 bytes
            // get offsets 0, 3 and 8.
            var offset = 0;
            foreach (var (path, bytes) in files)
            {
                writer.Write(path);
                writer.Write(offset);
                writer.Write(bytes.Length);
                offset += bytes.Length;
            }
        }

        using var blob = new MemoryStream();
        using var output = new BinaryWriter(blob);
        // The cast matters: Length is a long and would be written as 8 bytes instead of 4.
        output.Write((int)index.Length);
        output.Write(index.ToArray());
        foreach (var bytes in files.Values) output.Write(bytes);
        output.Flush();
        return blob.ToArray();
    }
}
