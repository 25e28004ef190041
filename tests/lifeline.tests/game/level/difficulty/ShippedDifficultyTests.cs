/*
 * Measures shipped steps with simulated players and checks their losses against the designed
 * curve, that the hazards which can kill do so, and that careless players lose often enough early
 * on. The tests share measurements through the static Measured dictionary, so a step is played
 * once however many of them ask for it. The last test plays nothing and checks only the targets of
 * the design.
 */
using Lifeline.App;
using Lifeline.Game.Level.Difficulty;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Tests.Game.Level.Difficulty;

/// <summary>
/// The shipped steps measured by the meter against their design. The usual run measures the first ten levels with a
/// small population; LIFELINE_DIFFICULTY_ALL=1 measures every step with the full one, as <c>--difficulty</c> does.
/// </summary>
public sealed class ShippedDifficultyTests
{
    private const int SamplePlays = 24;
    private const int FullPlays = 120;
    private const int SampledLevels = 10;

    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());
    /// <summary>
    /// Only the exact value "1" turns this on; it widens the choice of steps and raises the plays
    /// per step together.
    /// </summary>
    private static readonly bool All = Environment.GetEnvironmentVariable("LIFELINE_DIFFICULTY_ALL") == "1";
    private static readonly Dictionary<(int, int), StepDifficulty> Measured = new();

    public static TheoryData<int, int> MeasuredSteps() => StepsOf(level => All || level <= SampledLevels);

    /// <summary>The measured steps and, in the usual run too, those of the levels that bring each hazard in.</summary>
    public static TheoryData<int, int> StepsWithHazardsSampled() =>
        StepsOf(level => All || level <= SampledLevels || DesignedCurve.For(level).Role == "new idea");

    /// <summary>
    /// Levels count from 1 and steps from 0, hence levels[level - 1]; the predicate picks whole
    /// levels.
    /// </summary>
    private static TheoryData<int, int> StepsOf(Func<int, bool> sampled)
    {
        var data = new TheoryData<int, int>();
        var levels = Catalog.Progress.levelProgress;
        for (var level = 1; level <= levels.Count; level++)
        {
            if (!sampled(level)) continue;
            for (var step = 0; step < levels[level - 1].listIndexLevel.Length; step++)
                data.Add(level, step);
        }
        return data;
    }

    /// <summary>
    /// The number of plays is the same for the whole run, so level and step are enough as the key.
    /// </summary>
    private static StepDifficulty Measure(int level, int step)
    {
        if (Measured.TryGetValue((level, step), out var known)) return known;
        return Measured[(level, step)] = new DifficultyMeter(Catalog).Measure(level, step, All ? FullPlays : SamplePlays);
    }

    [Theory]
    [MemberData(nameof(MeasuredSteps))]
    public void A_step_lies_on_the_designed_curve(int level, int step)
    {
        var measured = Measure(level, step);
        // The interval only feeds the failure message; the verdict comes from
        // DesignedCurve.Matches.
        var (low, high) = measured.Interval;
        Assert.True(DesignedCurve.Matches(measured),
            $"loses {measured.LossShare:P0} [{low:P0}-{high:P0}], designed {DesignedCurve.For(level).Target:P0} ± {DesignedCurve.Tolerance:P0}");
    }

    [Theory]
    [MemberData(nameof(StepsWithHazardsSampled))]
    public void Every_hazard_of_a_step_kills_in_some_plausible_play(int level, int step)
    {
        // Hazards that cannot kill are exempt; for the others one killing play is enough.
        var harmless = Measure(level, step).Hazards.Where(h => h.CanKill && h.KillingPlays == 0).Select(h => h.Kind).ToList();
        Assert.Empty(harmless);
    }

    /// <summary>
    /// Covers the first ten levels whatever the environment variable says. One careless loss marks
    /// a step as lost, and the message counts steps from 1, so "3:1" is the first step of level 3.
    /// </summary>
    [Fact]
    public void A_careless_player_loses_at_least_three_steps_of_the_first_ten_levels()
    {
        var levels = Catalog.Progress.levelProgress;
        var lost = new List<string>();
        for (var level = 1; level <= SampledLevels; level++)
            for (var step = 0; step < levels[level - 1].listIndexLevel.Length; step++)
                if (Measure(level, step).CarelessLost > 0) lost.Add($"{level}:{step + 1}");
        Assert.True(lost.Count >= 3, $"careless players lost only {string.Join(", ", lost)}");
    }

    [Fact]
    public void The_design_teaches_first_rises_and_keeps_its_hardest_for_the_last_ten_levels()
    {
        var levels = Catalog.Progress.levelProgress.Count;
        var targets = Enumerable.Range(1, levels).Select(l => DesignedCurve.For(l).Target).ToList();
        Assert.All(targets.Take(DesignedCurve.LastTaughtLevel), t => Assert.True(t <= 0.1));
        // With 50 levels, Skip(40) makes k = 0 level 41, which is levels - 9 + k. Breathers are
        // left out because their easier targets would pull the minimum down.
        var lastTen = targets.Skip(levels - 10).Where((_, k) => DesignedCurve.For(levels - 9 + k).Role != "breather").ToList();
        // The small margin lets an equal target pass despite rounding.
        Assert.True(lastTen.Min() > targets.Take(levels - 10).Max() - 1e-9, "a level before the last ten is designed harder than the last ten");
        // The target of a level sits at level - 1 and that of the level before at level - 2. Only
        // a breather directly after a new idea is compared.
        for (var level = 2; level <= levels; level++)
            if (DesignedCurve.For(level - 1).Role == "new idea" && DesignedCurve.For(level).Role == "breather")
                Assert.True(targets[level - 1] < targets[level - 2], $"the breather at level {level} is no easier than the idea before it");
    }
}
