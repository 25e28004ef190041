using System.Numerics;
using Lifeline.Platform.Drawing;
using Raylib_cs;

namespace Lifeline.Desktop.Fonts;

/// <summary>
/// Where each glyph of a line sits, so the surface can put text in its own batch as textured quads. The pen moves
/// exactly as raylib's DrawTextEx moves it over the weight's base font (no spacing), which is also what text is
/// measured by; each glyph's image comes from the <see cref="GlyphCache"/> at the size it covers in the window.
/// Raylib's own text path searches the glyph table linearly for every character and keeps text in a batch of its
/// own, which ends the shape batch before and after every piece of text.
/// </summary>
public sealed unsafe class FontGlyphs
{
    private const int Fallback = '?';

    private readonly Font _font;
    private readonly FontWeight _weight;
    private readonly GlyphCache _images;
    private readonly Dictionary<int, int> _indexOf = new();
    private readonly int _fallbackIndex;
    private readonly float _droppedAscent;

    internal FontGlyphs(Font font, FontWeight weight, GlyphCache images)
    {
        _font = font;
        _weight = weight;
        _images = images;
        _droppedAscent = images.DroppedAscent(weight, font.BaseSize);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var codepoint = font.Glyphs[i].Value;
            if (codepoint == Fallback) _fallbackIndex = i;
            _indexOf.TryAdd(codepoint, i);
        }
    }

    /// <summary>
    /// The visible glyphs of one line of <paramref name="size"/>-pixel text whose top left is <paramref name="topLeft"/>,
    /// drawn where a canvas pixel is <paramref name="targetPixelsPerCanvasPixel"/> pixels of the window wide; with an
    /// <paramref name="outline"/> distance in canvas pixels, the glyphs' outlines instead.
    /// </summary>
    public void Layout(ReadOnlySpan<char> line, Vector2 topLeft, float size, float targetPixelsPerCanvasPixel, List<GlyphQuad> into, float outline = 0f)
    {
        into.Clear();
        var scale = size / _font.BaseSize;
        var imageSize = GlyphCache.StepFor(size * targetPixelsPerCanvasPixel);
        var imageScale = size / imageSize;
        // Glyph images sit at their exact height; the line sits where raylib's base font puts it, short of the
        // fraction of a pixel of ascent that font drops.
        var y = topLeft.Y - _droppedAscent * scale;
        var x = topLeft.X;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = _indexOf.TryGetValue(rune.Value, out var found) ? found : _fallbackIndex;
            var glyph = _font.Glyphs[index];
            if (rune.Value != ' ' && rune.Value != '\t' && _images.Get(_weight, imageSize, glyph.Value, outline / imageScale) is { IsEmpty: false } image)
            {
                var quad = image.Quad;
                var canvas = new RectF(x + quad.X * imageScale, y + quad.Y * imageScale, quad.Width * imageScale, quad.Height * imageScale);
                into.Add(new GlyphQuad(canvas, image.Texture, image.Page));
            }
            x += glyph.AdvanceX == 0 ? _font.Recs[index].Width * scale : glyph.AdvanceX * scale;
        }
    }
}
