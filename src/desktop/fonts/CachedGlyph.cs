using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Fonts;

/// <summary>
/// A glyph image in a texture page: the page, where the image sits in it, and the image's rectangle in pixels of its
/// rasterising size, from the pen's position on the line's top.
/// </summary>
internal readonly record struct CachedGlyph(uint Page, RectF Texture, RectF Quad, int Size)
{
    /// <summary>A glyph with nothing to draw, such as a space.</summary>
    public static CachedGlyph Empty => new(0, default, default, 0);

    public bool IsEmpty => Size == 0;
}
