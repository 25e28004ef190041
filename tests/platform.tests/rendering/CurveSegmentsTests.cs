/*
 * Checks how many straight sides are used to draw a curve: enough to look round, few for small
 * radii, and within fixed limits. The full turn is tested first, then the quarter turn against it.
 */
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Tests.Rendering;

public class CurveSegmentsTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(2f)]
    [InlineData(12f)]
    [InlineData(80f)]
    [InlineData(600f)]
    public void Chords_stay_within_a_quarter_pixel_and_small_curves_get_fewer_sides(float radius)
    {
        var sides = CurveSegments.ForFullTurn(radius, 256);

        // The greatest gap between a side and the true arc. At radius 2, six sides would sag 0.27
        // px, which is too much, while seven sag 0.20.
        var sag = radius * (1f - MathF.Cos(MathF.PI / sides));
        Assert.True(sag <= 0.25f + 1e-4f, $"radius {radius}: {sides} sides sag {sag:0.000} px");
        Assert.True(sides <= CurveSegments.ForFullTurn(radius * 4f, 256), "a larger curve never has fewer sides");
    }

    /// <summary>
    /// A zero or NaN radius falls back to six sides, and a large radius stops at the given maximum.
    /// </summary>
    [Theory]
    [InlineData(1000f, 40, 40)]
    [InlineData(0f, 40, 6)]
    [InlineData(float.NaN, 40, 6)]
    [InlineData(1000f, 7, 7)]
    public void The_count_is_held_to_its_limits(float radius, int most, int expected) =>
        Assert.Equal(expected, CurveSegments.ForFullTurn(radius, most));

    [Fact]
    public void A_quarter_turn_has_a_quarter_of_the_sides_but_never_fewer_than_two()
    {
        Assert.Equal(2, CurveSegments.ForQuarterTurn(1f, 7));
        Assert.Equal(CurveSegments.ForFullTurn(50f, 256) / 4, CurveSegments.ForQuarterTurn(50f, 64));
        Assert.Equal(7, CurveSegments.ForQuarterTurn(5000f, 7));
    }
}
