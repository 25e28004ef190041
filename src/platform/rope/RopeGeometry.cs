using System.Numerics;

namespace Lifeline.Platform.Rope;

/// <summary>
/// Planar helpers shared by the rope code. Cross products run in double: world coordinates reach
/// about ten units and the tolerance is 1e-5, which is close to what a float can still resolve.
/// </summary>
internal static class RopeGeometry
{
    /// <summary>Distance in world units below which two places count as the same line or point.</summary>
    public const double Tolerance = 1e-5;

    public static double Cross(Vector2 from, Vector2 a, Vector2 b)
    {
        double ax = (double)a.X - from.X, ay = (double)a.Y - from.Y;
        double bx = (double)b.X - from.X, by = (double)b.Y - from.Y;
        return ax * by - ay * bx;
    }

    public static double Length(Vector2 from, Vector2 to)
    {
        double dx = (double)to.X - from.X, dy = (double)to.Y - from.Y;
        return Math.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Signed distance of <paramref name="point"/> from the directed line start→through; positive on the left.</summary>
    public static double SideDistance(Vector2 start, Vector2 through, Vector2 point)
    {
        var length = Length(start, through);
        return length < Tolerance ? 0 : Cross(start, through, point) / length;
    }

    /// <summary>
    /// Which way the segment from <paramref name="pivot"/> turns while its far end moves from
    /// <paramref name="from"/> to <paramref name="to"/>: +1 counter-clockwise, -1 clockwise, 0 no real turn.
    /// </summary>
    public static int TurnSign(Vector2 pivot, Vector2 from, Vector2 to)
    {
        var side = SideDistance(pivot, from, to);
        return side > Tolerance ? 1 : side < -Tolerance ? -1 : 0;
    }

    /// <summary>
    /// Where the line from <paramref name="origin"/> through <paramref name="through"/> meets the
    /// segment from→to, clamped to that segment.
    /// </summary>
    public static Vector2 LineHitOnSegment(Vector2 origin, Vector2 through, Vector2 from, Vector2 to)
    {
        double dx = (double)through.X - origin.X, dy = (double)through.Y - origin.Y;
        double ex = (double)to.X - from.X, ey = (double)to.Y - from.Y;
        var denominator = ex * dy - ey * dx;
        if (Math.Abs(denominator) < 1e-12) return from;
        double ox = (double)origin.X - from.X, oy = (double)origin.Y - from.Y;
        var u = Math.Clamp((ox * dy - oy * dx) / denominator, 0, 1);
        return new Vector2((float)(from.X + u * ex), (float)(from.Y + u * ey));
    }

    /// <summary>True when <paramref name="point"/> lies past <paramref name="through"/> on the way from <paramref name="origin"/>.</summary>
    public static bool IsBeyond(Vector2 origin, Vector2 through, Vector2 point)
    {
        double dx = (double)through.X - origin.X, dy = (double)through.Y - origin.Y;
        double px = (double)point.X - through.X, py = (double)point.Y - through.Y;
        return dx * px + dy * py > 0;
    }
}
