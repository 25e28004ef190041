using Lifeline.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;

namespace Lifeline.Tests.Game.Level;

/// <summary>Hazard steps are won by their timed solutions and lost by the same moves played as if the hazard were not there.</summary>
public sealed class HazardLevelTests
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    private static StepLayout StepOf(int level, int step) =>
        Catalog.StepFor(Catalog.Progress.levelProgress[level - 1].listIndexLevel[step])!;

    /// <summary>The same rope, then every rider released in one hold as soon as the hook is let go.</summary>
    private static List<SolutionAction> HoldingThrough(StepLayout layout)
    {
        var release = layout.solution.FindIndex(a => a.action == "release");
        var moves = layout.solution.Take(release + 1).ToList();
        moves.Add(new SolutionAction { action = "hold", seconds = layout.settings.spawPeople * 0.1f + 0.6f });
        return moves;
    }

    [Theory]
    [InlineData(11, 0)] // a blinking beam
    [InlineData(12, 1)] // a sweeping beam behind a shield
    [InlineData(13, 0)] // the eight-beam wave
    [InlineData(14, 0)] // two turrets
    [InlineData(14, 1)] // cannons
    [InlineData(15, 0)] // an orbiting saw
    [InlineData(16, 1)] // a tracked mover and a patrol
    [InlineData(17, 0)] // a swinging blade
    [InlineData(17, 1)] // a walker
    [InlineData(18, 0)] // a twin rotor
    [InlineData(19, 1)] // moving bombs
    public void A_step_whose_riders_ignore_the_hazard_is_lost(int level, int step)
    {
        var verifier = new LevelVerifier(Catalog);
        var layout = StepOf(level, step);
        Assert.Equal(StepOutcome.Won, verifier.PlayStep(level, step).Outcome);
        Assert.Equal(StepOutcome.Lost, verifier.PlayStep(level, step, HoldingThrough(layout)).Outcome);
    }
}
