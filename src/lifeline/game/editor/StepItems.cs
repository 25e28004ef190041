/*
 * Works out which part of a step layout a world position hits, and changes that part's place,
 * angle or size directly in the layout's own records. An item is only a kind plus indexes into the
 * step's lists, so each call looks its record up again, and a caller that keeps an item while
 * lists shrink must recheck it with Exists. One enumeration order serves both drawing and picking:
 * At walks it backwards, so what is painted last is hit first. No state is kept here and nothing
 * is recorded for undo; StepEditor takes its snapshots around these calls.
 */
using System.Numerics;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Editor;

/// <summary>Finds, moves, turns and sizes the items of a step layout, in world units and degrees.</summary>
public static class StepItems
{
    /// <summary>How near the pointer must be to a point-like item to pick it, in world units.</summary>
    public const float PickRadius = 0.35f;

    /// <summary>Every item of <paramref name="step"/>, drawn last first: the small points lie over the lists.</summary>
    public static IEnumerable<EditorItem> All(StepLayout step)
    {
        // The yield order is the stacking order. Moving a loop changes both what StepView paints
        // on top and what At returns where items overlap.
        for (var i = 0; i < step.obstacles.Count; i++) yield return new(EditorItemKind.Obstacle, i);
        for (var i = 0; i < step.hazards.Count; i++) yield return new(EditorItemKind.Hazard, i);
        // A second pass over the hazards, so that path points come after all hazard bodies. Where
        // the pointer is within reach of both a hazard and one of its points, the point is picked
        // and stays draggable.
        for (var i = 0; i < step.hazards.Count; i++)
            for (var p = 0; p < step.hazards[i].points.Count; p++) yield return new(EditorItemKind.HazardPoint, i, p);
        for (var i = 0; i < step.diamonds.Count; i++) yield return new(EditorItemKind.Diamond, i);
        for (var i = 0; i < step.climbers.Count; i++) yield return new(EditorItemKind.Climber, i);
        for (var i = 0; i < step.waiting.Count; i++) yield return new(EditorItemKind.Waiting, i);
        foreach (var kind in new[] { EditorItemKind.EndZone, EditorItemKind.BlackholeOut, EditorItemKind.BlackholeIn, EditorItemKind.RescuedAnchor,
                     EditorItemKind.PeopleStart, EditorItemKind.StartPost, EditorItemKind.Hook })
            yield return new(kind);
    }

    /// <summary>
    /// Compares indexes with the upper bound only, so they must not be negative. After an undo
    /// takes the obstacles from four back to three, a selected index 3 fails 3 &lt; 3 and
    /// StepEditor drops the selection. The step's single points are not list entries and so always
    /// exist.
    /// </summary>
    public static bool Exists(StepLayout step, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Obstacle => item.Index < step.obstacles.Count,
        EditorItemKind.Hazard => item.Index < step.hazards.Count,
        EditorItemKind.Diamond => item.Index < step.diamonds.Count,
        EditorItemKind.Climber => item.Index < step.climbers.Count,
        EditorItemKind.Waiting => item.Index < step.waiting.Count,
        EditorItemKind.HazardPoint => item.Index < step.hazards.Count && item.Point < step.hazards[item.Index].points.Count,
        _ => true,
    };

    /// <summary>The topmost item under <paramref name="world"/>, or null.</summary>
    public static EditorItem? At(StepLayout step, Vector2 world) =>
        All(step).Reverse().Cast<EditorItem?>().FirstOrDefault(item => Contains(step, item!.Value, world));

    /// <summary>
    /// The indexes must be in range, as Exists checks. For a polygon this is the average of its
    /// points, so moving by (target - Position) brings that average to the target.
    /// </summary>
    public static Vector2 Position(StepLayout step, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Obstacle => Centre(step.obstacles[item.Index]),
        EditorItemKind.Hazard => new(step.hazards[item.Index].x, step.hazards[item.Index].y),
        EditorItemKind.HazardPoint => PathPoint(step, item).ToVector(),
        EditorItemKind.Diamond or EditorItemKind.Climber or EditorItemKind.Waiting => Placed(step, item) is var p ? new(p.x, p.y) : default,
        _ => PointOf(step, item.Kind).ToVector(),
    };

