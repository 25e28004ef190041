/*
 * Checks how EndConstraint.Resolve turns a desired hook position into a reachable one among
 * obstacles. Single-obstacle cases pin exact stopping and sliding places, while a seeded run of
 * throws checks the general rules: the hook keeps its radius clear of the obstacles and its
 * straight move passes through none of them. Resolve gets the current place on each call, so the
 * random run feeds each result into the next throw.
 */
using System.Numerics;
using Lifeline.Platform.Rope;

namespace Lifeline.Platform.Tests.Rope;

public class EndConstraintTests
{
    private const float HookRadius = 0.1f;

    [Fact]
    public void Resolve_NothingInTheWay_ReturnsTheDesiredPlace()
    {
        var obstacles = new List<RopeObstacle> { RopeObstacle.Box(new Vector2(0f, 5f), Vector2.One) };

        var reached = EndConstraint.Resolve(Vector2.Zero, new Vector2(4f, -3f), HookRadius, obstacles);

        Assert.Equal(new Vector2(4f, -3f), reached);
    }

    /// <summary>
    /// The hook centre must stop one radius before the near face: for thickness 0.01 that is 3 -
    /// 0.005 - 0.1 = 2.895, however far beyond the wall the target lies.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 6f)]
    [InlineData(0.01f, 60f)]
    [InlineData(0.001f, 6f)]
    [InlineData(0.2f, 600f)]
    public void Resolve_FastMoveAtAThinWall_StopsOnTheNearSide(float thickness, float reach)
    {
        var obstacles = new List<RopeObstacle> { RopeObstacle.Box(new Vector2(3f, 0f), new Vector2(thickness, 4f)) };

        var reached = EndConstraint.Resolve(Vector2.Zero, new Vector2(reach, 0f), HookRadius, obstacles);

        Assert.Equal(3f - thickness / 2f - HookRadius, reached.X, 1e-4f);
        Assert.Equal(0f, reached.Y, 1e-4f);
    }

    [Fact]
    public void Resolve_SlantedIntoAWall_SlidesAlongItToAbreastOfTheTarget()
    {
        var obstacles = new List<RopeObstacle> { RopeObstacle.Box(new Vector2(3.5f, 0f), new Vector2(1f, 10f)) };

        var reached = EndConstraint.Resolve(new Vector2(2f, 0f), new Vector2(4f, 1f), HookRadius, obstacles);

        // The wall's left face is at x = 3, so x is held at 2.9 while y still reaches the target's
        // 1.
        Assert.Equal(new Vector2(3f - HookRadius, 1f), reached, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Resolve_StartingInsideAnObstacleMovedOntoIt_PushesTheHookOut()
    {
        var box = RopeObstacle.Box(new Vector2(0f, 0f), new Vector2(2f, 2f));
        var obstacles = new List<RopeObstacle> { box };

        // Start and target are equal, so there is no motion to clip; the hook leaves the box only
        // if the overlap itself is resolved.
        var reached = EndConstraint.Resolve(new Vector2(0.7f, 0.1f), new Vector2(0.7f, 0.1f), HookRadius, obstacles);

        Assert.True(box.DistanceTo(reached) >= HookRadius - 1e-4f, $"hook left at {reached}");
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Resolve_RandomThrowsThroughDenseFields_NeverEndsInsideAndMovesStraightThroughClearSpace(int seed)
    {
        var start = new Vector2(-ObstacleFields.HalfWidth, 0f);
        // The clearance of 0.3 exceeds the hook radius of 0.1, so the first throw starts from a
        // valid place.
        var obstacles = ObstacleFields.Dense(seed, 50, start, clearance: 0.3f);
        var random = new Random(seed);
        var hook = start;

        for (var throwIndex = 0; throwIndex < 3000; throwIndex++)
        {
            var desired = ObstacleFields.RandomPoint(random, ObstacleFields.HalfWidth + 1f);
            var reached = EndConstraint.Resolve(hook, desired, HookRadius, obstacles);

            foreach (var obstacle in obstacles)
            {
                Assert.True(obstacle.DistanceTo(reached) >= HookRadius - 1e-4f, $"throw {throwIndex} left the hook at {reached}");
                Assert.False(obstacle.SegmentCrossesInterior(hook, reached), $"throw {throwIndex} jumped {hook}->{reached} through an obstacle");
            }
            hook = reached;
        }
    }

    [Fact]
    public void Resolve_NonPositiveRadius_IsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => EndConstraint.Resolve(Vector2.Zero, Vector2.One, 0f, []));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within tolerance count as equal and equal values must share a hash, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
