namespace Lifeline.Desktop.Fonts;

/// <summary>The characters baked into every font atlas: printable ASCII, Latin-1 and common punctuation.</summary>
internal static class TextCodepoints
{
    private static readonly int[] Typographic =
    [
        0x2013, 0x2014, // en and em dash
        0x2018, 0x2019, 0x201C, 0x201D, // curly quotes
        0x2022, 0x2026, // bullet, ellipsis
        0x20AC, 0x2122, // euro, trade mark
    ];

    public static int[] All { get; } = Build();

    private static int[] Build()
    {
        var codepoints = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) codepoints.Add(c);
        codepoints.AddRange(Typographic);
        return codepoints.ToArray();
    }
}
