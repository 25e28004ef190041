/*
 * Checks RopeWrapper on small layouts whose taut rope can be worked out by hand. A rope starts
 * straight between anchor and end; each MoveEnd sweeps the end to a new place, adding wrap points
 * at the corners it catches and dropping those it leaves. The result depends on the path as well
 * as the final position, so the order of the moves matters. Points is compared from anchor to end,
 * and Revision shows whether the set of wraps changed.
 */
using System.Numerics;
using Lifeline.Platform.Rope;

namespace Lifeline.Platform.Tests.Rope;

public class RopeWrapperTests
{
    private static readonly Vector2 Anchor = Vector2.Zero;

    // Spans x 1.5..2.5 and y -0.5..0.5, to the right of the anchor.
    private static RopeObstacle UnitBox() => RopeObstacle.Box(new Vector2(2f, 0f), Vector2.One);

    /// <summary>
    /// The line from the anchor through the corner (1.5, 0.5) reaches y = 4/3 at x = 4. An end at
    /// 1.5 is above it and stays free, 0.8 is below and wraps, and 2 lets go again. The rows share
    /// one rope, so each starts from the state the row before left.
    /// </summary>
    [Fact]
    public void Wrapper_TimelineOfOneCorner_WrapsOnTheWayDownAndLetsGoOnTheWayBack()
    {
        var obstacles = new List<RopeObstacle> { UnitBox() };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(4f, 2f));
        var timeline = new (Vector2 Target, Vector2[] Expected)[]
        {
            (new(4f, 1.5f), [Anchor, new(4f, 1.5f)]),
            (new(4f, 0.8f), [Anchor, new(1.5f, 0.5f), new(4f, 0.8f)]),
            (new(4.5f, 0.7f), [Anchor, new(1.5f, 0.5f), new(4.5f, 0.7f)]),
            (new(4f, 2f), [Anchor, new(4f, 2f)]),
        };

