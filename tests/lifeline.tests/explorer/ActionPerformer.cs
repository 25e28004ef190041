using System.Numerics;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Simulation;

namespace Lifeline.Tests.Explorer;

/// <summary>Carries out a player's actions on a session through the simulated pointer and back key.</summary>
public sealed class ActionPerformer
{
    /// <summary>A stored solution is played for at most this long before the explorer takes over again.</summary>
    private const double MostSolutionSeconds = 40;

    private readonly ExplorerSession _session;

    public ActionPerformer(ExplorerSession session) => _session = session;

    private HeadlessSimulation Sim => _session.Sim;

    /// <summary>Carries out <paramref name="action"/> and answers how many frames it took.</summary>
    public int Perform(ExplorerAction action)
    {
        var before = Sim.Engine.Time.FrameCount;
        Act(action);
        return (int)(Sim.Engine.Time.FrameCount - before);
    }

    private void Act(ExplorerAction action)
    {
        switch (action.Kind)
        {
            case ExplorerActionKind.Tap:
                Sim.Click(Point(action));
                return;
            case ExplorerActionKind.TapWidget:
                if (WidgetTargets.Find(Sim.Engine, action.Widget) is { } target) Sim.Click(target.Centre);
                else Sim.Step();
                return;
            case ExplorerActionKind.DragHook:
                DragHook(Point(action), action.Frames);
                return;
            case ExplorerActionKind.Hold:
                Sim.PointerDown(Point(action));
                Sim.Step(Math.Max(1, action.Frames));
                Sim.PointerUp();
                Sim.Step();
                return;
            case ExplorerActionKind.Wait:
                Sim.Step(Math.Max(1, action.Frames));
                return;
            case ExplorerActionKind.DoubleTap:
                Sim.Click(Point(action));
                Sim.Click(Point(action));
                return;
            case ExplorerActionKind.Back:
                _session.Watch.PressBack();
                Sim.Step();
                return;
            case ExplorerActionKind.Solution or ExplorerActionKind.Careless:
                PlayStored(action.Kind == ExplorerActionKind.Careless);
                return;
        }
    }

    private static Vector2 Point(ExplorerAction action) => new(action.X, action.Y);

    /// <summary>Presses where the hook is now, moves in a straight line to <paramref name="to"/> and lets go there.</summary>
    private void DragHook(Vector2 to, int frames)
    {
        if (_session.Step is not { } step || step.Game.IsDestroyed)
        {
            Sim.Step();
            return;
        }
        var hook = step.Hook.Transform.Position;
        var from = step.Camera.WorldToCanvas(new Vector2(hook.X, hook.Y));
        Sim.PointerDown(from);
        Sim.Step();
        var steps = Math.Max(1, frames);
        for (var i = 1; i <= steps; i++)
        {
            Sim.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
            Sim.Step();
        }
        Sim.PointerUp();
        Sim.Step();
    }

    private void PlayStored(bool careless)
    {
        if (_session.Step is not { } step || step.Game.IsDestroyed || !step.Game.isPlaying)
        {
            Sim.Step();
            return;
        }
        var actions = careless ? Autoplayer.CarelessPlay(step.Layout) : step.Layout.solution;
        try
        {
            new SolutionPlayer(Sim).Play(step, actions, MostSolutionSeconds);
        }
        catch (InvalidOperationException)
        {
            // The step has no start control to click just now (a page covers it): the player gives up on it.
            Sim.PointerUp();
            Sim.Step();
        }
    }
}
