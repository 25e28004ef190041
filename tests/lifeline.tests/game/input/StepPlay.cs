using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI.Pages;

namespace Lifeline.Tests.Game.Input;

/// <summary>Plays the current step to its win or loss through the pointer and waits for its page to settle.</summary>
public abstract class StepPlay : WholeGame
{
    protected StepOutcome PlayStep(bool careless = false)
    {
        WaitForStart();
        var layout = Step!.Layout;
        var played = Step;
        var result = new SolutionPlayer(Sim).Play(Step, careless ? Autoplayer.CarelessPlay(layout) : layout.solution);
        // A step ends on its page or on the next step. The next step's hazards run from its load, as its solution's
        // timings do, so no time passes here once it is there.
        Assert.True(Sim.RunUntil(() => Step != played || Page is PageNames.Win or PageNames.Lose, 600), $"the step ended on nothing (page {Page})");
        if (Step == played) Settle();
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
