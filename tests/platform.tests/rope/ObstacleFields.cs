/*
 * Builds repeatable obstacle layouts and points for the rope tests. Dense draws obstacles from one
 * seeded generator until enough of them keep away from a given point, and the private helpers
 * choose the shape and its sizes. The order of the random draws is part of the result: adding or
 * swapping one changes the layout that a seed gives.
 */
using System.Numerics;
using Lifeline.Platform.Rope;

namespace Lifeline.Platform.Tests.Rope;

/// <summary>Seeded random obstacle layouts, packed and overlapping, the kind a busy level throws at the rope.</summary>
internal static class ObstacleFields
{
    public const float HalfWidth = 5f;

    public static List<RopeObstacle> Dense(int seed, int count, Vector2 keepClear, float clearance)
    {
        var random = new Random(seed);
        var obstacles = new List<RopeObstacle>();
        while (obstacles.Count < count)
        {
            var obstacle = RandomObstacle(random);
            // Distance is negative inside an obstacle, so this also rejects shapes covering the
            // point. Rejected shapes don't count, and a clearance no shape can meet would loop
            // forever.
            if (obstacle.DistanceTo(keepClear) < clearance) continue;
            obstacles.Add(obstacle);
        }
        return obstacles;
    }

    public static Vector2 RandomPoint(Random random, float halfWidth) =>
        new((float)(random.NextDouble() * 2 - 1) * halfWidth, (float)(random.NextDouble() * 2 - 1) * halfWidth);

    private static RopeObstacle RandomObstacle(Random random)
    {
        var center = RandomPoint(random, HalfWidth);
        return random.Next(4) switch
        {
            0 => RopeObstacle.Box(center, new Vector2(Between(random, 0.2f, 1.5f), Between(random, 0.2f, 1.5f))),
            1 => RopeObstacle.Box(center, new Vector2(Between(random, 0.03f, 0.1f), Between(random, 1f, 3f)), Between(random, 0f, MathF.PI)),
            2 => RopeObstacle.Circle(center, Between(random, 0.2f, 0.8f)),
            _ => RandomConvex(random, center),
        };
    }

    private static RopeObstacle RandomConvex(Random random, Vector2 center)
    {
        Span<float> angles = stackalloc float[random.Next(3, 8)];
        for (var i = 0; i < angles.Length; i++) angles[i] = Between(random, 0f, MathF.Tau);
        // Sorted angles put the points in counter-clockwise order round a circle, which keeps the
        // outline convex.
        angles.Sort();
        Span<Vector2> outline = stackalloc Vector2[angles.Length];
        var radius = Between(random, 0.3f, 1f);
        for (var i = 0; i < angles.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(angles[i]);
            outline[i] = center + new Vector2(cos, sin) * radius;
        }
        try
        {
            return RopeObstacle.Polygon(outline);
        }
        catch (ArgumentException)
        {
            // Points that fall too close together may leave no usable area; a circle of the same
            // radius then takes the polygon's place.
            return RopeObstacle.Circle(center, radius);
        }
    }

    private static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
