using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>Outlines of convex sprite shapes in the sprite's local frame (world units, y up).</summary>
internal static class ConvexGeometry
{
    /// <summary>Enough room for any outline this class writes, and for a clipped copy of it.</summary>
    public const int MaxPoints = 64;

    private const int CircleSegments = 40;
    private const int CornerSegments = 7;

    /// <summary>
    /// Writes the shape's outline grown outward by <paramref name="inflate"/> units and answers the point count;
    /// curves get as many sides as <paramref name="pixelsPerUnit"/> on screen calls for, at most 40 a turn.
    /// </summary>
    public static int Outline(Sprite sprite, float inflate, float pixelsPerUnit, Span<Vector2> into)
    {
        var min = -sprite.Pivot * sprite.Size - new Vector2(inflate);
        var max = (Vector2.One - sprite.Pivot) * sprite.Size + new Vector2(inflate);
        switch (sprite.Shape)
        {
            case SpriteShape.Circle:
            case SpriteShape.Ellipse:
                var radii = (max - min) * 0.5f;
                return Ellipse((min + max) * 0.5f, radii, CurveSegments.ForFullTurn(MathF.Max(radii.X, radii.Y) * pixelsPerUnit, CircleSegments), into);
            case SpriteShape.RoundedRectangle:
                var radius = sprite.CornerRadius + inflate;
                return RoundedRectangle(min, max, radius, CurveSegments.ForQuarterTurn(radius * pixelsPerUnit, CornerSegments), into);
            case SpriteShape.ConvexPolygon:
                return Inflated(sprite.Points, inflate, into);
            default:
                return Rectangle(min, max, into);
        }
    }

    /// <summary>Corners top-left, top-right, bottom-right, bottom-left (y up, so "top" is the larger y).</summary>
    public static int Rectangle(Vector2 min, Vector2 max, Span<Vector2> into)
    {
        into[0] = new Vector2(min.X, max.Y);
        into[1] = max;
        into[2] = new Vector2(max.X, min.Y);
        into[3] = min;
        return 4;
    }

    private static int Ellipse(Vector2 center, Vector2 radii, int segments, Span<Vector2> into)
    {
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            into[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return segments;
    }

    private static int RoundedRectangle(Vector2 min, Vector2 max, float radius, int cornerSegments, Span<Vector2> into)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        if (r <= 0f) return Rectangle(min, max, into);
        var count = 0;
        // Corner centres counter-clockwise from the bottom right, each arc a quarter turn.
        Span<Vector2> centres = [new(max.X - r, min.Y + r), new(max.X - r, max.Y - r), new(min.X + r, max.Y - r), new(min.X + r, min.Y + r)];
        for (var corner = 0; corner < 4; corner++)
        {
            var start = -MathF.PI / 2f + corner * MathF.PI / 2f;
            for (var s = 0; s <= cornerSegments; s++)
            {
                var a = start + s * (MathF.PI / 2f) / cornerSegments;
                into[count++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        return count;
    }

    /// <summary>Moves each edge of the polygon outward by <paramref name="by"/>, whatever its winding.</summary>
    private static int Inflated(ReadOnlySpan<Vector2> points, float by, Span<Vector2> into)
    {
        var n = points.Length;
        if (by == 0f)
        {
            points.CopyTo(into);
            return n;
        }
        var area = 0f;
        for (var i = 0; i < n; i++) area += Cross(points[i], points[(i + 1) % n]);
        var outward = area >= 0f ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var here = points[i];
            var next = points[(i + 1) % n];
            var n1 = OutwardNormal(prev, here, outward);
            var n2 = OutwardNormal(here, next, outward);
            var bisector = n1 + n2;
            var lengthSq = bisector.LengthSquared();
            if (lengthSq < 1e-8f)
            {
                into[i] = here + n1 * by;
                continue;
            }
            // The mitre: along the bisector, far enough that both edges move by exactly "by".
            var dir = bisector / MathF.Sqrt(lengthSq);
            var cos = MathF.Max(Vector2.Dot(dir, n1), 0.25f);
            into[i] = here + dir * (by / cos);
        }
        return n;
    }

    private static Vector2 OutwardNormal(Vector2 a, Vector2 b, float outward)
    {
        var d = b - a;
        var len = d.Length();
        if (len < 1e-8f) return Vector2.Zero;
        return new Vector2(d.Y, -d.X) / len * outward;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
