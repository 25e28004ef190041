/*
 * Plays each shipped step through LevelVerifier with moves that a ghost hint dictates instead of
 * the stored solution. CopyGhost is a lazy iterator: it deepens the hint, then yields one action
 * at a time, reading the ghost again between moves, so its later timing depends on how the earlier
 * moves were really played. Small random errors in place and time are mixed in, and the text
 * gathered in the copied list explains a loss in the assertion message.
 */
using System.Numerics;
using Lifeline.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI;
using Lifeline.Platform;

namespace Lifeline.Tests.Game.Level;

/// <summary>
/// A hint is only worth its price if copying it wins: every shipped step is played by a player who bought its deepest
/// hint on an earlier try and now copies what the ghost shows, a little off, through the real pointer.
/// </summary>
public sealed class GhostRouteCopyTests
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const float MostOffWorld = 0.06f;
    private const int MostFramesOff = 2;
    private const int MostFramesLate = 6;
    private const double UntimedHoldSeconds = 2.0;

    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    public static TheoryData<int, int> EveryStep() => ShippedSteps.Where(Catalog, _ => true);

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void Copying_the_deepest_hint_by_hand_wins_the_step(int level, int step)
    {
        var scene = Catalog.Progress.levelProgress[level - 1].listIndexLevel[step];
        // Seeding with the scene number gives a failing step the same errors on each run.
        var random = new Random(scene);
        Engine engine = null!;
        var copied = new List<string>();
        // The engine is still null when CopyGhost is called. That works because an iterator body
        // starts only when its first move is asked for, and the lambda reads the variable then,
        // after beforePlay has filled it.
        var result = new LevelVerifier(Catalog).PlayStep(level, step, CopyGhost(() => engine, scene, random, copied),
            beforePlay: (e, _) => engine = e);
        Assert.True(result.Outcome == StepOutcome.Won, $"scene {scene}: {result.Outcome} {result.Reached}/{result.Needed} copying {string.Join(" ", copied)}: {result.Detail}");
    }

    /// <summary>
    /// What a player does with the hint open: each move is decided when the one before it has been played, from what
    /// the ghost shows then.
    /// </summary>
    private static IEnumerable<SolutionAction> CopyGhost(Func<Engine> engine, int scene, Random random, List<string> copied)
    {
        var ghost = engine().FindByName("HintGhost")!.GetComponent<HintGhost>()!;
        // One Deepen call per level between None and the route's deepest, so the ghost shows all
        // it has before play starts.
        for (var level = HintLevel.None; level < ghost.Route.Deepest; level++) HintLedger.Deepen(scene, ghost.Route.Deepest);
        yield return new SolutionAction { action = "click", control = "start" };
        yield return new SolutionAction { action = "wait", seconds = (float)(random.Next(MostFramesLate + 1) * FrameSeconds) };
        var route = ghost.ShownRoute.Select(p => Off(p, random)).ToList();
        copied.Add("route " + string.Join(" > ", route.Select(p => $"({p.X:0.##}, {p.Y:0.##})")));
        // The exact shown end must be the release point; the moved copy in route could not be
        // compared.
        Assert.Equal(ghost.Route.Release, ghost.ShownRoute[^1]);
        yield return new SolutionAction { action = "press", x = route[0].X, y = route[0].Y };
        yield return new SolutionAction { action = "drag", points = route.Skip(1).Select(ToPoint).ToList(), seconds = (float)ghost.Route.DragSeconds };
        // The upper bound of Next is exclusive, so this waits 18 to 24 frames, 0.3 to 0.4 s.
        yield return new SolutionAction { action = "wait", seconds = (float)(random.Next(18, 25) * FrameSeconds) };
        yield return new SolutionAction { action = "release" };
        if (ghost.ShownHolds.Count == 0)
        {
            copied.Add($"hold {UntimedHoldSeconds}");
            yield return new SolutionAction { action = "hold", seconds = (float)UntimedHoldSeconds };
            yield break;
        }
        foreach (var hold in ghost.ShownHolds)
        {
            // Measured from the ghost's clock at this moment, so errors of earlier moves do not
            // add up. With a hold due at 1.5 s and the clock at 1.2 s, the wait is 0.3 s give or
            // take two frames. A result of zero or less means the hold starts at once.
            var wait = hold.StartSeconds - ghost.SecondsSinceLoad + random.Next(-MostFramesOff, MostFramesOff + 1) * FrameSeconds;
            var seconds = hold.Seconds + random.Next(-MostFramesOff, MostFramesOff + 1) * FrameSeconds;
            copied.Add($"wait {wait:0.###} hold {seconds:0.###}");
            if (wait > 0) yield return new SolutionAction { action = "wait", seconds = (float)wait };
            yield return new SolutionAction { action = "hold", seconds = (float)seconds };
        }
    }

    /// <summary>
    /// Each axis moves on its own by up to 0.06, so a point can land about 0.085 away along the
    /// diagonal.
    /// </summary>
    private static Vector2 Off(Vector2 p, Random random) =>
        p + new Vector2((float)(random.NextDouble() * 2 - 1) * MostOffWorld, (float)(random.NextDouble() * 2 - 1) * MostOffWorld);

    private static Point2 ToPoint(Vector2 p) => new() { x = p.X, y = p.Y };
}
