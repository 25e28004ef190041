using Lifeline.App;
using Lifeline.Game.Level.Difficulty;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Tests.Game.Level.Difficulty;

/// <summary>The meter plays steps through the real input path and tells what the losses were lost to.</summary>
public sealed class DifficultyMeterTests
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    [Theory]
    [InlineData(11, 0, "laser")]
    [InlineData(14, 1, "cannon")]
    public void Losses_are_put_down_to_the_hazard_that_killed(int level, int step, string kind)
    {
        // Level 11's first step has one blinking beam and nothing else to lose to; level 14's second, two cannons whose
        // balls fly free of them.
        var measured = new DifficultyMeter(Catalog).Measure(level, step, 8);
        Assert.True(measured.Lost > 0, $"no player lost to the {kind}");
        Assert.Equal(0, measured.LostWithoutKill);
        Assert.Equal(measured.Lost, measured.Hazards.Where(h => h.Kind == kind).Sum(h => h.Losses));
        Assert.All(measured.Hazards, h => Assert.True(h.KillingPlays >= h.Losses));
        Assert.Equal(2, measured.CarelessPlays);
    }

    [Fact]
    public void The_first_step_is_won_by_every_player()
    {
        var measured = new DifficultyMeter(Catalog).Measure(1, 0, 8);
        Assert.Equal(0, measured.Lost);
        Assert.True(measured.MeanWinnerBends >= 0);
    }

    [Fact]
    public void The_same_population_measures_the_same()
    {
        var meter = new DifficultyMeter(Catalog);
        Assert.Equal(meter.Measure(14, 0, 6).ToLine(), meter.Measure(14, 0, 6).ToLine());
    }
}
