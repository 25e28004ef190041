namespace Lifeline.Desktop.Fonts;

/// <summary>
/// The coverage of a glyph drawn eight times around its place, moved by a distance along each axis and diagonal:
/// what eight copies of the glyph blended over each other cover, as one image, so an outlined label costs one more
/// glyph image rather than eight more copies of its text.
/// </summary>
internal static class GlyphOutline
{
    private static readonly (int X, int Y)[] Directions = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>How far past the glyph's image the outline reaches, in whole pixels.</summary>
    public static int Reach(float distance) => (int)MathF.Ceiling(distance);

    /// <summary>
    /// The outline's coverage over the glyph's <paramref name="width"/> by <paramref name="height"/> image grown by
    /// <see cref="Reach"/> on every side, row by row.
    /// </summary>
    public static byte[] Coverage(ReadOnlySpan<byte> glyph, int width, int height, float distance)
    {
        var reach = Reach(distance);
        var outWidth = width + 2 * reach;
        var outHeight = height + 2 * reach;
        var result = new byte[outWidth * outHeight];
        for (var y = 0; y < outHeight; y++)
        {
            for (var x = 0; x < outWidth; x++)
            {
                var uncovered = 1f;
                foreach (var (dx, dy) in Directions)
                    uncovered *= 1f - Sample(glyph, width, height, x - reach - dx * distance, y - reach - dy * distance);
                result[y * outWidth + x] = (byte)MathF.Round((1f - uncovered) * 255f);
            }
        }
        return result;
    }

    /// <summary>The glyph's coverage, 0..1, read bilinearly between pixel centres; nothing outside its image.</summary>
    private static float Sample(ReadOnlySpan<byte> glyph, int width, int height, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var topLeft = At(glyph, width, height, x0, y0);
        var topRight = At(glyph, width, height, x0 + 1, y0);
        var bottomLeft = At(glyph, width, height, x0, y0 + 1);
        var bottomRight = At(glyph, width, height, x0 + 1, y0 + 1);
        var top = topLeft + (topRight - topLeft) * fx;
        var bottom = bottomLeft + (bottomRight - bottomLeft) * fx;
        return top + (bottom - top) * fy;
    }

    private static float At(ReadOnlySpan<byte> glyph, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0f : glyph[y * width + x] / 255f;
}
