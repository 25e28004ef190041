/*
 * Adds up game time while a live, playing step has let go at least spawPeople people, and reports
 * on each frame after the sum passes ten seconds.
 */
using Lifeline.Game.Level.Scene;

namespace Lifeline.Tests.Explorer.Invariants;

/// <summary>A step whose people have all been let go is won or lost within ten seconds of game time.</summary>
public sealed class ReleasedStepIsDecided : IExplorerInvariant
{
    private const double MostSeconds = 10;
    private StepScene? _step;
    private double _secondsReleased;

    public string Name => "every step whose people are all released is decided within 10 s";

    public string? Check(ExplorerFrame frame)
    {
        if (frame.LiveStep is not { } step || !step.Game.isPlaying || step.Game.spawnedno < step.Game.currentLevelData.spawPeople)
        {
            // Forgetting the step makes the next qualifying frame count from zero, even for the
            // same step.
            _step = null;
            return null;
        }
        if (step != _step)
        {
            _step = step;
            _secondsReleased = 0;
        }
        _secondsReleased += frame.Engine.Time.DeltaTime;
        // A sum of exactly 10 s still passes.
        if (_secondsReleased <= MostSeconds) return null;
        return $"all {step.Game.spawnedno} people were let go {MostSeconds} s ago and the step is still undecided ({step.Game.reachedpeople.Count} reached, {step.Game.PeopleOnRope} on the rope)";
    }
}
