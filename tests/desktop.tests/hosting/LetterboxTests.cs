using System.Numerics;
using Lifeline.Desktop.Hosting;

namespace Lifeline.Desktop.Tests.Hosting;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);

    [Theory]
    [InlineData(1080, 1920, 1.0, 0, 0)]      // exact fit
    [InlineData(540, 960, 0.5, 0, 0)]        // default window, same aspect
    [InlineData(1280, 1024, 0.5333333, 352, 0)] // landscape monitor: bars left and right
    [InlineData(2160, 1920, 1.0, 540, 0)]    // wider than the canvas
    [InlineData(1080, 2400, 1.0, 0, 240)]    // taller than the canvas: bars above and below
    [InlineData(400, 1920, 0.3703704, 0, 604.4444)] // narrow and tall
    [InlineData(0, 0, 0.0, 0, 0)]            // minimised
    public void Fit_scales_uniformly_and_centres(float width, float height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(new Vector2(width, height), Canvas);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.Offset.X, 2);
        Assert.Equal(offsetY, box.Offset.Y, 2);
    }

    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(1080, 2400)]
    [InlineData(540, 960)]
    [InlineData(3000, 500)]
    public void Destination_fills_one_axis_and_stays_inside_the_window(float width, float height)
    {
        var destination = Letterbox.Fit(new Vector2(width, height), Canvas).Destination;

        Assert.True(MathF.Abs(destination.Width - width) < 0.01f || MathF.Abs(destination.Height - height) < 0.01f);
        Assert.True(destination.X >= -0.01f && destination.Right <= width + 0.01f);
        Assert.True(destination.Y >= -0.01f && destination.Bottom <= height + 0.01f);
        Assert.Equal(1080f / 1920f, destination.Width / destination.Height, 4);
    }

    [Theory]
    [InlineData(1280, 1024, 352, 0, 0, 0)]          // top-left corner of the canvas
    [InlineData(1280, 1024, 928, 1024, 1080, 1920)] // bottom-right corner
    [InlineData(1280, 1024, 640, 512, 540, 960)]    // window centre is canvas centre
    [InlineData(1280, 1024, 100, 512, -472.5, 960)] // on the left bar: left of the canvas
    [InlineData(1080, 2400, 540, 100, 540, -140)]   // on the top bar: above the canvas
    public void WindowToCanvas_maps_window_pixels_to_canvas_pixels(
        float width, float height, float windowX, float windowY, float canvasX, float canvasY)
    {
        var box = Letterbox.Fit(new Vector2(width, height), Canvas);

        var canvas = box.WindowToCanvas(new Vector2(windowX, windowY));

        Assert.Equal(canvasX, canvas.X, 2);
        Assert.Equal(canvasY, canvas.Y, 2);
        var back = box.CanvasToWindow(canvas);
        Assert.Equal(windowX, back.X, 2);
        Assert.Equal(windowY, back.Y, 2);
    }
}
