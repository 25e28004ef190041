using System.Numerics;

namespace Lifeline.Platform.Skeletal;

/// <summary>Checks and reshapes convex polygons given as corner lists in either winding.</summary>
internal static class ConvexPolygon
{
    /// <summary>True when every turn goes the same way (collinear corners allowed), no corner repeats and the area is not zero.</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) return false;
        var sign = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var c = points[(i + 2) % points.Length];
            if (Vector2.DistanceSquared(a, b) < 1e-12f) return false;
            var cross = Cross(b - a, c - b);
            if (MathF.Abs(cross) < 1e-9f) continue;
            var s = Math.Sign(cross);
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return sign != 0 && MathF.Abs(SignedArea(points)) > 1e-12f;
    }

    /// <summary>Pushes every edge of a convex polygon outwards by <paramref name="distance"/> (mitred corners).</summary>
    public static Vector2[] Grow(Vector2[] points, float distance)
    {
        var outward = SignedArea(points) > 0f ? 1f : -1f;
        var grown = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var previous = points[(i + points.Length - 1) % points.Length];
            var current = points[i];
            var next = points[(i + 1) % points.Length];
            var n1 = EdgeNormal(previous, current, outward);
            var n2 = EdgeNormal(current, next, outward);
            var denominator = 1f + Vector2.Dot(n1, n2);
            var mitre = denominator < 1e-3f ? n1 : (n1 + n2) / denominator;
            grown[i] = current + mitre * distance;
        }
        return grown;
    }

    /// <summary>The part of a convex polygon with y at or above <paramref name="minY"/>.</summary>
    public static Vector2[] ClipBelow(Vector2[] points, float minY)
    {
        var result = new List<Vector2>(points.Length + 2);
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var aIn = a.Y >= minY;
            var bIn = b.Y >= minY;
            if (aIn) result.Add(a);
            if (aIn == bIn) continue;
            var t = (minY - a.Y) / (b.Y - a.Y);
            result.Add(Vector2.Lerp(a, b, t));
        }
        return result.ToArray();
    }

    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++) area += Cross(points[i], points[(i + 1) % points.Length]);
        return area / 2f;
    }

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to, float outward)
    {
        var edge = Vector2.Normalize(to - from);
        return new Vector2(edge.Y, -edge.X) * outward;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
