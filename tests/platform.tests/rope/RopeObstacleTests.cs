/*
 * Pins down the geometry that the rope relies on in RopeObstacle: corner order, rejected outlines,
 * containment, crossing and signed distance. Most cases use the same 2 by 2 square, so expected
 * values can be checked by hand. The outline itself counts as outside, which lets a rope lie along
 * an edge or touch a corner without cutting the obstacle.
 */
using System.Numerics;
using Lifeline.Platform.Rope;

namespace Lifeline.Platform.Tests.Rope;

public class RopeObstacleTests
{
    /// <summary>
    /// Listed counter-clockwise with (0, 0) first; the refusal test compares corners with this
    /// exact order.
    /// </summary>
    private static readonly Vector2[] Square = [new(0f, 0f), new(2f, 0f), new(2f, 2f), new(0f, 2f)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Polygon_GivenEitherWinding_KeepsItsCornersCounterClockwise(bool clockwise)
    {
        var outline = clockwise ? Square.Reverse().ToArray() : Square;

        var corners = RopeObstacle.Polygon(outline).Corners.ToArray();

        Assert.Equal(4, corners.Length);
        Assert.All(Square, corner => Assert.Contains(corner, corners));
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var c = corners[(i + 2) % corners.Length];
            // The cross product of two successive edges is positive for a left turn: (0,0), (2,0),
            // (2,2) gives 2 * 2 - 0 * 0 = 4.
            Assert.True((b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X) > 0, "every corner turns left");
        }
    }

    [Fact]
    public void Polygon_WithRepeatedAndInLinePoints_KeepsOnlyTheTrueCorners()
    {
        // Eight points reduce to four: (1, 0) and (0, 1) lie within edges, (2, 0) is doubled, and
        // the last point repeats the first.
        Vector2[] outline = [new(0f, 0f), new(1f, 0f), new(2f, 0f), new(2f, 0f), new(2f, 2f), new(0f, 2f), new(0f, 1f), new(0f, 0f)];

        var corners = RopeObstacle.Polygon(outline).Corners.ToArray();

        Assert.Equal(4, corners.Length);
        Assert.All(Square, corner => Assert.Contains(corner, corners));
    }

    /// <summary>
    /// In order: too few points, three points in a line, a dent at (1, 0.5), and a star that
    /// crosses itself.
    /// </summary>
    public static TheoryData<Vector2[]> UnusableOutlines => new()
    {
        { [new(0f, 0f), new(1f, 0f)] },
        { [new(0f, 0f), new(1f, 0f), new(2f, 0f)] },
        { [new(0f, 0f), new(2f, 0f), new(1f, 0.5f), new(2f, 2f), new(0f, 2f)] },
        { Star() },
    };

    [Theory]
    [MemberData(nameof(UnusableOutlines))]
    public void Polygon_NotConvexOrWithoutArea_IsRefusedAndLeavesTheShapeAsItWas(Vector2[] outline)
    {
        var obstacle = RopeObstacle.Polygon(Square);

        Assert.Throws<ArgumentException>(() => obstacle.SetPolygon(outline));
        // The old corners must survive, so SetPolygon may not leave a partly written outline
        // behind when it throws.
        Assert.Equal(Square, obstacle.Corners.ToArray());
    }

    [Fact]
    public void Circle_CornersLieOnTheOutlineOneStepApart()
    {
        var center = new Vector2(1f, -2f);
        var corners = RopeObstacle.Circle(center, 0.5f).Corners.ToArray();

        Assert.Equal(360 / RopeObstacle.CircleStepDegrees, corners.Length);
        for (var i = 0; i < corners.Length; i++)
        {
            Assert.Equal(0.5f, Vector2.Distance(corners[i], center), 1e-5f);
            var a = Vector2.Normalize(corners[i] - center);
            var b = Vector2.Normalize(corners[(i + 1) % corners.Length] - center);
            // The angle between the directions to neighbouring corners comes from their dot
            // product. The index wraps, so the gap between last and first is checked too.
            Assert.Equal(RopeObstacle.CircleStepDegrees, MathF.Acos(Vector2.Dot(a, b)) * 180f / MathF.PI, 1e-2f);
        }
    }

