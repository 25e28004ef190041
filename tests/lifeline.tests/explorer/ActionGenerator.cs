using System.Numerics;
using A = Lifeline.Tests.Explorer.ExplorerAction;

namespace Lifeline.Tests.Explorer;

/// <summary>
/// Picks a random player's next action from a seeded random source and what the session shows now: most
/// often a tap on a widget the hit test finds, else taps anywhere, drags of the hook (often into the end
/// zone), holds, waits long enough for ads to end, double taps, the back key and now and then the step's
/// stored solution or a careless play of it.
/// </summary>
public sealed class ActionGenerator
{
    private const int CanvasWidth = 1080;
    private const int CanvasHeight = 1920;
    private readonly Random _random;

    public ActionGenerator(int seed) => _random = new Random(seed);

    /// <summary>The level and balance of a fresh game for this seed: any shipped level, a balance from empty to rich.</summary>
    public ExplorerSetup Setup(int seed, int levels)
    {
        int[] balances = [0, 0, 40, 150, 400, 1500, 20000];
        return new ExplorerSetup(seed, 1 + _random.Next(levels), balances[_random.Next(balances.Length)]);
    }

    public A Next(ExplorerSession session)
    {
        var roll = _random.Next(100);
        return roll switch
        {
            < 36 => TapWidget(session) ?? RandomTap(),
            < 48 => RandomTap(),
            < 58 => DragHook(session),
            < 65 => A.Hold(X(), Y(), 10 + _random.Next(150)),
            < 75 => A.Wait(Pick(5, 30, 120, 400, 700)),
            < 79 => A.DoubleTap(X(), Y()),
            < 89 => A.Back(),
            < 96 => A.Solution(),
            _ => A.Careless(),
        };
    }

    private A RandomTap() => A.Tap(X(), Y());

    private A? TapWidget(ExplorerSession session)
    {
        var targets = WidgetTargets.Tappable(session.Sim.Engine);
        return targets.Count == 0 ? null : A.TapWidget(targets[_random.Next(targets.Count)].Name);
    }

    /// <summary>Half the drags end in the end zone, where a rope is made; the rest anywhere.</summary>
    private A DragHook(ExplorerSession session)
    {
        var frames = 5 + _random.Next(40);
        if (_random.Next(2) == 0 && session.Step is { } step && !step.Game.IsDestroyed)
        {
            var zone = step.EndZone.Position;
            var canvas = step.Camera.WorldToCanvas(new Vector2(zone.X, zone.Y));
            return A.DragHook((int)canvas.X, (int)canvas.Y, frames);
        }
        return A.DragHook(X(), Y(), frames);
    }

    private int X() => _random.Next(CanvasWidth);
    private int Y() => _random.Next(CanvasHeight);
    private int Pick(params int[] values) => values[_random.Next(values.Length)];
}
