namespace Lifeline.Platform.Skeletal.Atlas;

/// <summary>
/// Places rectangles in rows ("shelves") across a page of fixed width, tallest first, so the page's
/// height is only as much as they need. Answers each rectangle's top-left corner, in input order.
/// </summary>
public static class ShelfPacker
{
    public static (int X, int Y)[] Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageWidth, out int pageHeight)
    {
        var placed = new (int X, int Y)[sizes.Count];
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width);
        int x = 0, y = 0, shelfHeight = 0;
        foreach (var i in order)
        {
            var (width, height) = sizes[i];
            if (width > pageWidth) throw new ArgumentException($"a {width}-pixel image cannot fit a {pageWidth}-pixel page", nameof(sizes));
            if (x + width > pageWidth)
            {
                y += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            placed[i] = (x, y);
            x += width;
            shelfHeight = Math.Max(shelfHeight, height);
        }
        pageHeight = y + shelfHeight;
        return placed;
    }

    /// <summary>A power-of-two width roughly square for this much area, and never narrower than the widest image.</summary>
    public static int WidthFor(IReadOnlyList<(int Width, int Height)> sizes)
    {
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }
        var width = 64;
        while ((long)width * width < area * 5 / 4 || width < widest) width *= 2;
        return width;
    }
}
