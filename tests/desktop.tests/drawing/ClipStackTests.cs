/*
 * Checks how nested clip rectangles combine and how they turn into whole pixels. Each test pushes
 * canvas rectangles on a new stack and reads CurrentPixels, whose argument is the scale from
 * canvas to target pixels. Push and Pop have to pair up for an outer clip to return.
 */
using Lifeline.Desktop.Drawing;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Tests.Drawing;

public class ClipStackTests
{
    [Fact]
    public void Nested_clip_is_cut_to_the_outer_one_and_popping_restores_the_outer()
    {
        var clips = new ClipStack();

        clips.Push(new RectF(100, 100, 400, 300));
        clips.Push(new RectF(300, 0, 400, 250));
        // The clips span 100..500 by 100..400 and 300..700 by 0..250, so they share 300..500 by
        // 100..250.
        Assert.Equal(new PixelRect(300, 100, 200, 150), clips.CurrentPixels(1f));

        clips.Pop();
        Assert.Equal(new PixelRect(100, 100, 400, 300), clips.CurrentPixels(1f));
        clips.Pop();
        Assert.True(clips.IsEmpty);
    }

    /// <summary>
    /// Left and top round down, right and bottom round up: -4.5 with width 10 ends at 5.5, giving
    /// -5..6, or 11 pixels.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 20.25f, 5.0f, 5.0f, 10, 20, 6, 6)]   // fractional edges widen to whole pixels
    [InlineData(10f, 20f, 5f, 5f, 10, 20, 5, 5)]            // whole edges stay put
    [InlineData(-4.5f, -3f, 10f, 10f, -5, -3, 11, 10)]
    public void CurrentPixels_covers_every_pixel_the_clip_touches(
        float x, float y, float width, float height, int px, int py, int pw, int ph)
    {
        var clips = new ClipStack();

        clips.Push(new RectF(x, y, width, height));

        Assert.Equal(new PixelRect(px, py, pw, ph), clips.CurrentPixels(1f));
    }

    [Fact]
    public void CurrentPixels_follows_a_target_drawn_at_half_the_canvas_size()
    {
        var clips = new ClipStack();

        clips.Push(new RectF(101, 50, 200, 99));

        // 50.5..150.5 across and 25..74.5 down in the half-size target, widened to whole pixels.
        Assert.Equal(new PixelRect(50, 25, 101, 50), clips.CurrentPixels(0.5f));
    }

    [Fact]
    public void Disjoint_nested_clip_leaves_nothing_drawable()
    {
        var clips = new ClipStack();

        clips.Push(new RectF(0, 0, 100, 100));
        clips.Push(new RectF(200, 200, 50, 50));

        var pixels = clips.CurrentPixels(1f);
        // Only the area matters here; where the empty rectangle lies is left open.
        Assert.Equal(0, pixels.Width * pixels.Height);
    }

    [Fact]
    public void Pop_without_a_push_is_ignored()
    {
        var clips = new ClipStack();

        clips.Pop();
        // A push after the stray pop must still count as the first one.
        clips.Push(new RectF(0, 0, 10, 10));

        Assert.Equal(new PixelRect(0, 0, 10, 10), clips.CurrentPixels(1f));
    }
}