    /// <summary>The record the inspector edits for <paramref name="item"/>.</summary>
    public static object Record(StepLayout step, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Obstacle => step.obstacles[item.Index],
        EditorItemKind.Hazard => step.hazards[item.Index],
        EditorItemKind.HazardPoint => PathPoint(step, item),
        EditorItemKind.Diamond or EditorItemKind.Climber or EditorItemKind.Waiting => Placed(step, item),
        _ => PointOf(step, item.Kind),
    };

    /// <summary>
    /// Takes an offset, not a destination, and changes the records in place. The coordinates it
    /// writes are rounded to four decimals by Tidy.
    /// </summary>
    public static void Move(StepLayout step, EditorItem item, Vector2 by)
    {
        switch (item.Kind)
        {
            case EditorItemKind.Obstacle:
                var o = step.obstacles[item.Index];
                // A polygon is its points alone; its x and y are not read, so they stay as the file has them.
                if (o.shape == "polygon") foreach (var p in o.points) Shift(p, by);
                else MoveWithPoints(ref o.x, ref o.y, o.points, by);
                return;
            case EditorItemKind.Hazard:
                // A mover's path and a wave's emitters go with it.
                var h = step.hazards[item.Index];
                MoveWithPoints(ref h.x, ref h.y, h.points, by);
                return;
            // Shifts this one point; the hazard's own position and its other points stay, which is
            // how a path is reshaped.
            case EditorItemKind.HazardPoint:
                Shift(PathPoint(step, item), by);
                return;
            case EditorItemKind.Diamond or EditorItemKind.Climber or EditorItemKind.Waiting:
                var placed = Placed(step, item);
                placed.x = Tidy(placed.x + by.X);
                placed.y = Tidy(placed.y + by.Y);
                return;
            default:
                Shift(PointOf(step, item.Kind), by);
                return;
        }
    }

