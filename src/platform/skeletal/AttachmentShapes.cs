/*
 * Generates corner lists for ellipses and rounded rectangles, counter-clockwise and without
 * repeated corners, so that polygon code working edge by edge never meets an edge of zero length.
 */
using System.Numerics;

namespace Lifeline.Platform.Skeletal;

/// <summary>The convex corner lists of the procedural attachment shapes, centred on the shape's own origin, y up.</summary>
internal static class AttachmentShapes
{
    private const int EllipseSegments = 28;
    private const int CornerSegments = 5;

    public static Vector2[] Ellipse(float width, float height)
    {
        var points = new Vector2[EllipseSegments];
        for (var i = 0; i < EllipseSegments; i++)
        {
            // Stops one step short of a full turn, so the first corner is not repeated.
            var angle = i * MathF.Tau / EllipseSegments;
            points[i] = new Vector2(MathF.Cos(angle) * width / 2f, MathF.Sin(angle) * height / 2f);
        }
        return points;
    }

    /// <summary>A rectangle with round corners; a radius of half the shorter side makes a capsule.</summary>
    public static Vector2[] RoundedRect(float width, float height, float radius)
    {
        var hw = width / 2f;
        var hh = height / 2f;
        // A larger radius would push the corner centres past each other.
        radius = Math.Clamp(radius, 0f, MathF.Min(hw, hh));
        if (radius <= 0f) return [new(hw, hh), new(-hw, hh), new(-hw, -hh), new(hw, -hh)];

        var points = new List<Vector2>(4 * (CornerSegments + 1));
        // Counter-clockwise from the top right, matching the quarter turn each corner index adds
        // to the angle below: corner 1 sweeps from 90 to 180 degrees.
        Vector2[] centres = [new(hw - radius, hh - radius), new(-hw + radius, hh - radius), new(-hw + radius, -hh + radius), new(hw - radius, -hh + radius)];
        for (var corner = 0; corner < 4; corner++)
            for (var s = 0; s <= CornerSegments; s++)
            {
                var angle = (corner + (float)s / CornerSegments) * MathF.PI / 2f;
                var point = centres[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                // At the maximum radius neighbouring centres coincide, so one arc ends where the
                // next begins.
                if (points.Count == 0 || Vector2.DistanceSquared(points[^1], point) > 1e-12f) points.Add(point);
            }
        // The last arc can likewise end on the very first point.
        if (Vector2.DistanceSquared(points[0], points[^1]) <= 1e-12f) points.RemoveAt(points.Count - 1);
        return points.ToArray();
    }
}
