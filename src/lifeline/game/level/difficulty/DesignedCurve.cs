namespace Lifeline.Game.Level.Difficulty;

/// <summary>
/// The difficulty each level is designed to have, as the share of the meter's players who lose its steps: the first
/// three levels teach and nearly everyone wins them; from level 4 a steady rise, a level that brings a new idea above
/// the rise, a breather below it, the tests that close a chapter and the last ten levels the hardest.
/// </summary>
public static class DesignedCurve
{
    /// <summary>
    /// How far a step's measured share may lie from its level's design: the width of a role's step on the curve
    /// (a new idea sits 0.1 above the rise, a breather 0.15 below), so a step is never taken for its neighbour's role.
    /// </summary>
    public const double Tolerance = 0.2;

    public const int LastTaughtLevel = 3;
    public const int FirstOfTheLastTen = 43;

    private const double Taught = 0.05;
    private const double RiseFrom = 0.15;
    private const double RiseBy = 0.45;
    private const int LastLevel = 52;

    /// <summary>Levels that bring something the player has not met: a waiting friend, the first beam, angled corners, then each hazard kind.</summary>
    private static readonly HashSet<int> NewIdeas = [4, 5, 7, 11, 13, 14, 15, 16, 17, 18, 19];

    /// <summary>Levels that close a chapter with everything it taught.</summary>
    private static readonly HashSet<int> Tests = [10, 20];

    /// <summary>
    /// Levels to catch breath on: the climbers (helpers, after the first beam), the review after the angled corners, and
    /// the diamond levels and rests among the combinations.
    /// </summary>
    private static readonly HashSet<int> Breathers = [6, 8, 12, 24, 25, 30, 35, 40, 44, 50];

    public static (double Target, string Role) For(int level)
    {
        if (level <= LastTaughtLevel) return (Taught, "taught");
        var rise = RiseFrom + RiseBy * (level - LastTaughtLevel - 1) / (LastLevel - LastTaughtLevel - 1);
        if (Breathers.Contains(level)) return (Math.Max(Taught, rise - 0.15), "breather");
        if (NewIdeas.Contains(level)) return (rise + 0.1, "new idea");
        if (Tests.Contains(level) || level >= FirstOfTheLastTen) return (rise + 0.15, level >= FirstOfTheLastTen ? "last ten" : "test");
        return (rise, "rise");
    }

    /// <summary>True when the step's 95 per cent interval reaches within <see cref="Tolerance"/> of its level's design.</summary>
    public static bool Matches(StepDifficulty step)
    {
        var target = For(step.Level).Target;
        var (low, high) = step.Interval;
        return high >= target - Tolerance && low <= target + Tolerance;
    }
}
