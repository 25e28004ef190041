using System.Numerics;
using Lifeline.App;
using Lifeline.Game.Rope;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;

namespace Lifeline.Tests;

/// <summary>
/// A step scene built from a layout made in the test, with the real engine systems and the publisher
/// services offline, driven frame by frame through a headless simulation.
/// </summary>
public abstract class StepFixture : GameStateFixture
{
    private readonly bool _logToStderr;

    protected StepFixture() : base(withSystems: false)
    {
        _logToStderr = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        HeadlessSteps.Prepare(Engine, DataDirectory);
        Sim = new HeadlessSimulation(Engine);
        GameData.Rated = true;
        GameData.DayRewardDaily = LevelManager.DayOfYear();
    }

    protected HeadlessSimulation Sim { get; }
    protected StepScene Scene { get; set; } = null!;

    /// <summary>A plain straight-drop step: post at the top, end zone straight below.</summary>
    protected static StepLayout StraightDrop(int scene = 2, int people = 5, int finish = 3) => new()
    {
        scene = scene,
        settings = new LevelData { spawPeople = people, peopleToFinish = finish },
        startPost = P(0.6f, 5.4f),
        hook = P(1.3f, 4.6f),
        endZone = P(0.6f, -4.2f),
        peopleStart = P(0.05f, 4.9f),
        rescuedAnchor = P(-0.4f, -4.85f),
        blackholeOut = P(-3.6f, 5.8f),
        blackholeIn = P(2.3f, -4.5f),
        obstacles = { new ObstacleLayout { shape = "box", x = -2.55f, y = 4.7f, width = 5.2f, height = 0.4f } },
        solution =
        {
            new SolutionAction { action = "click", control = "start" },
            new SolutionAction { action = "press", x = 1.3f, y = 4.6f },
            new SolutionAction { action = "drag", points = { P(0.6f, -4.2f) }, seconds = 0.5f },
            new SolutionAction { action = "wait", seconds = 0.35f },
            new SolutionAction { action = "release" },
            new SolutionAction { action = "hold", seconds = 1.2f },
        },
    };

    protected static Point2 P(float x, float y) => new() { x = x, y = y };

    /// <summary>Builds the levels (each a list of steps) and loads level <paramref name="level"/>, step <paramref name="step"/>.</summary>
    protected StepScene Load(IReadOnlyList<StepLayout[]> levels, int level = 1, int step = 0, TypeBoxReward reward = TypeBoxReward.None, int diamond = 50)
    {
        var progress = new LevelProgressScriptable();
        foreach (var steps in levels)
            progress.levelProgress.Add(new LevelProgress { listIndexLevel = steps.Select(s => s.scene).ToArray(), BoxReward = reward, Diamond = diamond });
        var catalog = LevelCatalog.FromData(progress, levels.SelectMany(s => s));
        Scene = HeadlessSteps.Load(Engine, DataDirectory, catalog, level, step);
        Sim.WorldToCanvas = Scene.Camera.WorldToCanvas;
        return Scene;
    }

    protected StepScene LoadSingle(StepLayout layout) => Load(new[] { new[] { layout } });

    /// <summary>Steps until every person stands at the start post.</summary>
    protected void WaitForPeople() => Assert.True(Sim.RunUntil(() => Scene.Game.generatDone, 600), "people were not created");

    protected Vector2 World(Vector3 v) => new(v.X, v.Y);

    public override void Dispose()
    {
        Log.WriteToStandardError = _logToStderr;
        base.Dispose();
    }
}
