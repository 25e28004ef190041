/*
 * Checks the geometry of Path, a chain of cubic curve segments, and the evenly spaced points
 * calculated along it. Points are stored in one list in which each third one is an anchor and the
 * two between are controls, so segment s runs from path[3 * s] to path[3 * s + 3]. MakePath
 * supplies paths of one to four segments, and the tests measure results against dense sampling
 * with Evaluate.
 */
using System.Numerics;
using Path = Lifeline.Game.Rope.Spline.Path;

namespace Lifeline.Tests.Game.Rope;

public sealed class SplinePathTests
{
    private static readonly Vector2 Centre = new(3f, -2f);

    /// <summary>
    /// Take stops at the end of the anchor list, so asking for more than three extra segments still
    /// gives three.
    /// </summary>
    private static Path MakePath(int extraSegments)
    {
        var path = new Path(Centre);
        var anchors = new[] { new Vector2(6f, 1f), new Vector2(5f, 4f), new Vector2(2f, 3.5f) };
        foreach (var anchor in anchors.Take(extraSegments)) path.AddSegment(anchor);
        return path;
    }

    /// <summary>The distance from <paramref name="point"/> to the curve, against a fine sampling of it.</summary>
    private static float DistanceToCurve(Path path, Vector2 point)
    {
        var nearest = float.MaxValue;
        // Each segment is sampled at 4001 values from 0 to 1. The nearest sample can only be as
        // far as the true curve or farther, so sampling error makes the caller's tolerance
        // stricter, never looser.
        for (var s = 0; s < path.SegmentCount; s++)
            for (var i = 0; i <= 4000; i++)
                nearest = MathF.Min(nearest, Vector2.Distance(point, path.Evaluate(s, i / 4000f)));
        return nearest;
    }

    [Fact]
    public void A_new_path_is_one_segment_with_anchors_either_side_of_its_centre_and_controls_bending_it()
    {
        var path = new Path(Centre);

        Assert.Equal(1, path.SegmentCount);
        Assert.Equal(
            new[] { Centre + new Vector2(-1f, 0f), Centre + new Vector2(-0.5f, 0.5f), Centre + new Vector2(0.5f, -0.5f), Centre + new Vector2(1f, 0f) },
            Enumerable.Range(0, path.PointCount).Select(i => path[i]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Each_segment_starts_and_ends_at_its_anchors(int extraSegments)
    {
        var path = MakePath(extraSegments);

        Assert.Equal(1 + extraSegments, path.SegmentCount);
        for (var s = 0; s < path.SegmentCount; s++)
        {
            Assert.Equal(path[3 * s], path.Evaluate(s, 0f));
            // The start is compared exactly, but the end is allowed a small rounding error. For s
            // = 1 the ends are path[3] and path[6].
            Assert.True(Vector2.Distance(path[3 * s + 3], path.Evaluate(s, 1f)) < 1e-5f);
        }
    }

    [Fact]
    public void An_added_segment_leaves_the_old_end_in_the_same_direction_it_arrived()
    {
        var path = MakePath(1);
        var join = path[3];
        // Points 2 and 4 are the controls on either side of the join. Normalising leaves only the
        // direction, so the two handles may differ in length.
        var arriving = Vector2.Normalize(join - path[2]);
        var leaving = Vector2.Normalize(path[4] - join);
        Assert.True(Vector2.Distance(arriving, leaving) < 1e-5f);
    }

    [Theory]
    [InlineData(0.02f, 1f, 0)]
    [InlineData(0.1f, 1f, 0)]
    [InlineData(0.1f, 0.5f, 0)]
    [InlineData(0.1f, 5f, 0)]
    [InlineData(0.25f, 1f, 1)]
    [InlineData(0.5f, 1f, 3)]
    [InlineData(0.1f, 1f, 3)]
    public void Evenly_spaced_points_run_from_the_first_anchor_spacing_apart_to_within_spacing_of_the_last(float spacing, float resolution, int extraSegments)
    {
        var path = MakePath(extraSegments);
        var points = path.CalculateEvenlySpacedPoints(spacing, resolution);

        Assert.Equal(path[0], points[0]);
        // Distances are straight lines between neighbours, not lengths along the curve, and may be
        // off by 0.1%: a spacing of 0.1 allows 0.0999 to 0.1001.
        for (var i = 1; i < points.Length; i++)
            Assert.InRange(Vector2.Distance(points[i - 1], points[i]), spacing * 0.999f, spacing * 1.001f);
        // The last anchor is not itself a point unless the spacing happens to fit, so a remainder
        // shorter than one spacing is accepted.
        Assert.True(Vector2.Distance(points[^1], path[path.PointCount - 1]) < spacing);
    }

    [Theory]
    [InlineData(0.1f, 1f, 0.01f)]
    [InlineData(0.1f, 4f, 0.001f)]
    [InlineData(0.3f, 1f, 0.01f)]
    public void Evenly_spaced_points_lie_on_the_curve_closer_with_a_finer_resolution(float spacing, float resolution, float tolerance)
    {
        var path = MakePath(2);
        foreach (var point in path.CalculateEvenlySpacedPoints(spacing, resolution))
            Assert.True(DistanceToCurve(path, point) < tolerance, $"{point} is off the curve");
    }

    [Fact]
    public void Evenly_spaced_points_cover_the_curve_length()
    {
        var path = MakePath(1);
        var length = 0f;
        for (var s = 0; s < path.SegmentCount; s++)
            for (var i = 1; i <= 10000; i++)
                length += Vector2.Distance(path.Evaluate(s, (i - 1) / 10000f), path.Evaluate(s, i / 10000f));

        var points = path.CalculateEvenlySpacedPoints(0.05f);
        // A straight step of 0.05 covers at least 0.05 of curve, so bends lower the number of
        // points, hence the 3% margin below. The 1 added above is for the starting point. A length
        // of 6.23 allows 120 to 125 points.
        Assert.InRange(points.Length, (int)(length / 0.05f * 0.97f), (int)(length / 0.05f) + 1);
    }

    /// <summary>
    /// Each row breaks one argument only, so a check missing for either of them shows up.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.1f, 1f)]
    [InlineData(0.1f, 0f)]
    public void A_spacing_or_resolution_that_is_not_positive_is_refused(float spacing, float resolution)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Path(Centre).CalculateEvenlySpacedPoints(spacing, resolution));
    }
}
