using System.Numerics;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Level.Difficulty;

/// <summary>
/// How alike two steps look and play. Each step is two sets of typed points: its layout (obstacle corners, the post,
/// the end zone, waiting friends, climbers) and its hazards (each by its kind and mover or rhythm, at its place and along
/// its track). Each set is compared both ways, point by point with the nearest point of the same type: the mean gap in
/// world units, each gap capped at <see cref="Cap"/> (a point with no counterpart costs the cap). The distance is the
/// layout's gap plus the hazards', so the same blocks under other hazards make another step, and it is taken at the
/// best of the plain and the mirrored step and of the shifts that line up their posts, end zones or obstacles.
/// </summary>
public static class StepSimilarity
{
    /// <summary>A gap this wide or wider counts as no match: more than a shelf's length in a ten-unit-wide view.</summary>
    public const float Cap = 2f;

    public static float Distance(StepLayout a, StepLayout b)
    {
        var (la, ha) = (Layout(a, mirror: false), Hazards(a, mirror: false));
        var best = float.MaxValue;
        foreach (var mirror in new[] { false, true })
        {
            var (lb, hb) = (Layout(b, mirror), Hazards(b, mirror));
            foreach (var shift in Shifts(a, b, mirror, la, lb))
                best = MathF.Min(best, Gap(la, lb, shift) + Gap(ha, hb, shift));
        }
        return best;
    }

    private static IEnumerable<Vector2> Shifts(StepLayout a, StepLayout b, bool mirror, List<(string, Vector2)> pa, List<(string, Vector2)> pb)
    {
        float S(float x) => mirror ? -x : x;
        yield return Vector2.Zero;
        yield return new Vector2(a.startPost.x - S(b.startPost.x), a.startPost.y - b.startPost.y);
        yield return new Vector2(a.endZone.x - S(b.endZone.x), a.endZone.y - b.endZone.y);
        var ca = Centre(pa, "obstacle");
        var cb = Centre(pb, "obstacle");
        if (ca is { } x && cb is { } y) yield return x - y;
    }

    private static Vector2? Centre(List<(string Type, Vector2 At)> points, string type)
    {
        var of = points.Where(p => p.Type == type).Select(p => p.At).ToList();
        return of.Count == 0 ? null : of.Aggregate(Vector2.Zero, (s, p) => s + p) / of.Count;
    }

    private static float Gap(List<(string, Vector2)> a, List<(string, Vector2)> b, Vector2 shift) =>
        a.Count + b.Count == 0 ? 0f : (OneWay(a, b, shift) * a.Count + OneWay(b, a, -shift) * b.Count) / (a.Count + b.Count);

    /// <summary>Mean capped gap from each point of <paramref name="from"/> to the nearest of its type in <paramref name="to"/> moved by <paramref name="shift"/>.</summary>
    private static float OneWay(List<(string Type, Vector2 At)> from, List<(string Type, Vector2 At)> to, Vector2 shift)
    {
        if (from.Count == 0) return 0f;
        var total = 0f;
        foreach (var (type, at) in from)
        {
            var nearest = Cap;
            foreach (var (other, p) in to)
                if (other == type) nearest = MathF.Min(nearest, Vector2.Distance(at, p + shift));
            total += nearest;
        }
        return total / from.Count;
    }

    private static List<(string Type, Vector2 At)> Layout(StepLayout s, bool mirror)
    {
        var sx = mirror ? -1f : 1f;
        var points = new List<(string, Vector2)>
        {
            ("post", new Vector2(sx * s.startPost.x, s.startPost.y)),
            ("zone", new Vector2(sx * s.endZone.x, s.endZone.y)),
        };
        // The people's own ledge beside the post is in every step: it tells nothing about the step.
        foreach (var o in s.obstacles.Skip(1))
            foreach (var c in Scene.ObstacleFactory.RopeShape(o).Corners.ToArray().Where((_, i) => o.shape != "circle" || i % 8 == 0))
                points.Add(("obstacle", new Vector2(sx * c.X, c.Y)));
        points.AddRange(s.waiting.Select(w => ("friend", new Vector2(sx * w.x, w.y))));
        points.AddRange(s.climbers.Select(w => ("climber", new Vector2(sx * w.x, w.y))));
        return points;
    }

    private static List<(string Type, Vector2 At)> Hazards(StepLayout s, bool mirror)
    {
        var sx = mirror ? -1f : 1f;
        var points = new List<(string, Vector2)>();
        foreach (var h in s.hazards.Where(h => h.kind != "catcher"))
        {
            var type = $"{h.kind} {h.mover}{h.rhythm}";
            points.Add((type, new Vector2(sx * h.x, h.y)));
            points.AddRange(h.points.Select(p => (type, new Vector2(sx * p.x, p.y))));
        }
        return points;
    }
}
