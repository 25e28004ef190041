using System.Numerics;
using Lifeline.Game.Hazards.Build;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;

namespace Lifeline.App.Measuring;

/// <summary>
/// The scenes the benchmark grows along one axis at a time, the other two held at their smallest: people riding
/// (10, 100, 1,000), beams and guns (1, 10, 50 of each) and walls the beams and shots meet (10, 100, 500). Made by
/// the game's own hazard and obstacle factories, with the riders drawn as the game draws people on the rope and a
/// camera and sky as a step has, so the same scene is timed headless and in the window. The riders carry a path
/// follower that was never released: the hazards strike them every frame and nobody dies.
/// </summary>
public static class GrowthStage
{
    public const int FewRiders = 10;
    public const int FewBeamsAndGuns = 1;
    public const int FewColliders = 10;

    /// <summary>Whose sky the scenes have: the busiest shipped step's.</summary>
    private const int SkyOfLevel = 51;

    /// <summary>The animation people play while they slide along the rope.</summary>
    private const string RidingAnimation = "Rope_02_R";

    public static readonly (string Axis, int[] Sizes)[] Axes =
    [
        ("riders", [10, 100, 1000]),
        ("beams_and_guns", [1, 10, 50]),
        ("colliders", [10, 100, 500]),
    ];

    public static bool IsAxis(string axis) => Axes.Any(a => a.Axis == axis);

    /// <summary>Builds the scene of <paramref name="axis"/> grown to <paramref name="size"/> into an engine that has its systems.</summary>
    public static void Populate(Engine engine, string axis, int size)
    {
        var (hazards, riders, walls) = axis switch
        {
            "riders" => (BeamsAndGuns(FewBeamsAndGuns), size, WallGrid(FewColliders)),
            "beams_and_guns" => (BeamsAndGuns(size), FewRiders, WallGrid(FewColliders)),
            "colliders" => (BeamsAndGuns(FewBeamsAndGuns), FewRiders, WallGrid(size)),
            _ => throw new ArgumentException($"no growth axis '{axis}'", nameof(axis)),
        };
        var camera = engine.CreateObject("Main Camera");
        camera.AddComponent<Camera2D>().FitWidth(10f);
        StepSceneBuilder.AddSky(engine, SkyOfLevel);
        var world = engine.CreateObject("World");
        Walls(engine, world, walls);
        HazardFactory.Build(engine, world, hazards);
        Riders(engine, world, riders);
    }

    /// <summary>People and obstacles meet only through the hazards, as in a step.</summary>
    public static void ConfigurePhysics(PhysicsSystem physics)
    {
        physics.IgnoreLayerCollision(GameLayers.People, GameLayers.People);
        physics.IgnoreLayerCollision(GameLayers.People, GameLayers.Obstacles);
    }

    /// <summary>1.2 x 0.4 walls, as a step's box obstacles look and collide, at <paramref name="positions"/>.</summary>
    public static void Walls(Engine engine, SceneObject world, IReadOnlyList<Vector2> positions)
    {
        for (var i = 0; i < positions.Count; i++)
        {
            var wall = new ObstacleLayout { shape = "box", x = positions[i].X, y = positions[i].Y, width = 1.2f, height = 0.4f };
            ObstacleFactory.Create(engine, wall, world, i);
        }
    }

    /// <summary>Riders spaced evenly along one closed zigzag path down through the hazards, looping forever.</summary>
    public static void Riders(Engine engine, SceneObject world, int count)
    {
        Vector3[] path = [new(0.6f, 7f, 0f), new(-1.5f, 3.5f, 0f), new(1.8f, 0f, 0f), new(-1.2f, -3.5f, 0f), new(0.6f, -7f, 0f), new(2.5f, 0f, 0f)];
        var people = engine.CreateObject("People", world);
        // Boys and girls in turn, in the skin a new player wears.
        SkinTable.TryGet(0, out var boy, out var girl);
        for (var i = 0; i < count; i++)
        {
            var rider = engine.CreateObject($"Rider{i}", people);
            rider.Tag = PersonTemplate.Tag;
            rider.Layer = GameLayers.People;
            var start = i * path.Length / count;
            rider.Transform.Position = path[start];
            var box = rider.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = PersonTemplate.BoxSize;
                c.Offset = new Vector2(0f, PersonTemplate.BoxSize.Y * 0.5f);
                c.IsTrigger = true;
            });
            var follow = rider.AddComponent<Follow>(f =>
            {
                f.box = box;
                f.Enabled = false;
            });
            // In the world at once, as a released rider's body is.
            follow.rb!.Enabled = true;
            PersonTemplate.AddSkeleton(rider, SkeletonLibrary.Person, i % 2 == 0 ? boy : girl).SetAnimation(RidingAnimation, loop: true);
            var loop = new List<Vector3>();
            for (var k = 1; k <= path.Length; k++) loop.Add(path[(start + k) % path.Length]);
            rider.Transform.TweenPath(loop, 2.5f).SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1).SetDelay(i * 0.037f % 1f);
        }
    }

    /// <summary>Steady beams across the play field from alternate sides, and as many guns firing across it every 0.5 s.</summary>
    private static List<HazardLayout> BeamsAndGuns(int count)
    {
        var list = new List<HazardLayout>();
        for (var i = 0; i < count; i++)
        {
            var y = 6.5f - 13f * (i + 0.5f) / count;
            var fromLeft = i % 2 == 0;
            list.Add(new HazardLayout { kind = "laser", x = fromLeft ? -4.3f : 4.3f, y = y, rotation = fromLeft ? 0f : 180f, length = 8.4f });
            list.Add(new HazardLayout
            {
                kind = "gun",
                x = fromLeft ? 4.2f : -4.2f,
                y = y - 6.5f / count,
                direction = fromLeft ? "left" : "right",
                interval = 0.5f,
                bulletSpeed = 6f,
                bulletLife = 3f
            });
        }
        return list;
    }

    /// <summary>Walls in a grid over the play field, most of them in the beams' way.</summary>
    private static List<Vector2> WallGrid(int count)
    {
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count / 2f));
        var rows = (int)MathF.Ceiling((float)count / columns);
        var walls = new List<Vector2>(count);
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            walls.Add(new Vector2(-3.8f + 7.6f * (column + 0.5f) / columns, 6.8f - 13.6f * (row + 0.5f) / rows));
        }
        return walls;
    }
}
