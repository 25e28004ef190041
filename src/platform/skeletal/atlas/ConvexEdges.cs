using System.Numerics;

namespace Lifeline.Platform.Skeletal.Atlas;

/// <summary>The edge lines of a convex polygon, for the signed distance from a point to its outline.</summary>
internal static class ConvexEdges
{
    /// <summary>Per edge, its outward unit normal (X, Y) and offset (Z), so a point's distance is dot(n, p) - offset.</summary>
    public static Vector3[] From(Vector2[] points)
    {
        var area = ConvexPolygon.SignedArea(points);
        if (MathF.Abs(area) < 1e-6f) return [];
        var outward = area > 0f ? 1f : -1f;
        var edges = new List<Vector3>(points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var along = b - a;
            var length = along.Length();
            if (length < 1e-6f) continue;
            var normal = new Vector2(along.Y, -along.X) / length * outward;
            edges.Add(new Vector3(normal, Vector2.Dot(normal, a)));
        }
        return edges.ToArray();
    }

    /// <summary>Positive outside, negative inside: the largest distance past any edge line.</summary>
    public static float Distance(Vector3[] edges, Vector2 point)
    {
        var distance = float.MinValue;
        foreach (var edge in edges)
            distance = MathF.Max(distance, edge.X * point.X + edge.Y * point.Y - edge.Z);
        return distance;
    }
}
