using Lifeline.Game.Level.Solution;

namespace Lifeline.Tests.Game.Input;

/// <summary>A press on the hook while "TAP TO PLAY" shows starts play and grabs the hook in the same gesture.</summary>
public sealed class FirstDragTests : WholeGame
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_stored_solution_without_its_start_tap_wins_the_step(int level)
    {
        StartAt(level);
        WaitForStart();
        var withoutStartTap = Step!.Layout.solution.Where(a => a.action != "click").ToList();

        var result = new SolutionPlayer(Sim).Play(Step, withoutStartTap);

        Assert.Equal(StepOutcome.Won, result.Outcome);
    }
}