        foreach (var (target, expected) in timeline)
        {
            rope.MoveEnd(target);
            RopeAssert.SamePoints(expected, rope.Points);
        }
    }

    [Fact]
    public void Wrapper_DraggedAcrossAWallInOneStep_WrapsEvenThoughTheFinalLineIsClear()
    {
        // Seen only at the new end position, the straight rope passes under this wall untouched.
        var wall = RopeObstacle.Box(new Vector2(3f, 0f), new Vector2(0.2f, 2f));
        var obstacles = new List<RopeObstacle> { wall };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(5f, 3f));
        Assert.False(wall.SegmentCrossesInterior(Anchor, new Vector2(5f, -3f)));

        rope.MoveEnd(new Vector2(5f, -3f));

        // At x = 2.9 the rope starts at y = 1.74, above the wall's top at 1, and would end at
        // -1.74, below its bottom. The sweep therefore has to catch both top corners.
        RopeAssert.SamePoints([Anchor, new(2.9f, 1f), new(3.1f, 1f), new(5f, -3f)], rope.Points);
    }

    /// <summary>
    /// Mirroring y makes the rope wrap in the opposite turning direction, and swapping the list
    /// shows that wrap order follows the rope and not the obstacle list.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    [InlineData(-1f, true)]
    public void Wrapper_SeveralCornersInOneStep_AreInsertedInOrderAlongTheTautRope(float mirror, bool listedFarFirst)
    {
        var flip = new Vector2(1f, mirror);
        var near = RopeObstacle.Box(new Vector2(2f, 0.5f) * flip, new Vector2(0.2f, 0.2f));
        var far = RopeObstacle.Box(new Vector2(4f, 0.2f) * flip, new Vector2(0.2f, 0.2f));
        var obstacles = listedFarFirst ? new List<RopeObstacle> { far, near } : new List<RopeObstacle> { near, far };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(6f, 3f) * flip);

        rope.MoveEnd(new Vector2(6f, -3f) * flip);

        // The far box's left corner (3.9, 0.3) is absent because the piece from (2.1, 0.6) to
        // (4.1, 0.3) passes it at y = 0.33.
        Vector2[] expected = [Anchor, new(1.9f, 0.6f), new(2.1f, 0.6f), new(4.1f, 0.3f), new(6f, -3f)];
        RopeAssert.SamePoints(expected.Select(p => p * flip).ToArray(), rope.Points);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(200)]
    public void Wrapper_SameDragInManySmallSteps_EndsWithTheSameRopeAsOneBigStep(int steps)
    {
        var obstacles = new List<RopeObstacle>
        {
            RopeObstacle.Box(new Vector2(2f, 0.5f), new Vector2(0.2f, 0.2f)),
            RopeObstacle.Box(new Vector2(4f, 0.2f), new Vector2(0.2f, 0.2f)),
            RopeObstacle.Circle(new Vector2(3f, -2f), 0.4f),
        };
        var start = new Vector2(6f, 3f);
        var end = new Vector2(6f, -3f);
        var oneStep = new RopeWrapper(obstacles, Anchor, start);
        var manySteps = new RopeWrapper(obstacles, Anchor, start);

        oneStep.MoveEnd(end);
        // Counting from 1 up to steps makes the last target exactly the end. The cast matters:
        // integer division would give 0 for every step but the last.
        for (var i = 1; i <= steps; i++) manySteps.MoveEnd(Vector2.Lerp(start, end, i / (float)steps));

        RopeAssert.SamePoints(oneStep.Points, manySteps.Points);
    }

    [Fact]
    public void Wrapper_RopeLyingExactlyOverACorner_StaysStraightUntilItIsPushedPast()
    {
        var obstacles = new List<RopeObstacle> { UnitBox() };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(4f, 2f));

        // The line to (3, 1) passes exactly through the corner (1.5, 0.5), and touching is not
        // wrapping. With the end at 0.9 the line would pass at 0.45, inside the box, so the corner
        // catches.
        rope.MoveEnd(new Vector2(3f, 1f));
        RopeAssert.SamePoints([Anchor, new(3f, 1f)], rope.Points);

        rope.MoveEnd(new Vector2(3f, 0.9f));
        RopeAssert.SamePoints([Anchor, new(1.5f, 0.5f), new(3f, 0.9f)], rope.Points);
    }

    [Fact]
    public void Wrapper_CornersInLineWithThePivot_BendOnlyAtTheOutermost()
    {
        // Both top-left corners sit on the line y = x / 2.
        var obstacles = new List<RopeObstacle>
        {
            RopeObstacle.Box(new Vector2(1.2f, 0.3f), new Vector2(0.4f, 0.4f)),
            RopeObstacle.Box(new Vector2(3.2f, 1.3f), new Vector2(0.4f, 0.4f)),
        };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(6f, 5f));

        // The sweep meets the corners (1, 0.5) and (3, 1.5) at the same moment. Bending at the
        // outer one leaves the inner one on the straight first piece, where a second wrap point
        // would add no bend.
        rope.MoveEnd(new Vector2(6f, 2f));

        RopeAssert.SamePoints([Anchor, new(3f, 1.5f), new(6f, 2f)], rope.Points);
        Assert.Null(RopeOracle.FindCut(rope, obstacles));
    }

    [Fact]
    public void Wrapper_DraggedAroundACircle_LiesOnItsOutlineWithGentleBends()
    {
        var center = new Vector2(3f, 0f);
        const float radius = 1f;
        var obstacles = new List<RopeObstacle> { RopeObstacle.Circle(center, radius) };
        var rope = new RopeWrapper(obstacles, Anchor, center + new Vector2(0f, 3f));

        // The end travels 240 degrees clockwise at distance 3, in steps of 5. The anchor also lies
        // 3 from the centre, so the rope finally touches the circle over roughly 189 degrees.
        for (var degrees = 90; degrees >= -150; degrees -= 5)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            rope.MoveEnd(center + new Vector2(cos, sin) * 3f);
        }

        var points = rope.Points;
        Assert.True(points.Count > 8, $"only {points.Count - 2} wrap points on a rope wrapped half way round");
        for (var i = 1; i < points.Count - 1; i++)
        {
            Assert.Equal(radius, Vector2.Distance(points[i], center), 1e-4f);
            var incoming = Vector2.Normalize(points[i] - points[i - 1]);
            var outgoing = Vector2.Normalize(points[i + 1] - points[i]);
            // Rounding can push the dot product of two unit vectors just past 1, where Acos
            // returns NaN; the clamp prevents that.
            var bendDegrees = MathF.Acos(Math.Clamp(Vector2.Dot(incoming, outgoing), -1f, 1f)) * 180f / MathF.PI;
            // Consecutive wraps on neighbouring corners bend by one circle step, so a larger bend
            // would mean a corner was skipped.
            Assert.InRange(bendDegrees, 0f, RopeObstacle.CircleStepDegrees + 0.01f);
        }
    }

    [Fact]
    public void Wrapper_JitterRightAfterAWrap_NeitherLetsGoNorWrapsAgain()
    {
        var obstacles = new List<RopeObstacle> { UnitBox() };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(4f, 2f));
        // Just past the line through the corner (y = 4/3 at x = 4), so the rope has only just wrapped.
        var resting = new Vector2(4f, 4f / 3f - 3e-5f);
        rope.MoveEnd(resting);
        Assert.Equal(3, rope.Points.Count);
        var revision = rope.Revision;

        for (var i = 0; i < 200; i++)
        {
            // The jitter reaches 3.5e-5 but the end rests only 3e-5 below the line, so at times it
            // passes to the free side by up to about 5e-6. That must stay within what the rope
            // tolerates before letting go.
            var jitter = new Vector2(0f, MathF.Sin(i * 1.7f)) * 3.5e-5f;
            rope.MoveEnd(resting + jitter);
        }

        // An unchanged revision also rules out a release followed by a new wrap, which the point
        // count alone would miss.
        Assert.Equal(revision, rope.Revision);
        Assert.Equal(3, rope.Points.Count);
    }

    [Fact]
    public void Wrapper_SwingBackPastTheCornerOntoAnotherObstacle_LetsGoAndCatchesInOneStep()
    {
        var obstacles = new List<RopeObstacle> { UnitBox(), RopeObstacle.Box(new Vector2(2f, 2f), new Vector2(0.4f, 0.4f)) };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(4f, 2f));
        rope.MoveEnd(new Vector2(4f, 0.8f));
        var revision = rope.Revision;

        rope.MoveEnd(new Vector2(4f, 6f));

        // Rising from below, the rope leaves (1.5, 0.5) at slope 1/3 and then meets the second box
        // at its lower right corner (2.2, 1.8), whose slope of about 0.82 is the smallest of its
        // corners.
        RopeAssert.SamePoints([Anchor, new(2.2f, 1.8f), new(4f, 6f)], rope.Points);
        // One change for the corner let go and one for the corner caught.
        Assert.Equal(revision + 2, rope.Revision);
    }

    [Fact]
    public void Wrapper_EndInsideAnObstacleMovedOntoIt_DoesNotWrapThatObstacle()
    {
        var blob = RopeObstacle.Box(new Vector2(8f, 8f), new Vector2(2f, 2f));
        var obstacles = new List<RopeObstacle> { blob };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(4f, -0.5f));
        // The box now spans x 2.5 to 5.5 and y -1 to 1, so the current end and both later targets
        // lie inside it, and the rope has to stay straight.
        blob.SetBox(new Vector2(4f, 0f), new Vector2(3f, 2f));

        rope.MoveEnd(new Vector2(4f, 0.5f));
        rope.MoveEnd(new Vector2(3f, -0.5f));

        RopeAssert.SamePoints([Anchor, new(3f, -0.5f)], rope.Points);
    }

    [Fact]
    public void Wrapper_ObstacleMovesWhileWrapped_WrapPointFollowsItsCorner()
    {
        var box = UnitBox();
        var obstacles = new List<RopeObstacle> { box };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(4f, 2f));
        rope.MoveEnd(new Vector2(4f, 0.8f));
        var revision = rope.Revision;

        box.Translate(new Vector2(0f, 0.2f));
        // The target is unchanged, so only the obstacle's own motion can shift the wrap point,
        // from y = 0.5 to 0.7.
        rope.MoveEnd(new Vector2(4f, 0.8f));

        RopeAssert.SamePoints([Anchor, new(1.5f, 0.7f), new(4f, 0.8f)], rope.Points);
        // Revision counts wraps gained or lost; a wrap point that merely moves with its corner
        // leaves it alone.
        Assert.Equal(revision, rope.Revision);
    }

    [Fact]
    public void Wrapper_Reset_StraightensTheRopeAndReportsAChange()
    {
        var obstacles = new List<RopeObstacle> { UnitBox() };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(4f, 2f));
        rope.MoveEnd(new Vector2(4f, 0f));
        var revision = rope.Revision;

        rope.Reset(new Vector2(-1f, 0f), new Vector2(-2f, 1f));

        RopeAssert.SamePoints([new(-1f, 0f), new(-2f, 1f)], rope.Points);
        Assert.Equal(new RopeSegment(new(-1f, 0f), new(-2f, 1f)), rope.GetSegment(0));
        // The rope was wrapped before the reset, so its wraps are lost and anyone watching
        // Revision has to see that.
        Assert.True(rope.Revision > revision);
    }

    [Fact]
    public void Wrapper_Segments_RunFromTheAnchorThroughEachWrapToTheEnd()
    {
        var obstacles = new List<RopeObstacle> { UnitBox() };
        var rope = new RopeWrapper(obstacles, Anchor, new Vector2(4f, 2f));
        rope.MoveEnd(new Vector2(4f, -2f));

        var pieces = Enumerable.Range(0, rope.SegmentCount).Select(rope.GetSegment).ToArray();

        Assert.Equal(
            [new RopeSegment(Anchor, new(1.5f, 0.5f)), new RopeSegment(new(1.5f, 0.5f), new(2.5f, 0.5f)), new RopeSegment(new(2.5f, 0.5f), new(4f, -2f))],
            pieces);
        // Valid indices end at SegmentCount - 1, one piece fewer than there are points.
        Assert.Throws<ArgumentOutOfRangeException>(() => rope.GetSegment(rope.SegmentCount));
    }
}
