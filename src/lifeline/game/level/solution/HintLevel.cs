namespace Lifeline.Game.Level.Solution;

/// <summary>How much of a step's stored solution the hint shows; each press of the hint button goes one deeper.</summary>
public enum HintLevel
{
    None = 0,
    FirstLeg = 1,
    WholeRoute = 2,
    Timing = 3,
}