    /// <summary>Turns an obstacle or a hazard by <paramref name="degrees"/> (counter-clockwise); other items do not turn.</summary>
    public static bool Rotate(StepLayout step, EditorItem item, float degrees)
    {
        switch (item.Kind)
        {
            case EditorItemKind.Obstacle:
                var o = step.obstacles[item.Index];
                // A polygon is turned by rewriting its points, since its hit test reads nothing
                // else. The centre is computed once, before the first point changes; taken again
                // halfway it would drift.
                if (o.shape == "polygon") TurnPoints(o.points, Centre(o), degrees);
                else o.rotation += degrees;
                return true;
            case EditorItemKind.Hazard:
                step.hazards[item.Index].rotation += degrees;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Grows (factor above 1) or shrinks an obstacle, a hazard or the end zone; other items keep their size.</summary>
    public static bool Scale(StepLayout step, EditorItem item, float factor)
    {
        switch (item.Kind)
        {
            case EditorItemKind.Obstacle:
                var o = step.obstacles[item.Index];
                o.width *= factor;
                o.height *= factor;
                o.radius *= factor;
                // Read before the loop below moves the points it may be averaged from. Each
                // point's distance from it is multiplied: with centre (2, 1) and factor 2, a point
                // at (3, 1) goes to (4, 1).
                var centre = Centre(o);
                foreach (var p in o.points) SetPoint(p, centre + (p.ToVector() - centre) * factor);
                return true;
            case EditorItemKind.Hazard:
                // The hazard's points are left alone, so a path or a set of emitters keeps its
                // extent while the body changes size.
                var h = step.hazards[item.Index];
                h.width *= factor;
                h.height *= factor;
                h.radius *= factor;
                h.armLength *= factor;
                return true;
            case EditorItemKind.EndZone:
                step.endZoneRadius *= factor;
                return true;
            default:
                return false;
        }
    }

    private static bool Contains(StepLayout step, EditorItem item, Vector2 world)
    {
        if (item.Kind != EditorItemKind.Obstacle) return Vector2.Distance(Position(step, item), world) <= Reach(step, item);
        var o = step.obstacles[item.Index];
        switch (o.shape)
        {
            case "circle":
                return Vector2.Distance(new(o.x, o.y), world) <= o.radius;
            case "polygon":
                return InsideConvex(o.points, world);
            default:
                // Turns the pointer back by the obstacle's rotation so that an upright box test is
                // enough. For width 4, height 1 and rotation 90, a pointer 1.5 above the centre
                // becomes (1.5, 0), which is within 2 and 0.5: a hit.
                var local = Turn(world - new Vector2(o.x, o.y), -o.rotation);
                return MathF.Abs(local.X) <= o.width / 2 && MathF.Abs(local.Y) <= o.height / 2;
        }
    }

    /// <summary>
    /// A hazard is picked within half its shorter side, but never less than PickRadius: 3 by 1
    /// gives 0.5, while 2 by 0.5 would give 0.25 and gets 0.35.
    /// </summary>
    private static float Reach(StepLayout step, EditorItem item) => item.Kind switch
    {
        EditorItemKind.EndZone => step.endZoneRadius,
        EditorItemKind.Hazard => MathF.Max(PickRadius, MathF.Min(step.hazards[item.Index].width, step.hazards[item.Index].height) / 2),
        _ => PickRadius,
    };

    private static Vector2 Centre(ObstacleLayout o)
    {
        // An empty polygon falls back to x and y, which also avoids dividing by zero below.
        if (o.shape != "polygon" || o.points.Count == 0) return new(o.x, o.y);
        var sum = Vector2.Zero;
        foreach (var p in o.points) sum += p.ToVector();
        return sum / o.points.Count;
    }

    private static Point2 PathPoint(StepLayout step, EditorItem item) => step.hazards[item.Index].points[item.Point];

    /// <summary>
    /// The last arm takes whatever is not a diamond or climber, so callers must pass one of the
    /// three placed kinds.
    /// </summary>
    private static PlacedObject Placed(StepLayout step, EditorItem item) => item.Kind switch
    {
        EditorItemKind.Diamond => step.diamonds[item.Index],
        EditorItemKind.Climber => step.climbers[item.Index],
        _ => step.waiting[item.Index],
    };

    private static Point2 PointOf(StepLayout step, EditorItemKind kind) => kind switch
    {
        EditorItemKind.StartPost => step.startPost,
        EditorItemKind.Hook => step.hook,
        EditorItemKind.EndZone => step.endZone,
        EditorItemKind.PeopleStart => step.peopleStart,
        EditorItemKind.RescuedAnchor => step.rescuedAnchor,
        EditorItemKind.BlackholeOut => step.blackholeOut,
        EditorItemKind.BlackholeIn => step.blackholeIn,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a single point of the step"),
    };

    /// <summary>
    /// The point is inside when it lies on the same side of every edge, so either winding order
    /// works. This holds for convex outlines only.
    /// </summary>
    private static bool InsideConvex(List<Point2> points, Vector2 world)
    {
        var sign = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i].ToVector();
            var b = points[(i + 1) % points.Count].ToVector();
            var cross = (b.X - a.X) * (world.Y - a.Y) - (b.Y - a.Y) * (world.X - a.X);
            var s = Math.Sign(cross);
            // Exactly on an edge's line there is no side to compare; the other edges decide, so
            // the border counts as inside.
            if (s == 0) continue;
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        // Fewer than three points enclose no area and are never hit.
        return points.Count >= 3;
    }

    private static void TurnPoints(List<Point2> points, Vector2 centre, float degrees)
    {
        foreach (var p in points) SetPoint(p, centre + Turn(p.ToVector() - centre, degrees));
    }

    /// <summary>
    /// Counter-clockwise with y upwards: (1, 0) turned by 90 becomes (0, 1).
    /// </summary>
    private static Vector2 Turn(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static void MoveWithPoints(ref float x, ref float y, List<Point2> points, Vector2 by)
    {
        x = Tidy(x + by.X);
        y = Tidy(y + by.Y);
        foreach (var p in points) Shift(p, by);
    }

    private static void Shift(Point2 p, Vector2 by) => SetPoint(p, p.ToVector() + by);

    /// <summary>
    /// Writes into the Point2 object itself, which is how the loops above change the entries held
    /// in the layout's lists.
    /// </summary>
    private static void SetPoint(Point2 p, Vector2 to)
    {
        p.x = Tidy(to.X);
        p.y = Tidy(to.Y);
    }

    /// <summary>
    /// Drops the float noise a sum leaves (-1.4000001 for -0.5 - 0.9): ten-thousandths are far finer than any layout
    /// needs, and the file then reads as the author placed it.
    /// </summary>
    private static float Tidy(float value) => MathF.Round(value * 10000f) / 10000f;
}
