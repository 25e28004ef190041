using Lifeline.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;

namespace Lifeline.Tests.Game.Level;

/// <summary>
/// Design rules every shipped step keeps: past the teaching levels the obvious move does not win, and
/// everything the player must see fits a portrait view ten units wide above the banner strip.
/// </summary>
public sealed class ShippedStepDesignTests
{
    /// <summary>Levels up to this one may be won by dragging the hook straight down: they teach the drag.</summary>
    private const int LastTeachingLevel = 3;

    // The 9:16 view is 17.8 units tall; the bottom of it is covered by the banner strip. Taller screens show more.
    private const float ViewHalfWidth = 4.8f;
    private const float ViewBottomAboveBanner = -7.3f;
    private const float ViewTop = 7.6f;

    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    public static TheoryData<int, int> StepsPastTheTeachingLevels()
    {
        var data = new TheoryData<int, int>();
        var levels = Catalog.Progress.levelProgress;
        for (var level = LastTeachingLevel + 1; level <= levels.Count; level++)
            for (var step = 0; step < levels[level - 1].listIndexLevel.Length; step++)
                data.Add(level, step);
        return data;
    }

    /// <summary>Start, grab the hook, drag it in a straight line into the end zone, let go and keep everyone coming.</summary>
    private static List<SolutionAction> PlainStraightDrag(StepLayout layout) =>
    [
        new() { action = "click", control = "start" },
        new() { action = "press", x = layout.hook.x, y = layout.hook.y },
        new() { action = "drag", points = [new Point2 { x = layout.endZone.x, y = layout.endZone.y }], seconds = 0.5f },
        new() { action = "wait", seconds = 0.35f },
        new() { action = "release" },
        new() { action = "hold", seconds = layout.settings.spawPeople * 0.12f + 1.5f },
    ];

    [Theory]
    [MemberData(nameof(StepsPastTheTeachingLevels))]
    public void A_plain_straight_drag_to_the_end_zone_does_not_win(int level, int step)
    {
        var layout = Catalog.StepFor(Catalog.Progress.levelProgress[level - 1].listIndexLevel[step])!;
        var result = new LevelVerifier(Catalog).PlayStep(level, step, PlainStraightDrag(layout));
        Assert.True(result.Outcome != StepOutcome.Won, $"won by a straight drag: {result.Reached}/{result.Needed} ({result.Detail})");
    }

    [Fact]
    public void Everything_that_matters_in_a_step_lies_inside_the_portrait_view_above_the_banner()
    {
        var outside = new List<string>();
        foreach (var (scene, layout) in Catalog.Steps.OrderBy(s => s.Key))
        {
            foreach (var (what, x, y) in ImportantPoints(layout))
                if (x < -ViewHalfWidth || x > ViewHalfWidth || y < ViewBottomAboveBanner || y > ViewTop)
                    outside.Add($"scene {scene}: {what} at ({x:0.##}, {y:0.##})");
        }
        Assert.Empty(outside);
    }

    private static IEnumerable<(string What, float X, float Y)> ImportantPoints(StepLayout s)
    {
        yield return ("start post", s.startPost.x, s.startPost.y);
        yield return ("hook", s.hook.x, s.hook.y);
        yield return ("people start", s.peopleStart.x, s.peopleStart.y);
        // The whole end zone must show, not only its centre.
        yield return ("end zone left edge", s.endZone.x - s.endZoneRadius, s.endZone.y);
        yield return ("end zone right edge", s.endZone.x + s.endZoneRadius, s.endZone.y);
        yield return ("end zone bottom", s.endZone.x, s.endZone.y - s.endZoneRadius);
        yield return ("end zone top", s.endZone.x, s.endZone.y + s.endZoneRadius);
        foreach (var p in s.waiting) yield return ("waiting person", p.x, p.y);
        foreach (var p in s.climbers) yield return ("climber", p.x, p.y);
        foreach (var p in s.diamonds) yield return ("diamond", p.x, p.y);
        foreach (var h in s.hazards)
        {
            yield return (h.kind, h.x, h.y);
            foreach (var p in h.points) yield return (h.kind + " track point", p.x, p.y);
        }
    }
}
