/*
 * Checks the planned drags and holds against the step's geometry and settings, without playing the
 * step. Each plan is drawn from a Random with a fixed seed, so a failing one can be repeated. The
 * route test gathers its faults over the whole catalog and reports them together.
 */
using System.Numerics;
using Lifeline.App;
using Lifeline.Game.Level.Difficulty;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Tests.Game.Level.Difficulty;

/// <summary>The made-up players drag where a person would: round every solid, into the end zone, and hold as their kind does.</summary>
public sealed class PlausiblePlayerTests
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    [Fact]
    public void Every_planned_route_keeps_clear_of_the_obstacles_and_ends_in_the_end_zone()
    {
        var faults = new List<string>();
        foreach (var (scene, layout) in Catalog.Steps)
        {
            // Bombs are left out because a hasty player may cross them.
            var geometry = RouteGeometry.Of(layout, withBombs: false);
            for (var seed = 0; seed < 4; seed++)
            {
                var play = PlausiblePlayer.Plan(layout, PlayerKind.Hasty, new Random(seed));
                var drag = play.Actions.Single(a => a.action == "drag");
                var from = layout.hook.ToVector();
                foreach (var p in drag.points.Select(p => p.ToVector()))
                {
                    // One percent of slack keeps a stroke planned at exactly the clearance from
                    // failing on rounding.
                    if (!geometry.IsClear(from, p, RoutePlanner.Clearance * 0.99f)) faults.Add($"scene {scene}: the stroke {from} to {p} touches a solid");
                    from = p;
                }
                // After the loop, from holds the last point of the drag, or the hook if there were
                // none.
                if (Vector2.Distance(from, layout.endZone.ToVector()) > layout.endZoneRadius) faults.Add($"scene {scene}: the drag ends outside the zone at {from}");
                // The first stroke starts at the hook, so three points make three strokes and two
                // bends.
                if (play.Bends != drag.points.Count - 1) faults.Add($"scene {scene}: {play.Bends} bends reported for {drag.points.Count - 1}");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void A_wary_player_steers_round_a_bomb_that_a_hasty_one_may_cross()
    {
        // The bomb lies on the straight line from hook to end zone, so only the withBombs flag
        // decides whether that line is clear.
        var layout = new StepLayout
        {
            hook = new Point2 { x = 0f, y = 4f },
            endZone = new Point2 { x = 0f, y = -4f },
            hazards = [new HazardLayout { kind = "bomb", x = 0f, y = 0f, width = 0.6f }],
        };
        Assert.True(RouteGeometry.Of(layout, withBombs: false).IsClear(new Vector2(0f, 4f), new Vector2(0f, -4f), RoutePlanner.Clearance));
        Assert.False(RouteGeometry.Of(layout, withBombs: true).IsClear(new Vector2(0f, 4f), new Vector2(0f, -4f), RoutePlanner.Clearance));
    }

    [Theory]
    [InlineData(PlayerKind.Careless, 1)]
    [InlineData(PlayerKind.Careful, 2)]
    [InlineData(PlayerKind.Hasty, 1)]
    public void Each_kind_holds_long_enough_to_send_everyone(PlayerKind kind, int fewestHolds)
    {
        var layout = Catalog.StepFor(23)!;
        for (var seed = 0; seed < 20; seed++)
        {
            var holds = PlausiblePlayer.Plan(layout, kind, new Random(seed)).Actions.Where(a => a.action == "hold").ToList();
            Assert.True(holds.Count >= fewestHolds, $"{kind} held {holds.Count} times");
            // The holds together must last 0.1 s per person: 20 people need 2 s.
            Assert.True(holds.Sum(h => h.seconds) >= layout.settings.spawPeople * 0.1f, $"{kind} held {holds.Sum(h => h.seconds)} s");
            // Exactly one hold is allowed here, so it has to cover the whole time by itself.
            if (kind == PlayerKind.Careless) Assert.Single(holds);
        }
    }
}
