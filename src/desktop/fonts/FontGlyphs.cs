using System.Numerics;
using Lifeline.Platform.Drawing;
using Raylib_cs;

namespace Lifeline.Desktop.Fonts;

/// <summary>
/// Where each glyph of a raylib font sits in its atlas and on the line, laid out exactly as raylib's DrawTextEx lays
/// a line out (no spacing), so the surface can put text in its own batch as textured quads. Raylib's own text path
/// searches the glyph table linearly for every character and keeps text in a batch of its own, which ends the shape
/// batch before and after every piece of text.
/// </summary>
public sealed unsafe class FontGlyphs
{
    private const int Fallback = '?';

    private readonly Font _font;
    private readonly Dictionary<int, int> _indexOf = new();
    private readonly int _fallbackIndex;

    public FontGlyphs(Font font)
    {
        _font = font;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var codepoint = font.Glyphs[i].Value;
            if (codepoint == Fallback) _fallbackIndex = i;
            _indexOf.TryAdd(codepoint, i);
        }
    }

    public uint TextureId => _font.Texture.Id;

    /// <summary>The visible glyphs of one line of <paramref name="size"/>-pixel text whose top left is <paramref name="topLeft"/>.</summary>
    public void Layout(ReadOnlySpan<char> line, Vector2 topLeft, float size, List<GlyphQuad> into)
    {
        into.Clear();
        var scale = size / _font.BaseSize;
        var padding = (float)_font.GlyphPadding;
        var atlas = new Vector2(_font.Texture.Width, _font.Texture.Height);
        var x = topLeft.X;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = _indexOf.TryGetValue(rune.Value, out var found) ? found : _fallbackIndex;
            var glyph = _font.Glyphs[index];
            var source = _font.Recs[index];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var canvas = new RectF(
                    x + glyph.OffsetX * scale - padding * scale,
                    topLeft.Y + glyph.OffsetY * scale - padding * scale,
                    (source.Width + 2f * padding) * scale,
                    (source.Height + 2f * padding) * scale);
                var texture = new RectF(
                    (source.X - padding) / atlas.X,
                    (source.Y - padding) / atlas.Y,
                    (source.Width + 2f * padding) / atlas.X,
                    (source.Height + 2f * padding) / atlas.Y);
                into.Add(new GlyphQuad(canvas, texture));
            }
            x += glyph.AdvanceX == 0 ? source.Width * scale : glyph.AdvanceX * scale;
        }
    }
}
