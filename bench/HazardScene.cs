using System.Numerics;
using Lifeline.Game.Hazards.Build;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Bench;

/// <summary>
/// A hazard-heavy step, built by the game's own hazard factory: eight lasers (steady, blinking, sweeping and a wave
/// of five), four turrets firing, six moving enemies (orbit, patrol, track, swing, rotor, walker) and a hundred
/// people riding a looping rope path through all of them. The riders carry a path follower that was never
/// released, so the hazards strike them every frame (beam reports, trigger contacts) and nobody dies: the scene
/// stays in its steady state for as long as it runs.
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

    public static HazardScene Build() => Build(Hazards(), RiderCount, [new Vector2(3.6f, 3.6f), new Vector2(3.6f, -3.2f)]);

    /// <summary>The same kind of scene with other hazards, <paramref name="riders"/> people and 1.2 x 0.4 walls at <paramref name="walls"/>.</summary>
    public static HazardScene Build(List<HazardLayout> hazards, int riders, IReadOnlyList<Vector2> walls)
    {
        var engine = new Engine();
        engine.AddSystem(new PhysicsSystem(engine));
        engine.AddSystem(new TweenSystem(engine));
        var world = engine.CreateObject("World");
        var physics = engine.Require<PhysicsSystem>();
        physics.IgnoreLayerCollision(GameLayers.People, GameLayers.People);
        physics.IgnoreLayerCollision(GameLayers.People, GameLayers.Obstacles);
        Walls(engine, world, walls);
        HazardFactory.Build(engine, world, hazards);
        Riders(engine, world, riders);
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

    private static void Walls(Engine engine, SceneObject world, IReadOnlyList<Vector2> positions)
    {
        foreach (var position in positions)
        {
            var wall = engine.CreateObject("Wall", world);
            wall.Tag = "obstacles";
            wall.Layer = GameLayers.Obstacles;
            wall.Transform.Position = new Vector3(position, 0f);
            wall.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1.2f, 0.4f));
        }
    }

    /// <summary>Riders spaced evenly along one closed zigzag path down through the hazards, looping forever.</summary>
    private static void Riders(Engine engine, SceneObject world, int count)
    {
        Vector3[] path = [new(0.6f, 7f, 0f), new(-1.5f, 3.5f, 0f), new(1.8f, 0f, 0f), new(-1.2f, -3.5f, 0f), new(0.6f, -7f, 0f), new(2.5f, 0f, 0f)];
        var people = engine.CreateObject("People", world);
        for (var i = 0; i < count; i++)
        {
            var rider = engine.CreateObject($"Rider{i}", people);
            rider.Tag = "people";
            rider.Layer = GameLayers.People;
            var start = i * path.Length / count;
            rider.Transform.Position = path[start];
            var box = rider.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(0.28f, 0.42f);
                c.Offset = new Vector2(0f, 0.21f);
                c.IsTrigger = true;
            });
            rider.AddComponent<RigidBody2D>(b => b.GravityScale = 0f);
            rider.AddComponent<Follow>(f =>
            {
                f.box = box;
                f.Enabled = false;
            });
            var loop = new List<Vector3>();
            for (var k = 1; k <= path.Length; k++) loop.Add(path[(start + k) % path.Length]);
            rider.Transform.TweenPath(loop, 2.5f).SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1).SetDelay(i * 0.037f % 1f);
        }
    }
}
