namespace Lifeline.Game.Level.Difficulty;

/// <summary>The Wilson score interval of a share: sound for small counts and for shares near 0 or 1, where the plain one is not.</summary>
public static class WilsonInterval
{
    /// <summary>95 per cent.</summary>
    public const double Z = 1.96;

    /// <summary>Bounds of the share <paramref name="hits"/>/<paramref name="trials"/>; (0, 1) when there were no trials.</summary>
    public static (double Low, double High) Of(int hits, int trials)
    {
        if (trials <= 0) return (0.0, 1.0);
        var p = (double)hits / trials;
        var z2 = Z * Z;
        var centre = (p + z2 / (2 * trials)) / (1 + z2 / trials);
        var half = Z * Math.Sqrt(p * (1 - p) / trials + z2 / (4.0 * trials * trials)) / (1 + z2 / trials);
        return (Math.Max(0.0, centre - half), Math.Min(1.0, centre + half));
    }
}
