using System.Numerics;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Level.Difficulty;

/// <summary>
/// Makes up the input a person gives a step: start, grab the hook, drag it along a route of a few bends into the
/// end zone, let go, then hold to send the people, with speeds, pauses and hold lengths drawn around what people do.
/// </summary>
public static class PlausiblePlayer
{
    // Each person leaves the black hole after a tenth of a second of holding.
    private const float HoldPerPerson = 0.1f;

    // Most people try the fewest bends that look clear; some swing wider.
    private static readonly double[] BendWeights = [0.3, 0.35, 0.2, 0.15];

    public static PlannedPlay Plan(StepLayout layout, PlayerKind kind, Random random)
    {
        var geometry = RouteGeometry.Of(layout, withBombs: kind == PlayerKind.Careful);
        var planner = new RoutePlanner(layout, geometry);
        var bends = PreferredBends(random);
        var route = planner.Plan(random, bends, FriendsAimedFor(layout, kind, random)) ?? planner.Plan(random, bends, []) ?? [layout.endZone.ToVector()];
        var actions = new List<SolutionAction>
        {
            new() { action = "click", control = "start" },
            new() { action = "press", x = layout.hook.x, y = layout.hook.y },
            new() { action = "drag", points = route.Select(p => new Point2 { x = p.X, y = p.Y }).ToList(), seconds = DragSeconds(layout, route, kind, random) },
            new() { action = "wait", seconds = SettleSeconds(kind, random) },
            new() { action = "release" },
        };
        AddHolds(actions, layout.settings.spawPeople * HoldPerPerson + 0.5f, kind, random);
        return new PlannedPlay(kind, route.Count - 1, actions);
    }

    /// <summary>Most careful players and some hasty ones steer past the waiting friends; a careless one heads for the zone.</summary>
    private static List<Vector2> FriendsAimedFor(StepLayout layout, PlayerKind kind, Random random)
    {
        var share = kind switch
        {
            PlayerKind.Careful => 0.8,
            PlayerKind.Hasty => 0.5,
            _ => 0.0,
        };
        return random.NextDouble() < share ? layout.waiting.Select(w => new Vector2(w.x, w.y)).ToList() : [];
    }

    private static int PreferredBends(Random random)
    {
        var roll = random.NextDouble();
        for (var bends = 0; bends < BendWeights.Length; bends++)
        {
            roll -= BendWeights[bends];
            if (roll < 0) return bends;
        }
        return BendWeights.Length - 1;
    }

    private static float DragSeconds(StepLayout layout, List<Vector2> route, PlayerKind kind, Random random)
    {
        var length = 0f;
        var from = layout.hook.ToVector();
        foreach (var p in route)
        {
            length += Vector2.Distance(from, p);
            from = p;
        }
        var unitsPerSecond = kind == PlayerKind.Careful ? Between(random, 6f, 12f) : Between(random, 12f, 22f);
        return length / unitsPerSecond;
    }

    /// <summary>How long the pointer rests in the zone before letting go: the hook trails the pointer a little.</summary>
    private static float SettleSeconds(PlayerKind kind, Random random) => kind switch
    {
        PlayerKind.Careful => Between(random, 0.3f, 0.8f),
        PlayerKind.Hasty => Between(random, 0.2f, 0.45f),
        _ => 0.25f,
    };

    private static void AddHolds(List<SolutionAction> actions, float needed, PlayerKind kind, Random random)
    {
        if (kind == PlayerKind.Careless)
        {
            actions.Add(new SolutionAction { action = "hold", seconds = needed + 1f });
            return;
        }
        var careful = kind == PlayerKind.Careful;
        actions.Add(new SolutionAction { action = "wait", seconds = careful ? Between(random, 0.3f, 2.0f) : Between(random, 0f, 0.6f) });
        for (var held = 0f; held < needed;)
        {
            var hold = careful ? Between(random, 0.3f, 1.2f) : Between(random, 1.0f, 2.5f);
            actions.Add(new SolutionAction { action = "hold", seconds = hold });
            actions.Add(new SolutionAction { action = "wait", seconds = careful ? Between(random, 0.5f, 2.0f) : Between(random, 0.2f, 1.0f) });
            held += hold;
        }
    }

    private static float Between(Random random, float low, float high) => low + (high - low) * (float)random.NextDouble();
}
