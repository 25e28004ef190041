namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Where a frame is drawn in the framebuffer it goes into: <paramref name="Area"/> in that framebuffer's pixels, top
/// row first, with <paramref name="PixelsPerCanvasPixel"/> of them to a canvas pixel. <paramref name="FillsFramebuffer"/>
/// says whether the area is the whole framebuffer; when not (the window's letterbox bars), a clear is kept inside it.
/// </summary>
internal readonly record struct CanvasTarget(PixelRect Area, float PixelsPerCanvasPixel, bool FillsFramebuffer)
{
    /// <summary>The whole canvas mapped onto <paramref name="area"/>.</summary>
    public static CanvasTarget ForCanvas(PixelRect area, bool fillsFramebuffer) =>
        new(area, (float)area.Width / Canvas.Width, fillsFramebuffer);

    /// <summary>A framebuffer of <paramref name="width"/> by <paramref name="height"/> pixels that the canvas fills.</summary>
    public static CanvasTarget Whole(int width, int height) => ForCanvas(new PixelRect(0, 0, width, height), true);

    /// <summary>A rectangle given in the area's own pixels, moved into the framebuffer and cut to the area.</summary>
    public PixelRect Place(PixelRect inArea) =>
        new PixelRect(Area.X + inArea.X, Area.Y + inArea.Y, inArea.Width, inArea.Height).Intersect(Area);
}
