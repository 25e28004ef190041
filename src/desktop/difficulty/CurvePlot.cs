/*
 * Renders measured loss shares against the designed difficulty as a PNG chart. Draw gives each
 * step an x position from 1 upward in list order, and all series share those positions. The design
 * band and line are added first, then the measured and careless results, and LevelTicks labels the
 * axis by level instead of by step.
 */
using Lifeline.Game.Level.Difficulty;
using ScottPlot;

namespace Lifeline.Desktop.Difficulty;

/// <summary>Draws the measured difficulty of every step over the designed curve and its tolerance band, as a PNG.</summary>
internal static class CurvePlot
{
    public static void Draw(IReadOnlyList<StepDifficulty> steps, string path)
    {
        var xs = Enumerable.Range(1, steps.Count).Select(i => (double)i).ToArray();
        var design = steps.Select(s => DesignedCurve.For(s.Level).Target).ToArray();
        var plot = new Plot();
        // Shares lie between 0 and 1, so the band is cut there when target plus or minus tolerance
        // would pass them.
        var band = plot.Add.FillY(xs, design.Select(d => Math.Max(0, d - DesignedCurve.Tolerance)).ToArray(),
            design.Select(d => Math.Min(1, d + DesignedCurve.Tolerance)).ToArray());
        band.FillStyle.Color = Colors.SteelBlue.WithAlpha(0.18);
        band.LineStyle.Width = 0;
        band.LegendText = $"designed ± {DesignedCurve.Tolerance:P0}";
        var designed = plot.Add.ScatterLine(xs, design);
        designed.Color = Colors.SteelBlue;
        designed.LineWidth = 2;
        designed.ConnectStyle = ConnectStyle.StepHorizontal;
        designed.LegendText = "designed";
        var measured = steps.Select(s => s.LossShare).ToArray();
        // Error bars take distances from the point, not end values, and the two sides can differ:
        // a share of 0.30 with interval 0.22 to 0.39 gives 0.08 down and 0.09 up.
        var bars = plot.Add.ErrorBar(xs, measured, steps.Select(s => s.LossShare - s.Interval.Low).ToArray());
        bars.YErrorPositive = steps.Select(s => s.Interval.High - s.LossShare).ToArray();
        bars.YErrorNegative = steps.Select(s => s.LossShare - s.Interval.Low).ToArray();
        bars.Color = Colors.Gray;
        var points = plot.Add.ScatterPoints(xs, measured);
        points.Color = Colors.OrangeRed;
        points.MarkerSize = 6;
        points.LegendText = "measured share lost (95% Wilson interval)";
        var careless = plot.Add.ScatterPoints(xs, steps.Select(s => s.CarelessLossShare).ToArray());
        careless.Color = Colors.Black.WithAlpha(0.5);
        careless.MarkerShape = MarkerShape.OpenTriangleUp;
        careless.MarkerSize = 5;
        careless.LegendText = "careless players lost";
        LevelTicks(plot, steps);
        plot.Axes.SetLimits(0.5, steps.Count + 0.5, -0.02, 1.02);
        plot.Title("Difficulty per step: share of plausible players who lose");
        plot.XLabel("level (each step a point)");
        plot.YLabel("share lost");
        plot.ShowLegend(Edge.Bottom);
        plot.SavePng(path, 1400, 600);
    }

    private static void LevelTicks(Plot plot, IReadOnlyList<StepDifficulty> steps)
    {
        var ticks = new List<Tick>();
        // Marks the first step of each run of equal levels, so steps must arrive grouped by level.
        // Level 1 and multiples of 5 get a number; other ticks stay blank.
        for (var i = 0; i < steps.Count; i++)
            if (i == 0 || steps[i].Level != steps[i - 1].Level)
                ticks.Add(new Tick(i + 1, steps[i].Level % 5 == 0 || steps[i].Level == 1 ? steps[i].Level.ToString() : ""));
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks.ToArray());
    }
}
