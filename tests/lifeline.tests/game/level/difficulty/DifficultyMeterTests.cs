using Lifeline.Game.App;
using Lifeline.Game.Level.Difficulty;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Tests.Level.Difficulty;

/// <summary>The meter plays steps through the real input path and tells what the losses were lost to.</summary>
public sealed class DifficultyMeterTests
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    [Fact]
    public void Losses_on_a_beam_step_are_put_down_to_the_beam()
    {
        // Level 11's first step: one blinking beam across the drop, nothing else to lose to.
        var measured = new DifficultyMeter(Catalog).Measure(11, 0, 8);
        Assert.True(measured.Lost > 0, "no player lost to the beam");
        Assert.Equal(measured.Lost - measured.LostWithoutKill, measured.Hazards.Sum(h => h.Losses));
        var beam = Assert.Single(measured.Hazards, h => h.Kind == "laser");
        Assert.True(beam.KillingPlays >= beam.Losses);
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
