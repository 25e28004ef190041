/*
 * Prints measured step difficulties as a fixed-width table, then summary lines drawn from the same
 * list. Row marks, the off-curve lines and MatchesDesign all ask DesignedCurve.Matches, so they
 * share one verdict. The list is kept by reference and queried afresh each time, so later changes
 * to it show up in the next call.
 */
using Lifeline.Game.Level.Difficulty;

namespace Lifeline.Desktop.Difficulty;

/// <summary>The meter's table over the measured steps, each against the designed curve, and the hardest and easiest steps.</summary>
internal sealed class DifficultyReport
{
    private readonly IReadOnlyList<StepDifficulty> _steps;

    public DifficultyReport(IReadOnlyList<StepDifficulty> steps) => _steps = steps;

    /// <summary>
    /// An empty list counts as a match, since All is true when there is nothing to test.
    /// </summary>
    public bool MatchesDesign => _steps.All(s => DesignedCurve.Matches(s));

    public void Write(TextWriter output)
    {
        // The headings are spaced by hand to fit the widths in the row format below, so change
        // both together.
        output.WriteLine("level step scene plays  lose [95% interval]  careless lost  design   win   lost to                          no kill  timed out  bends");
        foreach (var s in _steps)
        {
            var (low, high) = s.Interval;
            var design = DesignedCurve.For(s.Level);
            var mark = DesignedCurve.Matches(s) ? " " : "!";
            output.WriteLine($"{s.Level,5} {s.Step + 1,4} {s.Scene,5} {s.Plays,5}  {s.LossShare,4:P0} [{low,4:P0}-{high,4:P0}]{mark}    {s.CarelessLost,3}/{s.CarelessPlays,-3}   {design.Target,4:P0}  {s.WinShare,4:P0}   {LostTo(s),-32} {Share(s.LostWithoutKill, s),4:P0}    {Share(s.NeverHooked, s),4:P0}     {s.MeanWinnerBends,4:0.0}");
        }
        var off = _steps.Where(s => !DesignedCurve.Matches(s)).ToList();
        output.WriteLine($"{_steps.Count - off.Count}/{_steps.Count} steps within {DesignedCurve.Tolerance:P0} of the designed curve");
        foreach (var s in off) output.WriteLine($"  off the curve: level {s.Level} step {s.Step + 1} (scene {s.Scene}) loses {s.LossShare:P0}, designed {DesignedCurve.For(s.Level).Target:P0}");
        foreach (var (hazard, s) in Harmless()) output.WriteLine($"  never killed: {hazard.Kind} of level {s.Level} step {s.Step + 1} (scene {s.Scene})");
        // The sort is stable, so ties keep list order; with fewer than six steps, some appear
        // under both hardest and easiest.
        output.WriteLine("hardest: " + string.Join("; ", _steps.OrderByDescending(s => s.LossShare).Take(3).Select(Brief)));
        output.WriteLine("easiest: " + string.Join("; ", _steps.OrderBy(s => s.LossShare).Take(3).Select(Brief)));
    }

    private IEnumerable<(HazardToll Hazard, StepDifficulty Step)> Harmless() =>
        _steps.SelectMany(s => s.Hazards.Where(h => h.CanKill && h.KillingPlays == 0).Select(h => (h, s)));

    /// <summary>
    /// Percentages are of all plays, not of losses: 10 losses in 200 plays print as 5%.
    /// </summary>
    private static string LostTo(StepDifficulty s) =>
        string.Join(" ", s.Hazards.Where(h => h.Losses > 0).Select(h => $"{h.Kind} {Share(h.Losses, s):P0}"));

    /// <summary>
    /// The cast avoids integer division, which would turn 10 / 200 into 0; the zero test avoids NaN
    /// for an unplayed step.
    /// </summary>
    private static double Share(int count, StepDifficulty s) => s.Plays == 0 ? 0.0 : (double)count / s.Plays;

    private static string Brief(StepDifficulty s)
    {
        var (low, high) = s.Interval;
        return $"level {s.Level} step {s.Step + 1} (scene {s.Scene}) loses {s.LossShare:P0} [{low:P0}-{high:P0}], careless {s.CarelessLost}/{s.CarelessPlays}";
    }
}
