using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.Hazards.Build;

namespace Lifeline.Game.Level.Difficulty;

/// <summary>
/// Measures how hard a step is: a seeded population of plausible players plays it through the real input path,
/// each from a fresh load, and the share of them that lose is its difficulty. Every hazard's kills are counted
/// as they happen, so the report says what the losses were lost to.
/// </summary>
public sealed class DifficultyMeter
{
    /// <summary>Long enough for the slowest careful player to send everyone and see them home.</summary>
    private const double PlaySeconds = 40;

    private readonly LevelCatalog _catalog;
    private readonly LevelVerifier _verifier;

    public DifficultyMeter(LevelCatalog catalog)
    {
        _catalog = catalog;
        _verifier = new LevelVerifier(catalog);
    }

    /// <summary>The kind of the <paramref name="index"/>th player: half are careful, a quarter hasty, a quarter careless.</summary>
    public static PlayerKind KindOf(int index) => (index % 4) switch
    {
        0 or 1 => PlayerKind.Careful,
        2 => PlayerKind.Hasty,
        _ => PlayerKind.Careless,
    };

    /// <summary>Level <paramref name="level"/> (1-based), step <paramref name="step"/> (0-based), played by <paramref name="plays"/> players.</summary>
    public StepDifficulty Measure(int level, int step, int plays)
    {
        var scene = _catalog.Progress.levelProgress[level - 1].listIndexLevel[step];
        var layout = _catalog.StepFor(scene) ?? throw new InvalidOperationException($"scene {scene} has no usable step file");
        var hazards = layout.hazards.Count;
        var losses = new int[hazards];
        var killingPlays = new int[hazards];
        int lost = 0, carelessPlays = 0, carelessLost = 0, lostWithoutKill = 0, neverHooked = 0, winners = 0, winnerBends = 0;
        for (var i = 0; i < plays; i++)
        {
            var kind = KindOf(i);
            var planned = PlausiblePlayer.Plan(layout, kind, new Random(scene * 100_003 + i));
            var kills = new int[hazards];
            var result = _verifier.PlayStep(level, step, planned.Actions, seed: i + 1,
                beforePlay: (_, built) => CountKills(built, kills), maxSeconds: PlaySeconds);
            for (var h = 0; h < hazards; h++)
                if (kills[h] > 0) killingPlays[h]++;
            if (kind == PlayerKind.Careless) carelessPlays++;
            if (result.Outcome == StepOutcome.Won)
            {
                winners++;
                winnerBends += planned.Bends;
                continue;
            }
            lost++;
            if (result.Outcome == StepOutcome.TimedOut) neverHooked++;
            if (kind == PlayerKind.Careless) carelessLost++;
            var worst = Array.IndexOf(kills, kills.DefaultIfEmpty(0).Max());
            if (hazards == 0 || kills[worst] == 0) lostWithoutKill++;
            else losses[worst]++;
        }
        var tolls = layout.hazards.Select((h, k) => new HazardToll(h.kind, losses[k], killingPlays[k])).ToList();
        return new StepDifficulty(level, step, scene, plays, lost, carelessPlays, carelessLost, lostWithoutKill, neverHooked,
            winners == 0 ? 0.0 : (double)winnerBends / winners, tolls);
    }

    private static void CountKills(StepScene built, int[] kills)
    {
        built.Game.RiderKilled += killer =>
        {
            if (killer.GetComponentInParent<HazardOrigin>() is { } origin) kills[origin.index]++;
        };
    }
}
