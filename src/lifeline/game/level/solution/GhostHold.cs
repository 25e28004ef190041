namespace Lifeline.Game.Level.Solution;

/// <summary>A hold of a stored solution: when it begins, in seconds from the step's load, and how long it lasts.</summary>
public readonly record struct GhostHold(double StartSeconds, double Seconds)
{
    public double EndSeconds => StartSeconds + Seconds;
}
