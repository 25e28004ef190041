using Lifeline.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;

namespace Lifeline.Tests.Game.Level;

/// <summary>
/// A player is never frame-exact: a step with hazards must still be won when its solution's waits and holds
/// come a few frames early or late, and when the first press comes a little after the hazards started.
/// </summary>
public sealed class HazardTimingMarginTests
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int MostFramesOff = 4;
    private const int MostFramesLateToStart = 6;
    private const int TriesPerStep = 8;

    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    public static TheoryData<int, int> StepsWithHazards() => ShippedSteps.Where(Catalog, layout => layout.hazards.Count > 0);

    /// <summary>
    /// The stored moves with every wait and hold moved by up to <see cref="MostFramesOff"/> frames either way and
    /// a pause of up to <see cref="MostFramesLateToStart"/> frames before the first move.
    /// </summary>
    private static List<SolutionAction> Jittered(IReadOnlyList<SolutionAction> solution, Random random)
    {
        var moves = new List<SolutionAction>
        {
            new() { action = "wait", seconds = (float)(random.Next(MostFramesLateToStart + 1) * FrameSeconds) },
        };
        foreach (var a in solution)
        {
            if (a.action is not ("wait" or "hold"))
            {
                moves.Add(a);
                continue;
            }
            var frames = Math.Max(1, (int)Math.Round(a.seconds / FrameSeconds) + random.Next(-MostFramesOff, MostFramesOff + 1));
            moves.Add(new SolutionAction { action = a.action, x = a.x, y = a.y, seconds = (float)(frames * FrameSeconds) });
        }
        return moves;
    }

    private static string Describe(IEnumerable<SolutionAction> moves) =>
        string.Join(" ", moves.Where(a => a.action is "wait" or "hold").Select(a => $"{a.action} {a.seconds:0.###}"));

    [Theory]
    [MemberData(nameof(StepsWithHazards))]
    public void A_hazard_step_is_won_with_its_solution_played_a_few_frames_off(int level, int step)
    {
        var scene = Catalog.Progress.levelProgress[level - 1].listIndexLevel[step];
        var layout = Catalog.StepFor(scene)!;
        var verifier = new LevelVerifier(Catalog);
        var losses = new List<string>();
        for (var attempt = 0; attempt < TriesPerStep; attempt++)
        {
            var moves = Jittered(layout.solution, new Random(scene * 100 + attempt));
            var result = verifier.PlayStep(level, step, moves, seed: 7 + attempt);
            if (result.Outcome != StepOutcome.Won)
                losses.Add($"{result.Outcome} {result.Reached}/{result.Needed} with {Describe(moves)}: {result.Detail}");
        }
        Assert.True(losses.Count == 0, $"scene {scene}:\n" + string.Join("\n", losses));
    }
}
