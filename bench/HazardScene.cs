using System.Numerics;
using Lifeline.Game.Hazards.Build;
using Lifeline.Game.Level.Layout;
using Lifeline.App.Measuring;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Bench;

/// <summary>
/// A hazard-heavy step, built by the game's own hazard factory: eight lasers (steady, blinking, sweeping and a wave
/// of five), four turrets firing, six moving enemies (orbit, patrol, track, swing, rotor, walker) and a hundred
/// people riding a looping rope path through all of them, built as the growth scenes are (see <see cref="GrowthStage"/>):
/// the hazards strike the riders every frame (beam reports, trigger contacts) and nobody dies, so the scene stays in
/// its steady state for as long as it runs.
/// </summary>
public sealed class HazardScene : IDisposable
{
    public const int LaserCount = 8;
    public const int GunCount = 4;
    public const int EnemyCount = 6;
    public const int RiderCount = 100;

    private HazardScene(Engine engine)
    {
        Engine = engine;
        Physics = engine.Require<PhysicsSystem>();
    }

    public Engine Engine { get; }
    public PhysicsSystem Physics { get; }

    public static HazardScene Build() => Build((engine, _) =>
    {
        var world = engine.CreateObject("World");
        GrowthStage.Walls(engine, world, [new Vector2(3.6f, 3.6f), new Vector2(3.6f, -3.2f)]);
        HazardFactory.Build(engine, world, Hazards());
        GrowthStage.Riders(engine, world, RiderCount);
    });

    /// <summary>One of the growth scenes: <paramref name="axis"/> grown to <paramref name="size"/>.</summary>
    public static HazardScene Build(string axis, int size) => Build((engine, _) => GrowthStage.Populate(engine, axis, size));

    private static HazardScene Build(Action<Engine, PhysicsSystem> populate)
    {
        // The people's skeletons are read through the running engine's session.
        var engine = new Engine().MakeCurrent();
        engine.AddSystem(new PhysicsSystem(engine));
        engine.AddSystem(new TweenSystem(engine));
        var physics = engine.Require<PhysicsSystem>();
        GrowthStage.ConfigurePhysics(physics);
        populate(engine, physics);
        return new HazardScene(engine);
    }

    public void Frame(double seconds) => Engine.Tick(seconds, default);

    /// <summary>How many shots are in flight now (walks the scene; call it outside the measured time).</summary>
    public int ShotsInFlight => Engine.FindAll<Lifeline.Game.Hazards.Bullet>().Count;

    public void Dispose() => Engine.Dispose();

    private static List<HazardLayout> Hazards()
    {
        var list = new List<HazardLayout>
        {
            new() { kind = "laser", x = -4.3f, y = 3.0f, length = 8.4f },
            new() { kind = "laser", x = 4.3f, y = 1.5f, rotation = 180f, rhythm = "blink", delay = 0.5f, timeOn = 1.2f, timeOff = 1.2f, length = 8.4f, flicker = true },
            new() { kind = "laser", x = -4.3f, y = -3.5f, rotation = -20f, rhythm = "sweep", sweepTo = 30f, time = 2f, length = 9f },
            new() { kind = "laserWave", timeOn = 1f, stagger = 0.2f, rotation = 0f, length = 8.4f,
                points = Enumerable.Range(0, 5).Select(k => new Point2 { x = -4.3f, y = 0.6f - 0.5f * k }).ToList() },
        };
        var guns = new (float X, float Y, string Direction)[] { (-4.2f, 2.2f, "right"), (4.2f, -0.2f, "left"), (-4.2f, -1.1f, "right"), (4.2f, -2.6f, "left") };
        foreach (var (x, y, direction) in guns)
        {
            list.Add(new HazardLayout { kind = "gun", x = x, y = y, direction = direction, interval = 0.5f, bulletSpeed = 6f, bulletLife = 3f });
            list.Add(new HazardLayout { kind = "catcher", x = -x * 1.05f, y = y, width = 0.4f, height = 0.9f });
        }
        list.Add(new HazardLayout { kind = "enemy", mover = "orbit", x = 1.5f, y = 4.0f, radius = 1.2f, speed = 2f, width = 0.6f, spin = -300f });
        list.Add(new HazardLayout
        {
            kind = "enemy",
            mover = "patrol",
            x = -3f,
            y = -4.5f,
            speed = 3f,
            width = 0.6f,
            points = [new Point2 { x = -3f, y = -4.5f }, new Point2 { x = 3f, y = -4.5f }]
        });
        list.Add(new HazardLayout
        {
            kind = "enemy",
            mover = "cross",
            x = -3f,
            y = -5.5f,
            rotation = -90f,
            speed = 2.5f,
            width = 0.6f,
            points = [new Point2 { x = 3f, y = -5.5f }, new Point2 { x = -3f, y = -5.5f }]
        });
        list.Add(new HazardLayout { kind = "enemy", mover = "swing", x = -1.5f, y = 6.5f, rotation = -50f, sweepTo = 50f, time = 1.2f, armLength = 2f, width = 0.6f });
        list.Add(new HazardLayout { kind = "enemy", mover = "spin", x = 2.5f, y = -6.8f, speed = 120f, armLength = 1.2f, twin = true, width = 0.5f, look = "spike" });
        list.Add(new HazardLayout { kind = "enemy", mover = "walker", x = 3.6f, y = 0f, speed = 2f, width = 0.5f });
        return list;
    }
}
