using System.Numerics;

namespace Lifeline.Game.Level.Solution;

/// <summary>Walking along a ghost's route: its length and the point a given distance along it.</summary>
public static class GhostPath
{
    public static float Length(IReadOnlyList<Vector2> points)
    {
        var total = 0f;
        for (var i = 1; i < points.Count; i++) total += Vector2.Distance(points[i - 1], points[i]);
        return total;
    }

    /// <summary>The point <paramref name="distance"/> along the route, held at its ends.</summary>
    public static Vector2 At(IReadOnlyList<Vector2> points, float distance)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var segment = Vector2.Distance(points[i - 1], points[i]);
            if (distance <= segment) return Vector2.Lerp(points[i - 1], points[i], segment <= 0f ? 1f : Math.Max(distance, 0f) / segment);
            distance -= segment;
        }
        return points[^1];
    }
}
