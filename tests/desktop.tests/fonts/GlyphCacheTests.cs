using Lifeline.Desktop.Fonts;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Tests.Fonts;

public class GlyphCacheTests
{
    [Theory]
    // pixels covered in the window, rasterising size: never smaller than the text unless past the largest step,
    // and at most a quarter octave (and a pixel) larger, so no glyph is shrunk by more than that.
    [InlineData(1f, 8)]
    [InlineData(8f, 8)]
    [InlineData(8.5f, 10)]
    [InlineData(14f, 16)]
    [InlineData(16f, 16)]
    [InlineData(16.2f, 20)]
    [InlineData(31.5f, 32)]
    [InlineData(100f, 108)]
    [InlineData(256f, 256)]
    [InlineData(900f, 256)]
    public void Text_is_rasterised_at_the_next_quarter_octave_step_up(float pixels, int expected) =>
        Assert.Equal(expected, GlyphCache.StepFor(pixels));

    [Fact]
    public void Every_step_up_to_the_largest_holds_the_text_it_serves_within_a_quarter_octave()
    {
        for (var pixels = 8f; pixels <= 256f; pixels += 0.25f)
        {
            var step = GlyphCache.StepFor(pixels);
            // A step is a whole number of pixels, so it may be up to one more than a quarter octave.
            Assert.InRange(step, pixels, MathF.Pow(2f, 0.25f) * pixels + 1f);
        }
    }

    [Theory]
    [InlineData(FontWeight.Regular)]
    [InlineData(FontWeight.SemiBold)]
    [InlineData(FontWeight.Bold)]
    public void The_ascent_is_read_from_each_weights_horizontal_header(FontWeight weight)
    {
        var share = FontAscent.ShareOfHeight(InterFontFiles.Get(weight).Span);

        // Inter's ascender is 0.97 em and its descender 0.24 em.
        Assert.InRange(share, 0.79f, 0.81f);
    }

    [Fact]
    public void A_font_without_a_horizontal_header_is_refused()
    {
        var noTables = new byte[12];
        Assert.Throws<InvalidDataException>(() => FontAscent.ShareOfHeight(noTables));
    }
}
