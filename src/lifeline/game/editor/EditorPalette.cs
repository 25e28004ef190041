/*
 * Pairs each label with a function that adds a new entry to a step at a given position and returns
 * the item that identifies it. The three helpers, Obstacle, Hazard and Placed, wrap a small layout
 * factory in that function, so the table states only the settings that differ. The step is passed
 * in at each placement and none is kept here, so one table serves any step.
 */
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Editor;

/// <summary>
/// Everything a step file can hold that comes in lists: obstacles of each shape, waiting people, climbers,
/// diamonds and every hazard kind and mover, each with settings that play as they stand.
/// </summary>
public static class EditorPalette
{
    /// <summary>
    /// The table is built once, but its factories run at every placement, so two boxes never share
    /// a layout object. Path points and polygon corners are in the same coordinates as x and y, not
    /// offsets: a patrol saw placed at (2, 0) gets the stops (1, 0) and (3, 0). The triangle sets
    /// no x or y, so its corners alone carry its place.
    /// </summary>
    public static IReadOnlyList<PaletteEntry> Entries { get; } =
    [
        Obstacle("Box", (x, y) => new ObstacleLayout { shape = "box", x = x, y = y, width = 2f, height = 0.4f }),
        Obstacle("Circle", (x, y) => new ObstacleLayout { shape = "circle", x = x, y = y, radius = 0.5f }),
        Obstacle("Triangle", (x, y) => new ObstacleLayout { shape = "polygon", points = [P(x - 0.6f, y - 0.4f), P(x + 0.6f, y - 0.4f), P(x, y + 0.5f)] }),
        Placed("Friend", EditorItemKind.Waiting, s => s.waiting),
        Placed("Climber", EditorItemKind.Climber, s => s.climbers),
        Placed("Diamond", EditorItemKind.Diamond, s => s.diamonds),
        Hazard("Laser", (x, y) => new HazardLayout { kind = "laser", x = x, y = y, rotation = -90f }),
        Hazard("Blink laser", (x, y) => new HazardLayout { kind = "laser", x = x, y = y, rotation = -90f, rhythm = "blink", timeOn = 1f, timeOff = 1f }),
        Hazard("Sweep laser", (x, y) => new HazardLayout { kind = "laser", x = x, y = y, rotation = -120f, rhythm = "sweep", sweepTo = -60f, time = 2f }),
        Hazard("Laser wave", (x, y) => new HazardLayout { kind = "laserWave", x = x, y = y, rotation = -90f, points = [P(x - 0.5f, y), P(x + 0.5f, y)] }),
        Hazard("Line laser", (x, y) => new HazardLayout { kind = "lineLaser", x = x, y = y, width = 3f, height = 0.2f }),
        Hazard("Gun", (x, y) => new HazardLayout { kind = "gun", x = x, y = y, direction = "left", interval = 2f }),
        Hazard("Cannon", (x, y) => new HazardLayout { kind = "cannon", x = x, y = y, interval = 2f }),
        Hazard("Catcher", (x, y) => new HazardLayout { kind = "catcher", x = x, y = y }),
        Hazard("Saw", (x, y) => new HazardLayout { kind = "enemy", x = x, y = y, width = 0.6f, height = 0.6f, spin = 180f }),
        Hazard("Orbit saw", (x, y) => new HazardLayout { kind = "enemy", x = x, y = y, width = 0.6f, height = 0.6f, mover = "orbit", radius = 1f, speed = 1f }),
        Hazard("Patrol saw", (x, y) => new HazardLayout { kind = "enemy", x = x, y = y, width = 0.6f, height = 0.6f, mover = "patrol", points = [P(x - 1f, y), P(x + 1f, y)] }),
        Hazard("Swing saw", (x, y) => new HazardLayout { kind = "enemy", x = x, y = y, width = 0.6f, height = 0.6f, mover = "swing", rotation = -45f, sweepTo = 45f }),
        Hazard("Spin saw", (x, y) => new HazardLayout { kind = "enemy", x = x, y = y, width = 0.6f, height = 0.6f, mover = "spin", speed = 90f }),
        Hazard("Cross saw", (x, y) => new HazardLayout { kind = "enemy", x = x, y = y, width = 0.6f, height = 0.6f, mover = "cross", points = [P(x, y - 1f), P(x, y + 1f)] }),
        Hazard("Walker", (x, y) => new HazardLayout { kind = "enemy", x = x, y = y, width = 0.6f, height = 0.6f, mover = "walker", look = "spike", points = [P(x, y - 1f), P(x, y + 1f)] }),
        Hazard("Bomb", (x, y) => new HazardLayout { kind = "bomb", x = x, y = y, width = 0.6f, height = 0.6f }),
    ];

    private static PaletteEntry Obstacle(string label, Func<float, float, ObstacleLayout> make) => new(label, (step, x, y) =>
    {
        step.obstacles.Add(make(x, y));
        // Counted after the add: the fourth obstacle gets index 3.
        return new EditorItem(EditorItemKind.Obstacle, step.obstacles.Count - 1);
    });

    /// <summary>
    /// The label names only the palette entry. Once placed, a "Patrol saw" is named by EditorNames
    /// from its kind and mover, as in "Enemy 1 (patrol)".
    /// </summary>
    private static PaletteEntry Hazard(string label, Func<float, float, HazardLayout> make) => new(label, (step, x, y) =>
    {
        step.hazards.Add(make(x, y));
        return new EditorItem(EditorItemKind.Hazard, step.hazards.Count - 1);
    });

    /// <summary>
    /// The kind and the list selector must name the same list, because the returned index is only
    /// meaningful within it.
    /// </summary>
    private static PaletteEntry Placed(string label, EditorItemKind kind, Func<StepLayout, List<PlacedObject>> list) => new(label, (step, x, y) =>
    {
        var target = list(step);
        target.Add(new PlacedObject { x = x, y = y });
        return new EditorItem(kind, target.Count - 1);
    });

    private static Point2 P(float x, float y) => new() { x = x, y = y };
}
