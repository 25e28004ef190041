using System.Numerics;
using Lifeline.Platform.Rope;

namespace Lifeline.Platform.Tests.Rope;

/// <summary>What must hold for any rope after any step, whatever path led there.</summary>
internal static class RopeOracle
{
    /// <summary>Describes the first rope piece that cuts into an obstacle, or null when none does.</summary>
    public static string? FindCut(RopeWrapper rope, IReadOnlyList<RopeObstacle> obstacles)
    {
        for (var i = 0; i < rope.SegmentCount; i++)
        {
            var segment = rope.GetSegment(i);
            for (var o = 0; o < obstacles.Count; o++)
            {
                if (obstacles[o].SegmentCrossesInterior(segment.Front, segment.Back))
                    return $"piece {i} {segment.Front}->{segment.Back} cuts obstacle {o}";
            }
        }
        return null;
    }

    /// <summary>
    /// Describes the first wrap point where the rope turns away from the obstacle holding it (a corner
    /// that should have been let go), or null when every clear bend turns toward its obstacle.
    /// </summary>
    public static string? FindSlackBend(RopeWrapper rope, IReadOnlyList<RopeObstacle> obstacles)
    {
        var points = rope.Points;
        for (var i = 1; i < points.Count - 1; i++)
        {
            var incoming = points[i] - points[i - 1];
            var outgoing = points[i + 1] - points[i];
            var sine = Cross(incoming, outgoing) / (incoming.Length() * outgoing.Length());
            if (MathF.Abs(sine) < 1e-3f) continue;
            if (!IsHeldFromInside(points[i - 1], points[i], MathF.Sign(sine), obstacles))
                return $"wrap point {i} at {points[i]} bends away from its obstacle";
        }
        return null;
    }

    private static bool IsHeldFromInside(Vector2 before, Vector2 corner, int turn, IReadOnlyList<RopeObstacle> obstacles)
    {
        foreach (var obstacle in obstacles)
        {
            var corners = obstacle.Corners;
            var holds = false;
            var centroid = Vector2.Zero;
            foreach (var point in corners)
            {
                holds |= Vector2.Distance(point, corner) < 1e-4f;
                centroid += point;
            }
            centroid /= corners.Length;
            if (holds && Cross(corner - before, centroid - corner) * turn > 0) return true;
        }
        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
