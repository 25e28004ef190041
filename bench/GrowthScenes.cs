using System.Numerics;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Bench;

/// <summary>
/// The hazard scene grown along one axis at a time, the other two held at their smallest: people riding
/// (10, 100, 1,000), beams and guns (1, 10, 50 of each) and walls the beams and shots meet (10, 100, 500).
/// </summary>
public static class GrowthScenes
{
    public const int FewRiders = 10;
    public const int FewBeamsAndGuns = 1;
    public const int FewColliders = 10;

    public static readonly (string Axis, int[] Sizes)[] Axes =
    [
        ("riders", [10, 100, 1000]),
        ("beams_and_guns", [1, 10, 50]),
        ("colliders", [10, 100, 500]),
    ];

    public static HazardScene Build(string axis, int size) => axis switch
    {
        "riders" => HazardScene.Build(BeamsAndGuns(FewBeamsAndGuns), size, Walls(FewColliders)),
        "beams_and_guns" => HazardScene.Build(BeamsAndGuns(size), FewRiders, Walls(FewColliders)),
        "colliders" => HazardScene.Build(BeamsAndGuns(FewBeamsAndGuns), FewRiders, Walls(size)),
        _ => throw new ArgumentException($"no growth axis '{axis}'", nameof(axis)),
    };

    /// <summary>Steady beams across the play field from alternate sides, and as many guns firing across it every 0.5 s.</summary>
    private static List<HazardLayout> BeamsAndGuns(int count)
    {
        var list = new List<HazardLayout>();
        for (var i = 0; i < count; i++)
        {
            var y = 6.5f - 13f * (i + 0.5f) / count;
            var fromLeft = i % 2 == 0;
            list.Add(new HazardLayout { kind = "laser", x = fromLeft ? -4.3f : 4.3f, y = y, rotation = fromLeft ? 0f : 180f, length = 8.4f });
            var gunY = y - 6.5f / count;
            list.Add(new HazardLayout
            {
                kind = "gun",
                x = fromLeft ? 4.2f : -4.2f,
                y = gunY,
                direction = fromLeft ? "left" : "right",
                interval = 0.5f,
                bulletSpeed = 6f,
                bulletLife = 3f
            });
        }
        return list;
    }

    /// <summary>Walls in a grid over the play field, most of them in the beams' way.</summary>
    private static List<Vector2> Walls(int count)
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
