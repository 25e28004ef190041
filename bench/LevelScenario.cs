using System.Numerics;
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Storage;
using Lifeline.Services;

namespace Lifeline.Bench;

/// <summary>
/// A real step scene with 100 people released onto a long rope, 20 waiting people along it and 5 climbers:
/// built by the game's own scene builder and played through the real input path, then measured while
/// everyone rides.
/// </summary>
public sealed class LevelScenario : IDisposable
{
    private readonly string _dataDirectory;
    private float _rideSpeed;

    private LevelScenario(string dataDirectory, Engine engine, HeadlessSimulation sim, StepScene scene)
    {
        _dataDirectory = dataDirectory;
        Engine = engine;
        Sim = sim;
        Scene = scene;
    }

    public Engine Engine { get; }
    public HeadlessSimulation Sim { get; }
    public StepScene Scene { get; }

    public static LevelScenario Start(int people = 100, int waiting = 20, int climbers = 5, float rideSpeed = 0.6f)
    {
        var dataDirectory = Directory.CreateTempSubdirectory("lifeline-bench-").FullName;
        PlayerStore.Current = new KeyValueStore(dataDirectory);
        GameData.Rated = true;
        GameData.DayRewardDaily = LevelManager.DayOfYear();
        var engine = new Engine(11).MakeCurrent();
        HeadlessSteps.Prepare(engine, dataDirectory);
        var step = Layout(people, waiting, climbers);
        var progress = new LevelProgressScriptable();
        progress.levelProgress.Add(new LevelProgress { listIndexLevel = new[] { step.scene }, Diamond = 10 });
        var built = HeadlessSteps.Load(engine, dataDirectory, LevelCatalog.FromData(progress, new[] { step }), 1, 0);
        var sim = new HeadlessSimulation(engine) { WorldToCanvas = built.Camera.WorldToCanvas };
        sim.Step(2);
        return new LevelScenario(dataDirectory, engine, sim, built) { _rideSpeed = rideSpeed };
    }

    /// <summary>Hooks the end zone and holds until every person has been released onto the rope.</summary>
    public void ReleaseEveryone()
    {
        var layout = Scene.Layout;
        Sim.RunUntil(() => Scene.Game.generatDone, 1200);
        // Slow riders keep the whole crowd on the rope at once; set after start-up, which fetched the switches.
        API.Instance.CurrentInfor.MoveSpeedHuman = _rideSpeed;
        Sim.Engine.GetSystem<Lifeline.Platform.UI.UiSystem>()?.Layout();
        var start = Engine.FindByName("StartButton")!.GetComponent<Lifeline.Platform.UI.UiRect>()!;
        Sim.Click(start.CanvasBounds.Center);
        Sim.PointerDownWorld(layout.hook.ToVector());
        Sim.Step();
        for (var i = 1; i <= 30; i++)
        {
            Sim.PointerMoveWorld(Vector2.Lerp(layout.hook.ToVector(), layout.endZone.ToVector(), i / 30f));
            Sim.Step();
        }
        Sim.StepSeconds(0.4);
        Sim.PointerUp();
        Sim.Step();
        Sim.PointerDownWorld(new Vector2(-4.5f, -8f));
        Sim.RunUntil(() => Scene.Game.spawnedno >= Scene.Game.listPeople.Count, 4000);
    }

    /// <summary>One more frame with the hold still on (the state players are in while people ride).</summary>
    public void Frame() => Sim.Step();

    public int Riding => Scene.Game.PeopleOnRope;

    private static StepLayout Layout(int people, int waiting, int climbers)
    {
        var step = new StepLayout
        {
            scene = 2,
            settings = new LevelData { spawPeople = people, peopleToFinish = people },
            startPost = P(-4.2f, 7.0f),
            hook = P(-3.5f, 6.3f),
            endZone = P(3.6f, -6.2f),
            peopleStart = P(-4.0f, 6.5f),
            rescuedAnchor = P(2.6f, -7.0f),
            blackholeOut = P(-4.4f, 7.6f),
            blackholeIn = P(4.2f, -6.6f),
        };
        // Waiting people and climbers sit beside the straight rope from the post to the end zone.
        var from = step.startPost.ToVector();
        var to = step.endZone.ToVector();
        for (var i = 0; i < waiting; i++)
        {
            var at = Vector2.Lerp(from, to, 0.1f + 0.8f * i / Math.Max(1, waiting - 1));
            step.waiting.Add(new PlacedObject { x = at.X + 0.05f, y = at.Y - 0.2f });
        }
        for (var i = 0; i < climbers; i++)
        {
            var at = Vector2.Lerp(from, to, 0.15f + 0.7f * i / Math.Max(1, climbers - 1));
            step.climbers.Add(new PlacedObject { x = at.X + 0.1f, y = at.Y - 0.2f });
        }
        step.solution.Add(new SolutionAction { action = "release" });
        return step;
    }

    private static Point2 P(float x, float y) => new() { x = x, y = y };

    public void Dispose()
    {
        Engine.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }
}
