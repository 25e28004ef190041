using Lifeline.App;
using Lifeline.Game.Level.Difficulty;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Tests.Game.Level.Difficulty;

/// <summary>No two shipped steps are the same step again, mirrored or moved; and the measure sees such copies.</summary>
public sealed class StepSimilarityTests
{
    /// <summary>
    /// Steps closer than this are one step to a player: below it every corner, friend and hazard sits within a mean
    /// 0.35 units (less than a person's height) of its match with the same hazards. Copies made by mirroring or moving a
    /// step measure 0 to 0.27; the closest two different designs, the shelf of level 5 and the shelf under a beam of
    /// level 21, measure 0.43.
    /// </summary>
    private const float Threshold = 0.35f;

    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    [Fact]
    public void No_two_shipped_steps_are_closer_than_the_threshold()
    {
        var steps = Catalog.Steps.OrderBy(s => s.Key).ToList();
        var close = new List<string>();
        for (var i = 0; i < steps.Count; i++)
            for (var j = i + 1; j < steps.Count; j++)
                if (StepSimilarity.Distance(steps[i].Value, steps[j].Value) is var d && d < Threshold)
                    close.Add($"scenes {steps[i].Key} and {steps[j].Key}: {d:0.00}");
        Assert.Empty(close);
    }

    public static TheoryData<string, bool, float, float> Copies() => new()
    {
        { "itself", false, 0f, 0f },
        { "mirrored", true, 0f, 0f },
        { "moved", false, 0.4f, -0.3f },
        { "mirrored and moved", true, -0.5f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void A_step_mirrored_or_moved_measures_as_the_same_step(string what, bool mirror, float dx, float dy)
    {
        var original = Catalog.StepFor(42)!;
        Assert.True(StepSimilarity.Distance(original, Transformed(original, mirror, dx, dy)) < 0.05f, what);
    }

    [Fact]
    public void The_same_blocks_under_another_hazard_are_another_step()
    {
        var original = Catalog.StepFor(42)!;
        var other = Transformed(original, false, 0f, 0f);
        other.hazards = [new HazardLayout { kind = "gun", x = -4.2f, y = -1f }];
        Assert.True(StepSimilarity.Distance(original, other) > Threshold);
    }

    private static StepLayout Transformed(StepLayout s, bool mirror, float dx, float dy)
    {
        var k = mirror ? -1f : 1f;
        Point2 P(Point2 p) => new() { x = k * p.x + dx, y = p.y + dy };
        return new StepLayout
        {
            startPost = P(s.startPost),
            endZone = P(s.endZone),
            obstacles = s.obstacles.Select(o => new ObstacleLayout
            {
                shape = o.shape,
                x = k * o.x + dx,
                y = o.y + dy,
                width = o.width,
                height = o.height,
                radius = o.radius,
                rotation = k * o.rotation,
                points = o.points,
            }).ToList(),
            waiting = s.waiting.Select(w => new PlacedObject { x = k * w.x + dx, y = w.y + dy }).ToList(),
            climbers = s.climbers.Select(w => new PlacedObject { x = k * w.x + dx, y = w.y + dy }).ToList(),
            hazards = s.hazards.Select(h => new HazardLayout
            {
                kind = h.kind,
                mover = h.mover,
                rhythm = h.rhythm,
                x = k * h.x + dx,
                y = h.y + dy,
                points = h.points.Select(P).ToList(),
            }).ToList(),
        };
    }
}
