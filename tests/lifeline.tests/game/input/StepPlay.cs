using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI.Pages;

namespace Lifeline.Game.Tests.Input;

/// <summary>Plays the current step to its win or loss through the pointer and waits for its page to settle.</summary>
public abstract class StepPlay : WholeGame
{
    protected StepOutcome PlayStep(bool careless = false)
    {
        WaitForStart();
        var layout = Step!.Layout;
        var result = new SolutionPlayer(Sim).Play(Step, careless ? Autoplayer.CarelessPlay(layout) : layout.solution);
        Sim.StepSeconds(1.5);
        Settle();
        return result.Outcome;
    }

    /// <summary>Wins the level's steps one after another until its win page shows.</summary>
    protected void WinLevel()
    {
        for (var step = 0; step < 5 && Page != PageNames.Win; step++)
            Assert.Equal(StepOutcome.Won, PlayStep());
        Assert.Equal(PageNames.Win, Page);
    }
}
