/*
 * Rasterises small attachments at 100 pixels per unit and inspects the resulting RGBA bytes. The
 * tests cover image size and placement, edge coverage, blending of overlapping polygons, and the
 * colour stored in transparent pixels. At turns pixel coordinates into a byte offset, with row 0
 * at the top of the image.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Skeletal;
using Lifeline.Platform.Skeletal.Atlas;

namespace Lifeline.Platform.Tests.Skeletal.Atlas;

public class AttachmentRasteriserTests
{
    private static readonly Color Red = new(255, 0, 0);

    // A 0.2-unit square at 100 pixels per unit: 20 pixels across, with 2 blank pixels around it.
    private static AttachmentImage Square() => AttachmentRasteriser.Rasterise(
        new SkeletonAttachment("square", [new AttachmentPolygon([new(-0.1f, -0.1f), new(0.1f, -0.1f), new(0.1f, 0.1f), new(-0.1f, 0.1f)], Red)]), 100f);

    /// <summary>
    /// Pixels lie row by row at four bytes each: (12, 12) in a 24-pixel-wide image starts at byte
    /// (12 × 24 + 12) × 4 = 1200.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) At(AttachmentImage image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }

    [Fact]
    public void A_square_fills_its_pixels_with_a_soft_rim_and_covers_its_true_area()
    {
        var image = Square();

        Assert.Equal((24, 24), (image.Width, image.Height));
        // Two blank pixels are 0.02 units, so the corner moves from -0.1 to -0.12 in x and from
        // 0.1 to 0.12 in y, because bone space has y up.
        Assert.Equal(new Vector2(-0.12f, 0.12f), image.TopLeftInBone, new Vector2Tolerance(1e-5f));
        Assert.Equal((255, 0, 0, 255), At(image, 12, 12));
        Assert.Equal(0, At(image, 0, 0).A);
        // Pixel centres 0.5 px inside the edge are fully covered, those 0.5 px outside it not at all.
        Assert.Equal(255, At(image, 2, 12).A);
        Assert.Equal(0, At(image, 1, 12).A);
        var coverage = 0.0;
        // Starts at 3 and steps by 4 to read alpha only. The sum is the covered area in pixels,
        // ideally 20 × 20 = 400.
        for (var i = 3; i < image.Rgba.Length; i += 4) coverage += image.Rgba[i] / 255.0;
        Assert.InRange(coverage, 398, 402);
    }

    [Fact]
    public void Polygons_composite_in_order_and_blank_pixels_take_their_neighbours_colour()
    {
        var square = new Vector2[] { new(-0.1f, -0.1f), new(0.1f, -0.1f), new(0.1f, 0.1f), new(-0.1f, 0.1f) };
        // Covers the right half, pixel columns 12 to 21, so column 6 shows plain red and column 18
        // shows the blend.
        var half = new Vector2[] { new(0f, -0.1f), new(0.1f, -0.1f), new(0.1f, 0.1f), new(0f, 0.1f) };
        var image = AttachmentRasteriser.Rasterise(new SkeletonAttachment("two",
            [new AttachmentPolygon(square, Red), new AttachmentPolygon(half, new Color(0, 0, 255, 128))]), 100f);

        Assert.Equal((255, 0, 0, 255), At(image, 6, 12));
        var blended = At(image, 18, 12);
        // Blue at alpha 128 over opaque red leaves 255 × (1 - 128 / 255) = 127 red and adds 128
        // blue; the ranges allow for rounding.
        Assert.InRange(blended.R, 125, 129);
        Assert.InRange(blended.B, 126, 130);
        Assert.Equal(255, blended.A);
        // Just outside the left edge: transparent, yet red, so filtering at the edge never darkens it.
        Assert.Equal((255, 0, 0, 0), At(image, 1, 12));
    }

    [Fact]
    public void A_scale_of_zero_is_refused()
    {
        // The triangle is valid, so the zero scale is the only reason left to refuse.
        var attachment = new SkeletonAttachment("dot", [new AttachmentPolygon([new(0, 0), new(1, 0), new(0, 1)], Red)]);
        Assert.Throws<ArgumentOutOfRangeException>(() => AttachmentRasteriser.Rasterise(attachment, 0f));
    }
}
