using System.Numerics;
using Lifeline.Platform.Drawing;
using Raylib_cs;

namespace Lifeline.Desktop.Fonts;

/// <summary>
/// Inter in three weights. Text is measured and laid out over raylib fonts loaded at a few base sizes (a request uses
/// the smallest base size at least as large), and drawn from glyph images of the size it covers in the window
/// (<see cref="GlyphCache"/>), so it stays crisp from small labels to large titles. Everything loads on first use
/// and needs an open window.
/// </summary>
public sealed class InterFonts : IDisposable
{
    private static readonly int[] BaseSizes = [48, 96, 160];

    private readonly Dictionary<(FontWeight, int), Font> _loaded = new();
    private readonly Dictionary<(FontWeight, int), FontGlyphs> _glyphs = new();
    private readonly GlyphCache _images = new();

    /// <summary>The font to draw <paramref name="size"/>-pixel text of <paramref name="weight"/> with.</summary>
    public Font For(FontWeight weight, float size) => Load(weight, BaseSizeFor(size));

    /// <summary>The glyphs of the font <see cref="For"/> answers.</summary>
    public FontGlyphs GlyphsFor(FontWeight weight, float size)
    {
        var baseSize = BaseSizeFor(size);
        if (_glyphs.TryGetValue((weight, baseSize), out var glyphs)) return glyphs;
        return _glyphs[(weight, baseSize)] = new FontGlyphs(Load(weight, baseSize), weight, _images);
    }

    public Vector2 Measure(string line, float size, FontWeight weight) =>
        Raylib.MeasureTextEx(For(weight, size), line, size, 0f);

    public void Dispose()
    {
        foreach (var font in _loaded.Values) Raylib.UnloadFont(font);
        _loaded.Clear();
        _glyphs.Clear();
        _images.Dispose();
    }

    private static int BaseSizeFor(float size)
    {
        foreach (var baseSize in BaseSizes)
        {
            if (size <= baseSize) return baseSize;
        }
        return BaseSizes[^1];
    }

    private Font Load(FontWeight weight, int baseSize)
    {
        if (_loaded.TryGetValue((weight, baseSize), out var cached))
            return cached;

        var codepoints = TextCodepoints.All;
        // The file type needs its leading dot; without it raylib silently returns an empty font.
        var font = Raylib.LoadFontFromMemory(".ttf", InterFontFiles.Get(weight).ToArray(), baseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font))
            throw new InvalidOperationException($"Inter {weight} did not load at {baseSize} px");
        _loaded[(weight, baseSize)] = font;
        return font;
    }
}
