using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Level.Solution;

/// <summary>
/// Plays a step's stored solution through the real input path: the pointer presses the start control,
/// grabs the hook, drags it through the listed points, lets go and holds, frame by frame.
/// </summary>
public sealed class SolutionPlayer
{
    /// <summary>
    /// Where a hold presses when the solution names no point: low on the screen, away from every hook, and just
    /// above the banner strip, which takes the presses that land on it.
    /// </summary>
    public static readonly Vector2 DefaultHoldPoint = new(0f, -7.3f);

    private readonly HeadlessSimulation _sim;

    public SolutionPlayer(HeadlessSimulation sim) => _sim = sim;

    /// <summary>
    /// Plays every action, then waits for the step to end; <paramref name="maxSeconds"/> bounds the whole run. The actions
    /// are taken one at a time, each after the one before was played, so a player that reads the screen can yield them.
    /// </summary>
    public StepRunResult Play(StepScene scene, IEnumerable<SolutionAction> actions, double maxSeconds = 90)
    {
        var camera = scene.Camera;
        _sim.WorldToCanvas = camera.WorldToCanvas;
        var start = _sim.Engine.Time.Time;
        var startScene = _sim.Engine.Scenes.ActiveSceneIndex;
        // Made before the first frame: the wait for the end starts while people ride, and a frame measured then allocates nothing.
        Func<bool> ended = () => Ended(scene, startScene);
        _sim.Step(2);
        foreach (var action in actions)
        {
            Perform(action);
            if (ended()) break;
        }
        _sim.PointerUp();
        var maxFrames = (int)(maxSeconds / _sim.FrameSeconds);
        _sim.RunUntil(ended, maxFrames);
        return Result(scene, startScene, _sim.Engine.Time.Time - start);
    }

    private void Perform(SolutionAction a)
    {
        switch (a.action)
        {
            case "click":
                ClickControl(a.control);
                return;
            case "press":
                _sim.PointerDownWorld(new Vector2(a.x, a.y));
                _sim.Step();
                return;
            case "drag":
                Drag(a);
                return;
            case "release":
                _sim.PointerUp();
                _sim.Step();
                return;
            case "hold":
                var at = a.x == 0f && a.y == 0f ? DefaultHoldPoint : new Vector2(a.x, a.y);
                _sim.PointerDownWorld(at);
                _sim.StepSeconds(a.seconds);
                _sim.PointerUp();
                _sim.Step();
                return;
            case "wait":
                _sim.StepSeconds(a.seconds);
                return;
        }
    }

    private void Drag(SolutionAction a)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(a.seconds / _sim.FrameSeconds));
        var from = _sim.Engine.Input.CanvasToWorld(_sim.Pointer);
        var points = new List<Vector2> { from };
        points.AddRange(a.points.Select(p => p.ToVector()));
        var lengths = new float[points.Count];
        for (var i = 1; i < points.Count; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        var total = Math.Max(lengths[^1], 1e-4f);
        for (var f = 1; f <= frames; f++)
        {
            var along = total * f / frames;
            var k = 1;
            while (k < points.Count - 1 && lengths[k] < along) k++;
            var segment = Math.Max(lengths[k] - lengths[k - 1], 1e-6f);
            var t = Math.Clamp((along - lengths[k - 1]) / segment, 0f, 1f);
            _sim.PointerMoveWorld(Vector2.Lerp(points[k - 1], points[k], t));
            _sim.Step();
        }
    }

    private void ClickControl(string control)
    {
        var name = control == "start" ? "StartButton" : control;
        var target = _sim.Engine.FindByName(name)?.GetComponent<UiRect>();
        if (target is null) throw new InvalidOperationException($"the scene has no control named '{name}' to click");
        _sim.Engine.GetSystem<UiSystem>()?.Layout();
        _sim.Click(target.CanvasBounds.Center);
    }

    private bool Ended(StepScene scene, int startScene)
    {
        if (_sim.Engine.Scenes.ActiveSceneIndex != startScene || scene.Game.IsDestroyed) return true;
        return !scene.Game.isPlaying;
    }

    private static string DescribePath(StepScene scene) =>
        string.Join(" > ", scene.Game.wayPoints.Select(p => $"({p.X:0.##}, {p.Y:0.##})"));

    private StepRunResult Result(StepScene scene, int startScene, double seconds)
    {
        var needed = scene.Layout.settings.peopleToFinish;
        if (_sim.Engine.Scenes.ActiveSceneIndex != startScene || scene.Game.IsDestroyed)
            return new StepRunResult(StepOutcome.Won, needed, needed, seconds, "moved on to the next step");
        var reached = scene.Game.reachedpeople.Count;
        if (scene.Game.isPlaying)
            return new StepRunResult(StepOutcome.TimedOut, reached, needed, seconds, $"still playing: {scene.Game.spawnedno} released, {scene.Game.PeopleOnRope} on the rope");
        return scene.Level.checkWin
            ? new StepRunResult(StepOutcome.Won, reached, needed, seconds, "level completed")
            : new StepRunResult(StepOutcome.Lost, reached, needed, seconds, $"lost with {reached}/{needed}; the path ran {DescribePath(scene)}");
    }
}
