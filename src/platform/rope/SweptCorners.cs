using System.Numerics;

namespace Lifeline.Platform.Rope;

/// <summary>
/// Finds the first obstacle corner met by the free rope segment as it turns about its pivot while
/// the end moves from one place to another, i.e. the first corner inside the swept triangle.
/// </summary>
internal static class SweptCorners
{
    /// <summary>
    /// Looks for the corner with the smallest turn from pivot→from; of corners in line with the pivot,
    /// the outermost, since the rope lies over the nearer ones and bends only at the last.
    /// Obstacles holding <paramref name="from"/> or <paramref name="to"/> are skipped, as are the excluded corners.
    /// </summary>
    public static bool TryFindFirst(
        IReadOnlyList<RopeObstacle> obstacles,
        Vector2 pivot,
        Vector2 from,
        Vector2 to,
        int turnSign,
        List<RopeCorner> excluded,
        out RopeCorner first)
    {
        first = default;
        var found = false;
        for (var o = 0; o < obstacles.Count; o++)
        {
            var obstacle = obstacles[o];
            if (IsOutsideSweep(obstacle, pivot, from, to)) continue;
            if (obstacle.ContainsStrictly(from) || obstacle.ContainsStrictly(to)) continue;
            var corners = obstacle.Corners;
            for (var i = 0; i < corners.Length; i++)
            {
                var corner = corners[i];
                if (!IsInSweep(pivot, from, to, turnSign, corner)) continue;
                if (!CanHoldRope(pivot, turnSign, corners, i)) continue;
                var candidate = new RopeCorner(obstacle, i, corner);
                if (IsExcluded(excluded, candidate)) continue;
                if (found && !IsMetEarlier(pivot, turnSign, candidate.Position, first.Position)) continue;
                first = candidate;
                found = true;
            }
        }
        return found;
    }

    private static bool IsOutsideSweep(RopeObstacle obstacle, Vector2 pivot, Vector2 from, Vector2 to)
    {
        var low = Vector2.Min(pivot, Vector2.Min(from, to));
        var high = Vector2.Max(pivot, Vector2.Max(from, to));
        var nearest = Vector2.Clamp(obstacle.BoundsCenter, low, high);
        return Vector2.Distance(nearest, obstacle.BoundsCenter) > obstacle.BoundsRadius;
    }

    // Corners on the starting line count (the rope may already rest on one) and so do corners on the
    // end's own path; corners on the final line do not, so a rope laid straight over a corner stays straight.
    private static bool IsInSweep(Vector2 pivot, Vector2 from, Vector2 to, int turnSign, Vector2 corner)
    {
        const double tolerance = RopeGeometry.Tolerance;
        return RopeGeometry.SideDistance(pivot, from, corner) * turnSign >= -tolerance
            && RopeGeometry.SideDistance(pivot, to, corner) * turnSign < -tolerance
            && RopeGeometry.SideDistance(from, to, corner) * turnSign >= -tolerance;
    }

    // The rope can only catch a corner whose obstacle lies wholly ahead of the turning segment;
    // otherwise the corner is on the far side of its own obstacle or the rope is swinging away from it.
    private static bool CanHoldRope(Vector2 pivot, int turnSign, ReadOnlySpan<Vector2> corners, int index)
    {
        var corner = corners[index];
        var before = corners[index == 0 ? corners.Length - 1 : index - 1];
        var after = corners[index + 1 == corners.Length ? 0 : index + 1];
        return RopeGeometry.SideDistance(pivot, corner, before) * turnSign >= -RopeGeometry.Tolerance
            && RopeGeometry.SideDistance(pivot, corner, after) * turnSign >= -RopeGeometry.Tolerance;
    }

    private static bool IsMetEarlier(Vector2 pivot, int turnSign, Vector2 candidate, Vector2 best)
    {
        var candidateIsFarther = RopeGeometry.Length(pivot, candidate) > RopeGeometry.Length(pivot, best);
        var (far, near) = candidateIsFarther ? (candidate, best) : (best, candidate);
        var offLine = RopeGeometry.SideDistance(pivot, far, near);
        if (Math.Abs(offLine) <= RopeGeometry.Tolerance) return candidateIsFarther;
        return RopeGeometry.SideDistance(pivot, best, candidate) * turnSign < 0;
    }

    private static bool IsExcluded(List<RopeCorner> excluded, RopeCorner candidate)
    {
        foreach (var corner in excluded)
        {
            if (corner.IsSameCorner(candidate)) return true;
        }
        return false;
    }
}
