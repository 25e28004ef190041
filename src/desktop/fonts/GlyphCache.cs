using Lifeline.Desktop.Drawing;
using Lifeline.Platform.Drawing;
using Raylib_cs;

namespace Lifeline.Desktop.Fonts;

/// <summary>
/// Glyph images rasterised at about the size they cover in the window, packed into shared texture pages. Text drawn
/// from a large atlas through mipmaps costs software GL eight texel reads and a level of detail for every pixel;
/// an image of the right size is read bilinearly, four texels from one texture every glyph shares. Sizes come in
/// steps of a quarter octave, so text that grows in an animation rasterises a few sizes once, and no glyph is
/// shrunk by more than a step.
/// </summary>
internal sealed class GlyphCache : IDisposable
{
    /// <summary>A transparent ring around every image, so bilinear reads at a glyph's edge find nothing of its neighbour.</summary>
    private const int Ring = 1;
    private const int PageSize = 1024;
    private const float SmallestStep = 8f;
    private const int Steps = 21;

    /// <summary>Outline distances are kept to quarters of a pixel of the rasterising size.</summary>
    private const float OutlineSteps = 4f;

    private readonly Dictionary<(FontWeight Weight, int Step, int Codepoint, int OutlineQuarters), CachedGlyph> _glyphs = new();
    private readonly Dictionary<FontWeight, (ReadOnlyMemory<byte> File, float Ascent)> _files = new();
    private readonly List<TexturePage> _pages = new();

    /// <summary>The rasterising size, in pixels, that text covering <paramref name="pixels"/> pixels of the window uses.</summary>
    public static int StepFor(float pixels)
    {
        var step = (int)MathF.Ceiling(4f * MathF.Log2(MathF.Max(pixels, SmallestStep) / SmallestStep) - 1e-3f);
        // Rounded up, so a step is never smaller than the text it serves.
        return (int)MathF.Ceiling(SmallestStep * MathF.Pow(2f, Math.Clamp(step, 0, Steps - 1) / 4f) - 1e-3f);
    }

    /// <summary>What raylib drops of the ascent of <paramref name="weight"/> at <paramref name="size"/> pixels: a fraction of a pixel.</summary>
    public float DroppedAscent(FontWeight weight, int size)
    {
        var ascent = File(weight).Ascent * size;
        return ascent - MathF.Truncate(ascent);
    }

    /// <param name="outline">
    /// Above 0, the glyph's outline instead (<see cref="GlyphOutline"/>), this many pixels of <paramref name="size"/> out.
    /// </param>
    public CachedGlyph Get(FontWeight weight, int size, int codepoint, float outline = 0f)
    {
        var key = (weight, size, codepoint, (int)MathF.Round(MathF.Max(outline, 0f) * OutlineSteps));
        if (_glyphs.TryGetValue(key, out var cached)) return cached;
        return _glyphs[key] = Rasterise(weight, size, codepoint, key.Item4 / OutlineSteps);
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
        _glyphs.Clear();
    }

    private unsafe CachedGlyph Rasterise(FontWeight weight, int size, int codepoint, float outline)
    {
        var file = File(weight).File;
        GlyphInfo* glyphs;
        fixed (byte* data = file.Span)
            glyphs = Raylib.LoadFontData(data, file.Length, size, &codepoint, 1, FontType.Default);
        if (glyphs == null) return CachedGlyph.Empty;
        try
        {
            var image = glyphs[0].Image;
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) return CachedGlyph.Empty;
            var coverage = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
            var reach = 0;
            if (outline > 0f)
            {
                reach = GlyphOutline.Reach(outline);
                coverage = GlyphOutline.Coverage(coverage, image.Width, image.Height, outline);
            }
            var width = image.Width + 2 * (reach + Ring);
            var height = image.Height + 2 * (reach + Ring);
            var rgba = Ringed(coverage, width - 2 * Ring, height - 2 * Ring);
            var (page, place) = Place(width, height, rgba);
            var uv = new RectF((float)place.X / page.Size, (float)place.Y / page.Size, (float)width / page.Size, (float)height / page.Size);
            var top = glyphs[0].OffsetY + DroppedAscent(weight, size);
            var quad = new RectF(glyphs[0].OffsetX - reach - Ring, top - reach - Ring, width, height);
            return new CachedGlyph(page.TextureId, uv, quad, size);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, 1);
        }
    }

    /// <summary>White pixels carrying the glyph's coverage as alpha, inside a transparent ring.</summary>
    private static byte[] Ringed(ReadOnlySpan<byte> coverage, int width, int height)
    {
        var stride = width + 2 * Ring;
        var rgba = new byte[stride * (height + 2 * Ring) * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = ((y + Ring) * stride + x + Ring) * 4;
                rgba[at] = rgba[at + 1] = rgba[at + 2] = 255;
                rgba[at + 3] = coverage[y * width + x];
            }
        }
        return rgba;
    }

    private (TexturePage Page, PixelRect Place) Place(int width, int height, byte[] rgba)
    {
        if (_pages.Count > 0 && _pages[^1].Place(width, height, rgba) is { } place) return (_pages[^1], place);
        var page = new TexturePage(Math.Max(PageSize, Math.Max(width, height)));
        _pages.Add(page);
        return (page, page.Place(width, height, rgba)!.Value);
    }

    private (ReadOnlyMemory<byte> File, float Ascent) File(FontWeight weight)
    {
        if (_files.TryGetValue(weight, out var file)) return file;
        var bytes = InterFontFiles.Get(weight);
        return _files[weight] = (bytes, FontAscent.ShareOfHeight(bytes.Span));
    }
}
