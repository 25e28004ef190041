using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform.Rope;

namespace Lifeline.Game.Level.Difficulty;

/// <summary>
/// The solids of a step as a player sees them when planning a drag: the obstacles, and for a wary player the
/// bombs too. Answers whether a straight stroke of the pointer keeps clear of all of them.
/// </summary>
public sealed class RouteGeometry
{
    // A bomb's body is a circle of this share of its drawn size.
    private const float BombBodyShare = 0.42f;

    private readonly List<Vector2[]> _solids;

    private RouteGeometry(List<Vector2[]> solids) => _solids = solids;

    /// <summary>The step's obstacles, and its bombs where they stand at the start when <paramref name="withBombs"/>.</summary>
    public static RouteGeometry Of(StepLayout layout, bool withBombs)
    {
        var solids = layout.obstacles.Select(o => ObstacleFactory.RopeShape(o).Corners.ToArray()).ToList();
        if (withBombs)
            foreach (var h in layout.hazards.Where(h => h.kind == "bomb"))
                solids.Add(RopeObstacle.Circle(new Vector2(h.x, h.y), h.width * BombBodyShare).Corners.ToArray());
        return new RouteGeometry(solids);
    }

    /// <summary>True when the stroke from <paramref name="a"/> to <paramref name="b"/> stays at least <paramref name="margin"/> from every solid.</summary>
    public bool IsClear(Vector2 a, Vector2 b, float margin)
    {
        foreach (var solid in _solids)
        {
            if (Inside(solid, a) || Inside(solid, b)) return false;
            for (var i = 0; i < solid.Length; i++)
                if (SegmentDistance(a, b, solid[i], solid[(i + 1) % solid.Length]) < margin) return false;
        }
        return true;
    }

    private static bool Inside(Vector2[] convex, Vector2 p)
    {
        var sign = 0;
        for (var i = 0; i < convex.Length; i++)
        {
            var side = Math.Sign(Cross(convex[(i + 1) % convex.Length] - convex[i], p - convex[i]));
            if (side == 0) continue;
            if (sign != 0 && side != sign) return false;
            sign = side;
        }
        return true;
    }

    private static float SegmentDistance(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Crosses(a, b, c, d)) return 0f;
        return MathF.Min(MathF.Min(PointDistance(a, c, d), PointDistance(b, c, d)), MathF.Min(PointDistance(c, a, b), PointDistance(d, a, b)));
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var d1 = Cross(b - a, c - a);
        var d2 = Cross(b - a, d - a);
        var d3 = Cross(d - c, a - c);
        var d4 = Cross(d - c, b - c);
        return d1 * d2 < 0f && d3 * d4 < 0f;
    }

    private static float PointDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