    [Fact]
    public void Box_Turned_HasItsCornersTurnedAboutTheCentre()
    {
        var corners = RopeObstacle.Box(new Vector2(1f, 1f), new Vector2(2f, 2f), MathF.PI / 4f).Corners.ToArray();

        // Half the diagonal of a 2 by 2 box is the square root of 2, and an eighth of a turn puts
        // the corners straight below, right, above and left of the centre.
        var reach = MathF.Sqrt(2f);
        Vector2[] expected = [new(1f, 1f - reach), new(1f + reach, 1f), new(1f, 1f + reach), new(1f - reach, 1f)];
        Assert.All(expected, e => Assert.Contains(corners, c => Vector2.Distance(c, e) < 1e-5f));
    }

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(1.99f, 0.01f, true)]
    [InlineData(2f, 1f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(1f, 2.000001f, false)]
    [InlineData(3f, 1f, false)]
    public void ContainsStrictly_CountsOnlyTheInsideNotTheOutline(float x, float y, bool inside)
    {
        Assert.Equal(inside, RopeObstacle.Polygon(Square).ContainsStrictly(new Vector2(x, y)));
    }

    /// <summary>
    /// The diagonal from (0, 0) to (2, 2) crosses although it meets the outline only at corners,
    /// and a piece wholly inside crosses without meeting it at all. Running along the bottom edge,
    /// or touching just the corner (0, 2) on the way from (-1, 1) to (1, 3), does not count.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 3f, 1f, true)]
    [InlineData(-1f, 1f, 1f, 1f, true)]
    [InlineData(0f, 0f, 2f, 2f, true)]
    [InlineData(-1f, 0f, 3f, 0f, false)]
    [InlineData(-1f, 1f, 1f, 3f, false)]
    [InlineData(-1f, 3f, 3f, 3f, false)]
    [InlineData(0.5f, 1f, 1.5f, 1f, true)]
    public void SegmentCrossesInterior_IsTrueOnlyWhenThePieceGoesInside(float ax, float ay, float bx, float by, bool crosses)
    {
        var obstacle = RopeObstacle.Polygon(Square);

        Assert.Equal(crosses, obstacle.SegmentCrossesInterior(new Vector2(ax, ay), new Vector2(bx, by)));
        // Swapping the ends must not change the answer.
        Assert.Equal(crosses, obstacle.SegmentCrossesInterior(new Vector2(bx, by), new Vector2(ax, ay)));
    }

    /// <summary>
    /// From (3, 3) the nearest place is the corner (2, 2), giving the square root of 2; (1, 1.5) is
    /// 0.5 below the top edge, giving -0.5.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 1f)]
    [InlineData(3f, 3f, 1.4142135f)]
    [InlineData(1f, 1.5f, -0.5f)]
    [InlineData(2f, 1f, 0f)]
    public void DistanceTo_IsSignedNegativeInside(float x, float y, float expected)
    {
        Assert.Equal(expected, RopeObstacle.Polygon(Square).DistanceTo(new Vector2(x, y)), 1e-5f);
    }

    [Fact]
    public void Moving_TranslateAndSetBox_KeepEachCornerAtItsIndex()
    {
        var obstacle = RopeObstacle.Box(Vector2.Zero, new Vector2(2f, 1f));
        var before = obstacle.Corners.ToArray();

        obstacle.Translate(new Vector2(3f, 0f));
        var translated = obstacle.Corners.ToArray();
        obstacle.SetBox(new Vector2(3f, 1f), new Vector2(2f, 1f));
        var reset = obstacle.Corners.ToArray();

        Assert.Equal(before.Select(c => c + new Vector2(3f, 0f)), translated);
        // SetBox places the box absolutely: the offset from the first corners is (3, 1), with the
        // earlier translation not added on top. A stable index per corner lets a holder of that
        // index follow a moving obstacle.
        Assert.Equal(before.Select(c => c + new Vector2(3f, 1f)), reset);
        Assert.False(obstacle.ContainsStrictly(Vector2.Zero));
        Assert.True(obstacle.ContainsStrictly(new Vector2(3f, 1f)));
    }

    private static Vector2[] Star()
    {
        var points = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            // Stepping two fifths of a turn each time visits the points in star order. Each turn
            // goes the same way, so checking turn direction alone would not reveal that the
            // outline circles twice.
            var (sin, cos) = MathF.SinCos(i * 2 * MathF.Tau / 5);
            points[i] = new Vector2(cos, sin);
        }
        return points;
    }
}
