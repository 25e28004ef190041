/*
 * Checks the points generated for circles, rounded rectangles and thick lines. The circle test
 * needs only a segment count, while the others pass in a list that the outline method fills and
 * then measure its points. All sizes are in pixels.
 */
using System.Numerics;
using Lifeline.Desktop.Drawing;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Tests.Drawing;

public class ShapeOutlinesTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(24f)]
    [InlineData(150f)]
    [InlineData(900f)]
    public void Circle_facets_stay_within_a_quarter_pixel_of_the_curve(float radius)
    {
        var segments = ShapeOutlines.SegmentsForCircle(radius);

        // The sag is the gap between the middle of a straight facet and the arc. At radius 24, 22
        // segments sag about 0.244 and pass, while 21 sag about 0.268 and fail.
        var sag = radius * (1f - MathF.Cos(MathF.PI / segments));
        Assert.True(sag <= 0.25f + 1e-4f, $"radius {radius}: {segments} segments sag {sag:0.000} px");
    }

    [Theory]
    [InlineData(0, 0, 200, 100, 20)]
    [InlineData(10, 10, 80, 40, 500)] // radius larger than the rectangle allows
    [InlineData(0, 0, 50, 50, 0)]
    public void RoundedRect_stays_inside_its_rectangle_and_touches_every_side(float x, float y, float w, float h, float radius)
    {
        var rect = new RectF(x, y, w, h);
        var points = new List<Vector2>();

        ShapeOutlines.RoundedRect(rect, radius, 1f, points);

        // The rectangle is widened by 0.001 to absorb float rounding.
        Assert.All(points, p => Assert.True(rect.Inflate(0.001f).Contains(p), $"{p} lies outside {rect}"));
        Assert.Equal(rect.X, points.Min(p => p.X), 3);
        Assert.Equal(rect.Right, points.Max(p => p.X), 3);
        Assert.Equal(rect.Y, points.Min(p => p.Y), 3);
        Assert.Equal(rect.Bottom, points.Max(p => p.Y), 3);
    }

    [Fact]
    public void Line_outline_is_as_wide_as_its_thickness_on_both_sides()
    {
        var points = new List<Vector2>();

        ShapeOutlines.Line(new Vector2(0, 0), new Vector2(30, 40), 10, points);

        Assert.Equal(4, points.Count);
        // Points 0 and 3 share one end of the line, so they are a thickness apart; 0 and 1 share a
        // side, as long as the line: 50 for a 30 by 40 step.
        Assert.Equal(10f, Vector2.Distance(points[0], points[3]), 3);
        Assert.Equal(50f, Vector2.Distance(points[0], points[1]), 3);
    }
}
