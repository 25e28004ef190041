using Lifeline.Desktop.Drawing;

namespace Lifeline.Desktop.Tests.Drawing;

public class CanvasTargetTests
{
    // A 1280x1024 window: the canvas is 576 pixels wide, centred, between bars of 352.
    private static readonly CanvasTarget Letterboxed = CanvasTarget.ForCanvas(new PixelRect(352, 0, 576, 1024), fillsFramebuffer: false);

    [Theory]
    [InlineData(10, 20, 100, 50, 362, 20, 100, 50)]       // inside: moved by the bar
    [InlineData(500, 0, 200, 10, 852, 0, 76, 10)]         // past the right edge: cut at the right bar
    [InlineData(-30, 5, 20, 5, 352, 5, 0, 5)]             // left of the canvas: nothing left
    [InlineData(0, -10, 576, 2000, 352, 0, 576, 1024)]    // taller than the canvas: the canvas
    public void A_clip_lands_in_the_canvas_rectangle_and_never_reaches_the_bars(
        int x, int y, int width, int height, int px, int py, int pw, int ph)
    {
        Assert.Equal((px, py, pw, ph), Tuple(Letterboxed.Place(new PixelRect(x, y, width, height))));
    }

    [Fact]
    public void The_scale_follows_the_width_the_canvas_covers()
    {
        Assert.Equal(576f / 1080f, Letterboxed.PixelsPerCanvasPixel);
        Assert.Equal(1f, CanvasTarget.Whole(1080, 1920).PixelsPerCanvasPixel);
    }

    private static (int, int, int, int) Tuple(PixelRect r) => (r.X, r.Y, r.Width, r.Height);
}
