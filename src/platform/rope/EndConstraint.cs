using System.Numerics;

namespace Lifeline.Platform.Rope;

/// <summary>
/// Keeps the hook, a disc of some radius, out of the obstacles while it is dragged: the hook moves
/// toward where the player wants it in short steps, and every step that would touch an obstacle is
/// pushed back onto its surface, so the hook slides along walls instead of stopping dead.
/// The rope sees each call as one straight move of its end, so a slide stops before the straight
/// line from the start would come near an obstacle; rounding a corner therefore takes a few calls.
/// </summary>
public static class EndConstraint
{
    // Steps of half the radius cannot carry the disc through anything: to pass a wall it would have
    // to travel the wall's thickness plus a whole diameter between two checks.
    private const float StepPerRadius = 0.5f;

    // A step pushed further than this might have jumped across a sharp tip, so it is refused.
    private const float LongestAcceptedStepPerRadius = 1.5f;

    private const int PushPasses = 4;

    /// <summary>
    /// Returns where the hook ends up when dragged from <paramref name="current"/> toward
    /// <paramref name="desired"/>: <paramref name="desired"/> itself when nothing is in the way,
    /// otherwise the place reached by sliding along what is in the way, never closer than <paramref name="hookRadius"/>
    /// to any obstacle. A hook that starts inside an obstacle (one moved onto it) is first pushed out.
    /// </summary>
    public static Vector2 Resolve(Vector2 current, Vector2 desired, float hookRadius, IReadOnlyList<RopeObstacle> obstacles)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(hookRadius);
        var position = IsClear(current, hookRadius, obstacles) ? current : PushOut(current, hookRadius, obstacles);
        var stepLength = hookRadius * StepPerRadius;
        var start = position;
        var slid = false;
        var remaining = desired - position;
        while (remaining.LengthSquared() > RopeGeometry.Tolerance * RopeGeometry.Tolerance)
        {
            var length = remaining.Length();
            var step = remaining * MathF.Min(1f, stepLength / length);
            var free = position + step;
            var next = PushOut(free, hookRadius, obstacles);
            if (!IsAcceptedStep(position, next, hookRadius, obstacles)) return position;
            var pushed = next != free;
            slid |= pushed;
            if (slid && !IsClearLine(start, next, hookRadius, obstacles)) return position;
            remaining -= step;
            if (pushed) remaining = AlongSurface(remaining, Vector2.Normalize(next - free));
            position = next;
        }
        return slid ? position : desired;
    }

    // What is left of the move once the part pressing into the surface is taken away.
    private static Vector2 AlongSurface(Vector2 remaining, Vector2 outward)
    {
        var into = Vector2.Dot(remaining, outward);
        return into < 0 ? remaining - outward * into : remaining;
    }

    private static bool IsAcceptedStep(Vector2 position, Vector2 next, float hookRadius, IReadOnlyList<RopeObstacle> obstacles) =>
        Vector2.Distance(position, next) <= hookRadius * LongestAcceptedStepPerRadius && IsClear(next, hookRadius, obstacles);

    // Clearance of half the radius keeps the straight move well away from every corner: a line whose ends
    // are clear of a convex shape comes nearest to it at one of its corners, unless it passes through it.
    private static bool IsClearLine(Vector2 from, Vector2 to, float hookRadius, IReadOnlyList<RopeObstacle> obstacles)
    {
        var clearance = hookRadius * 0.5f;
        for (var i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            if (obstacle.IsFarFromSegment(from, to, clearance)) continue;
            if (obstacle.SegmentCrossesInterior(from, to)) return false;
            foreach (var corner in obstacle.Corners)
            {
                if (DistanceToSegment(corner, from, to) < clearance) return false;
            }
        }
        return true;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(point - from, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(point, from + along * t);
    }

    private static Vector2 PushOut(Vector2 point, float hookRadius, IReadOnlyList<RopeObstacle> obstacles)
    {
        for (var pass = 0; pass < PushPasses; pass++)
        {
            var moved = false;
            for (var i = 0; i < obstacles.Count; i++)
            {
                if (obstacles[i].IsFarFrom(point, hookRadius)) continue;
                var nearest = obstacles[i].Nearest(point);
                if (nearest.SignedDistance >= hookRadius) continue;
                point = nearest.Point + nearest.OutwardNormal * hookRadius;
                moved = true;
            }
            if (!moved) return point;
        }
        return point;
    }

    private static bool IsClear(Vector2 point, float hookRadius, IReadOnlyList<RopeObstacle> obstacles)
    {
        var allowed = hookRadius - 2 * RopeGeometry.Tolerance;
        for (var i = 0; i < obstacles.Count; i++)
        {
            if (obstacles[i].IsFarFrom(point, hookRadius)) continue;
            if (obstacles[i].Nearest(point).SignedDistance < allowed) return false;
        }
        return true;
    }
}
