using System.Globalization;

namespace Lifeline.Game.Level.Difficulty;

/// <summary>
/// How one step fared against the meter's players: how many played and lost, the careless players among them,
/// what each hazard did, the losses no hazard caused (too few people home: friends missed, or the hook never reached
/// the zone), the plays that never hooked the rope, and the winners' mean bends.
/// </summary>
public sealed record StepDifficulty(int Level, int Step, int Scene, int Plays, int Lost, int CarelessPlays, int CarelessLost,
    int LostWithoutKill, int NeverHooked, double MeanWinnerBends, IReadOnlyList<HazardToll> Hazards)
{
    public double LossShare => Plays == 0 ? 0.0 : (double)Lost / Plays;
    public double WinShare => 1.0 - LossShare;
    public (double Low, double High) Interval => WilsonInterval.Of(Lost, Plays);
    public double CarelessLossShare => CarelessPlays == 0 ? 0.0 : (double)CarelessLost / CarelessPlays;

    /// <summary>One line that <see cref="Parse"/> reads back: how a measuring process hands its steps over.</summary>
    public string ToLine()
    {
        var hazards = string.Join(",", Hazards.Select(h => $"{h.Kind}:{h.Losses}:{h.KillingPlays}"));
        return string.Join(" ", Level, Step, Scene, Plays, Lost, CarelessPlays, CarelessLost, LostWithoutKill, NeverHooked,
            MeanWinnerBends.ToString("R", CultureInfo.InvariantCulture), hazards.Length == 0 ? "-" : hazards);
    }

    /// <exception cref="FormatException">The line is not one that <see cref="ToLine"/> wrote.</exception>
    public static StepDifficulty Parse(string line)
    {
        var f = line.Split(' ');
        if (f.Length != 11) throw new FormatException($"a step's difficulty has 11 fields, this line {f.Length}: {line}");
        var hazards = f[10] == "-"
            ? new List<HazardToll>()
            : f[10].Split(',').Select(h => h.Split(':')).Select(h => new HazardToll(h[0], Whole(h[1]), Whole(h[2]))).ToList();
        return new StepDifficulty(Whole(f[0]), Whole(f[1]), Whole(f[2]), Whole(f[3]), Whole(f[4]), Whole(f[5]), Whole(f[6]), Whole(f[7]),
            Whole(f[8]), double.Parse(f[9], CultureInfo.InvariantCulture), hazards);
    }

    private static int Whole(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}
