using System.Numerics;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Level.Difficulty;

/// <summary>
/// Draws the routes a person drags the hook along: from the hook to somewhere inside the end zone through a few
/// bends taken in order toward the zone, each stroke clear of what the player sees as solid.
/// </summary>
public sealed class RoutePlanner
{
    /// <summary>How far from a solid a person keeps the pointer: about the hook's own size.</summary>
    public const float Clearance = 0.25f;

    private const float ViewHalfWidth = 4.3f;
    private const int TriesPerBendCount = 400;

    private readonly StepLayout _layout;
    private readonly RouteGeometry _geometry;

    public RoutePlanner(StepLayout layout, RouteGeometry geometry)
    {
        _layout = layout;
        _geometry = geometry;
    }

    /// <summary>
    /// A route with at least <paramref name="bends"/> bends of its own (more when no route with that many is clear), ending
    /// in the end zone and passing near each of <paramref name="aims"/> (friends the player means to pick up); the hook's own
    /// start is not in the list. Null when no clear route of up to <paramref name="mostBends"/> bends turned up.
    /// </summary>
    public List<Vector2>? Plan(Random random, int bends, IReadOnlyList<Vector2> aims, int mostBends = 5)
    {
        for (var count = bends; count <= mostBends; count++)
            for (var attempt = 0; attempt < TriesPerBendCount; attempt++)
                if (TryRoute(random, count, aims) is { } route) return route;
        return null;
    }

    private List<Vector2>? TryRoute(Random random, int bends, IReadOnlyList<Vector2> aims)
    {
        var hook = _layout.hook.ToVector();
        var zone = _layout.endZone.ToVector();
        var low = MathF.Min(hook.Y, zone.Y) - 0.4f;
        var high = MathF.Max(hook.Y, zone.Y) + 0.4f;
        var downward = zone.Y <= hook.Y;
        var route = new List<Vector2>(bends + 1);
        for (var i = 0; i < bends; i++)
            route.Add(new Vector2(Between(random, -ViewHalfWidth, ViewHalfWidth), Between(random, low, high)));
        // A friend is picked up by a rope that passes just over their head.
        foreach (var aim in aims) route.Add(aim + new Vector2(Between(random, -0.4f, 0.4f), Between(random, 0.3f, 0.7f)));
        route.Sort((p, q) => downward ? q.Y.CompareTo(p.Y) : p.Y.CompareTo(q.Y));
        var angle = Between(random, 0f, MathF.Tau);
        route.Add(zone + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (_layout.endZoneRadius * 0.4f * (float)random.NextDouble()));
        var from = hook;
        foreach (var point in route)
        {
            if (!_geometry.IsClear(from, point, Clearance)) return null;
            from = point;
        }
        return route;
    }

    private static float Between(Random random, float low, float high) => low + (high - low) * (float)random.NextDouble();
}
