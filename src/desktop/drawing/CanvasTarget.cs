namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Where a frame's canvas lands in the framebuffer it is drawn into: <paramref name="Area"/> in that framebuffer's
/// pixels, top row first. <paramref name="FillsFramebuffer"/> says whether the area is the whole framebuffer; when
/// not (the window's letterbox bars), a clear has to be kept inside the area.
/// </summary>
internal readonly record struct CanvasTarget(PixelRect Area, bool FillsFramebuffer)
{
    /// <summary>A framebuffer of <paramref name="width"/> by <paramref name="height"/> pixels that the canvas fills.</summary>
    public static CanvasTarget Whole(int width, int height) => new(new PixelRect(0, 0, width, height), true);

    /// <summary>How many framebuffer pixels one canvas pixel covers.</summary>
    public float PixelsPerCanvasPixel => (float)Area.Width / Canvas.Width;

    /// <summary>A rectangle given in the area's own pixels, moved into the framebuffer and cut to the area.</summary>
    public PixelRect Place(PixelRect inArea) =>
        new PixelRect(Area.X + inArea.X, Area.Y + inArea.Y, inArea.Width, inArea.Height).Intersect(Area);
}
