using Lifeline.Game.Level.Solution;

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
}
