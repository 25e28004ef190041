using Lifeline.Desktop.Fonts;

namespace Lifeline.Desktop.Tests.Fonts;

public class GlyphOutlineTests
{
    [Fact]
    public void A_one_pixel_glyph_outlined_a_whole_pixel_out_covers_the_eight_pixels_around_it_and_not_itself()
    {
        var outline = GlyphOutline.Coverage([255], 1, 1, distance: 1f);

        // 3x3 around the glyph: eight copies, none on the glyph's own pixel.
        Assert.Equal([255, 255, 255, 255, 0, 255, 255, 255, 255], outline);
    }

    [Fact]
    public void Overlapping_copies_cover_as_copies_blended_over_each_other_do()
    {
        // A half-covered pixel reached by the copies moved left and right, two pixels apart: each copy covers the
        // middle pixel half, so together they leave a quarter uncovered.
        var outline = GlyphOutline.Coverage([128, 0, 128], 3, 1, distance: 1f);
        var middle = outline[1 * 5 + 2];

        var half = 128 / 255f;
        Assert.Equal((int)MathF.Round((1f - (1f - half) * (1f - half)) * 255f), middle);
    }

    [Fact]
    public void A_fractional_distance_spreads_each_copy_over_the_pixels_it_falls_between()
    {
        var outline = GlyphOutline.Coverage([255], 1, 1, distance: 0.5f);

        // Reach 1: a 3x3 image. The copy moved half a pixel right covers the right middle pixel half, the two moved
        // right and up or down a quarter each.
        Assert.Equal(3 * 3, outline.Length);
        Assert.Equal((int)MathF.Round((1f - 0.5f * 0.75f * 0.75f) * 255f), outline[1 * 3 + 2]);
        Assert.True(outline[1 * 3 + 1] > 200, $"the middle is covered by every copy's half: {outline[4]}");
    }
}
