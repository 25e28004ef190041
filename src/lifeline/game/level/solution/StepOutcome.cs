namespace Lifeline.Game.Level.Solution;

/// <summary>How a played step ended.</summary>
public enum StepOutcome
{
    Won,
    Lost,
    TimedOut,
}
