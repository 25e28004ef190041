using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Drawing;

/// <summary>Convex outlines of the surface's shapes, as points in canvas pixels.</summary>
internal static class ShapeOutlines
{
    public static int SegmentsForCircle(float radius) => CurveSegments.ForFullTurn(radius, 256);

    /// <summary>A circle whose facets are too small to see on a target drawn at <paramref name="targetPixelsPerCanvasPixel"/>.</summary>
    public static void Circle(Vector2 center, float radius, float targetPixelsPerCanvasPixel, List<Vector2> into)
    {
        into.Clear();
        var segments = SegmentsForCircle(radius * targetPixelsPerCanvasPixel);
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            into.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }

    public static void Rect(RectF rect, List<Vector2> into)
    {
        into.Clear();
        into.Add(new Vector2(rect.X, rect.Y));
        into.Add(new Vector2(rect.Right, rect.Y));
        into.Add(new Vector2(rect.Right, rect.Bottom));
        into.Add(new Vector2(rect.X, rect.Bottom));
    }

    /// <summary>A rectangle whose corners are quarter circles; the radius is clamped to half the shorter side.</summary>
    public static void RoundedRect(RectF rect, float radius, float targetPixelsPerCanvasPixel, List<Vector2> into)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        if (radius < 0.5f)
        {
            Rect(rect, into);
            return;
        }

        into.Clear();
        var steps = CurveSegments.ForQuarterTurn(radius * targetPixelsPerCanvasPixel, 64);
        Corner(new Vector2(rect.Right - radius, rect.Y + radius), radius, -MathF.PI / 2f, steps, into);
        Corner(new Vector2(rect.Right - radius, rect.Bottom - radius), radius, 0f, steps, into);
        Corner(new Vector2(rect.X + radius, rect.Bottom - radius), radius, MathF.PI / 2f, steps, into);
        Corner(new Vector2(rect.X + radius, rect.Y + radius), radius, MathF.PI, steps, into);
    }

    /// <summary>The rectangle a straight line of <paramref name="thickness"/> covers, with square (flush) ends.</summary>
    public static void Line(Vector2 from, Vector2 to, float thickness, List<Vector2> into)
    {
        into.Clear();
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f) return;
        var side = new Vector2(-along.Y, along.X) / length * (thickness / 2f);
        into.Add(from + side);
        into.Add(to + side);
        into.Add(to - side);
        into.Add(from - side);
    }

    private static void Corner(Vector2 center, float radius, float startAngle, int steps, List<Vector2> into)
    {
        for (var i = 0; i <= steps; i++)
        {
            var angle = startAngle + MathF.PI / 2f * i / steps;
            into.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }
}
