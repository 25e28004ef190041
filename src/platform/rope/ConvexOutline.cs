using System.Numerics;

namespace Lifeline.Platform.Rope;

/// <summary>Brings a convex outline into the form the rope relies on: counter-clockwise, no repeated or collinear points.</summary>
internal static class ConvexOutline
{
    /// <summary>Rewrites <paramref name="points"/> in place and returns how many of them remain.</summary>
    /// <exception cref="ArgumentException">The outline encloses no area or is not convex.</exception>
    public static int Normalise(Span<Vector2> points)
    {
        var count = DropRepeats(points);
        if (count < 3 || Math.Abs(SignedArea(points[..count])) < RopeGeometry.Tolerance)
            throw new ArgumentException("An obstacle outline needs at least three corners around some area.", nameof(points));
        if (SignedArea(points[..count]) < 0) points[..count].Reverse();
        count = DropCollinear(points, count);
        if (!TurnsOnceToTheLeft(points[..count]))
            throw new ArgumentException("An obstacle outline must be convex.", nameof(points));
        return count;
    }

    private static int DropRepeats(Span<Vector2> points)
    {
        var count = 0;
        foreach (var point in points)
        {
            if (count > 0 && RopeGeometry.Length(points[count - 1], point) < RopeGeometry.Tolerance) continue;
            points[count++] = point;
        }
        while (count > 1 && RopeGeometry.Length(points[count - 1], points[0]) < RopeGeometry.Tolerance) count--;
        return count;
    }

    private static int DropCollinear(Span<Vector2> points, int count)
    {
        var removed = true;
        while (removed && count > 3)
        {
            removed = false;
            for (var i = 0; i < count && count > 3; i++)
            {
                var before = points[(i + count - 1) % count];
                var after = points[(i + 1) % count];
                if (Math.Abs(RopeGeometry.SideDistance(before, after, points[i])) > RopeGeometry.Tolerance) continue;
                points[(i + 1)..count].CopyTo(points[i..]);
                count--;
                removed = true;
            }
        }
        return count;
    }

    private static double SignedArea(ReadOnlySpan<Vector2> points)
    {
        double twice = 0;
        for (var i = 0; i < points.Length; i++)
        {
            twice += RopeGeometry.Cross(Vector2.Zero, points[i], points[(i + 1) % points.Length]);
        }
        return twice / 2;
    }

    // Every corner turning left is not enough on its own: a star outline turns left everywhere
    // but winds twice, so the turning angles must also add up to exactly one revolution.
    private static bool TurnsOnceToTheLeft(ReadOnlySpan<Vector2> points)
    {
        double turned = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var before = points[(i + points.Length - 1) % points.Length];
            var after = points[(i + 1) % points.Length];
            if (RopeGeometry.Cross(before, points[i], after) <= 0) return false;
            var incoming = points[i] - before;
            var outgoing = after - points[i];
            turned += Math.Atan2(
                (double)incoming.X * outgoing.Y - (double)incoming.Y * outgoing.X,
                (double)incoming.X * outgoing.X + (double)incoming.Y * outgoing.Y);
        }
        return Math.Abs(turned - Math.Tau) < 1e-3;
    }
}
