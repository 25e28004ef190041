/*
 * Checks the Wilson interval against known figures to three decimals, and that a step's figures
 * written by ToLine come back from Parse unchanged.
 */
using Lifeline.Game.Level.Difficulty;

namespace Lifeline.Tests.Game.Level.Difficulty;

/// <summary>The figures the meter reports: the interval of a share, and a step's line handed from a measuring process.</summary>
public sealed class DifficultyFiguresTests
{
    /// <summary>
    /// No trials leave the whole range from 0 to 1. None and all of ten mirror each other: 1 -
    /// 0.2775 = 0.7225.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.0, 1.0)]
    [InlineData(0, 10, 0.0, 0.2775)]
    [InlineData(10, 10, 0.7225, 1.0)]
    [InlineData(5, 10, 0.2366, 0.7634)]
    [InlineData(60, 120, 0.4119, 0.5881)]
    public void The_Wilson_interval_matches_the_worked_figures(int hits, int trials, double low, double high)
    {
        var (l, h) = WilsonInterval.Of(hits, trials);
        Assert.Equal(low, l, 3);
        Assert.Equal(high, h, 3);
    }

    public static TheoryData<StepDifficulty> Steps() => new()
    {
        new StepDifficulty(1, 0, 2, 120, 0, 30, 0, 0, 0, 1.25, []),
        new StepDifficulty(52, 2, 106, 40, 31, 10, 10, 4, 2, 2.0 / 3.0,
            [new HazardToll("cannon", 20, 33), new HazardToll("catcher", 0, 0), new HazardToll("bomb", 7, 9)]),
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_survives_the_trip_through_its_line(StepDifficulty step)
    {
        var back = StepDifficulty.Parse(step.ToLine());
        // Equal lines alone would miss digits that ToLine dropped, so the hazards and the mean,
        // 2/3 in one case, are also compared directly.
        Assert.Equal(step.ToLine(), back.ToLine());
        Assert.Equal(step.Hazards, back.Hazards);
        Assert.Equal(step.MeanWinnerBends, back.MeanWinnerBends);
    }

    [Fact]
    public void A_line_of_the_wrong_shape_is_refused()
    {
        Assert.Throws<FormatException>(() => StepDifficulty.Parse("1 0 2 120"));
    }
}
