/*
 * Turns a step's layout into simple marker shapes on a draw surface. Item looks up the item's
 * position and picks a shape by kind, passing obstacles and hazards on to their own methods, while
 * Selection adds a highlight ring. The shape helpers work in world units and convert at the last
 * moment, points through the viewport's ToCanvas and lengths through Px. Line thicknesses and the
 * text size skip Px, so they don't scale with PixelsPerUnit. Later shapes cover earlier ones, so
 * the order of calls matters.
 */
using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform.Drawing;

namespace Lifeline.Game.Editor;

/// <summary>Draws each kind of step item in the editor's view, in world units mapped through the viewport.</summary>
public sealed class StepViewPen(IDrawSurface surface, EditorViewport view)
{
    private const float DefaultBeamReach = 6f;

    /// <summary>
    /// Scales a length only; a position must go through ToCanvas instead. At 40 pixels per unit,
    /// 0.25 becomes 10.
    /// </summary>
    private float Px(float world) => world * view.PixelsPerUnit;

    public void Item(StepLayout step, EditorItem item)
    {
        var at = StepItems.Position(step, item);
        switch (item.Kind)
        {
            case EditorItemKind.Obstacle:
                // Obstacles and hazards are placed from their own layout entry, not from the
                // position looked up above, so Index must be valid in the matching collection.
                Obstacle(step.obstacles[item.Index]);
                return;
            case EditorItemKind.Hazard:
                Hazard(step.hazards[item.Index]);
                return;
            case EditorItemKind.HazardPoint:
                Dot(at, 0.12f, StepViewLook.Path);
                return;
            case EditorItemKind.EndZone:
                Ring(at, step.endZoneRadius, 6f, StepViewLook.Zone);
                Tag(at, "end");
                return;
            case EditorItemKind.StartPost:
                surface.FillRect(RectF.FromCenter(view.ToCanvas(at), new Vector2(Px(0.25f), Px(0.9f))), StepViewLook.Post);
                // The far end is read from the step's hook, so the line follows when either the
                // post or the hook moves.
                surface.Line(view.ToCanvas(at), view.ToCanvas(step.hook.ToVector()), 3f, StepViewLook.Post);
                Tag(at, "post");
                return;
            case EditorItemKind.Hook:
                Dot(at, 0.2f, StepViewLook.Hook);
                Tag(at, "hook");
                return;
            case EditorItemKind.BlackholeOut or EditorItemKind.BlackholeIn:
                Ring(at, 0.35f, 4f, StepViewLook.HoleRim);
                Dot(at, 0.3f, StepViewLook.Hole);
                Tag(at, item.Kind == EditorItemKind.BlackholeOut ? "hole out" : "hole in");
                return;
            case EditorItemKind.PeopleStart:
                Dot(at, 0.15f, StepViewLook.Person);
                Tag(at, "people");
                return;
            case EditorItemKind.RescuedAnchor:
                Dot(at, 0.15f, StepViewLook.Zone);
                Tag(at, "line-up");
                return;
            case EditorItemKind.Waiting:
                Person(at, StepViewLook.Person);
                return;
            case EditorItemKind.Climber:
                Person(at, StepViewLook.Climber);
                return;
            case EditorItemKind.Diamond:
                var c = view.ToCanvas(at);
                var r = Px(0.22f);
                // The corners are offset after mapping to the canvas, giving an upright diamond
                // 0.44 world units across.
                surface.FillConvexPolygon([c + new Vector2(0, -r), c + new Vector2(r, 0), c + new Vector2(0, r), c + new Vector2(-r, 0)], StepViewLook.Gem);
                return;
        }
    }

    public void Selection(StepLayout step, EditorItem item)
    {
        var at = StepItems.Position(step, item);
        // The end zone's ring has to grow with its radius: a zone of 2 gets 2.15, just outside its
        // own outline. Other kinds get a fixed 0.45, which clears the 0.35 rim of a black hole but
        // takes no account of an obstacle's size.
        Ring(at, item.Kind == EditorItemKind.EndZone ? step.endZoneRadius + 0.15f : 0.45f, 4f, StepViewLook.Selection);
    }

    private void Obstacle(ObstacleLayout o)
    {
        switch (o.shape)
        {
            case "circle":
                surface.FillCircle(view.ToCanvas(new Vector2(o.x, o.y)), Px(o.radius), StepViewLook.Solid);
                return;
            case "polygon":
                // Fewer than three points enclose no area, so nothing is drawn. The points are
                // mapped as they stand, without adding x, y or rotation.
                if (o.points.Count >= 3) surface.FillConvexPolygon(o.points.Select(p => view.ToCanvas(p.ToVector())).ToArray(), StepViewLook.Solid);
                return;
            // Any other shape name, null included, is drawn as a rotated box.
            default:
                surface.FillConvexPolygon(Box(new Vector2(o.x, o.y), o.width, o.height, o.rotation), StepViewLook.Solid);
                return;
        }
    }

    private void Hazard(HazardLayout h)
    {
        var at = new Vector2(h.x, h.y);
        // The route is drawn first so the hazard's body lies on top. It stays open: three points
        // give two segments, and none or one gives nothing.
        for (var i = 1; i < h.points.Count; i++) surface.Line(view.ToCanvas(h.points[i - 1].ToVector()), view.ToCanvas(h.points[i].ToVector()), 3f, StepViewLook.Path);
        switch (h.kind)
        {
            case "laser" or "laserWave":
                // A length of zero or less falls back to the default reach, so the beam still
                // shows.
                Beam(at, h.rotation, h.length > 0 ? h.length : DefaultBeamReach);
                // A sweeping laser gets a second beam at its sweepTo angle, so both angles are
                // visible at once.
                if (h.rhythm == "sweep") Beam(at, h.sweepTo, h.length > 0 ? h.length : DefaultBeamReach);
                Dot(at, 0.18f, StepViewLook.Danger);
                break;
            case "lineLaser" or "catcher":
                surface.FillConvexPolygon(Box(at, h.width, h.height, h.rotation), StepViewLook.Danger);
                break;
            case "gun" or "cannon":
                var heading = h.kind == "gun" ? GunHeading(h.direction) : h.rotation;
                // The barrel's centre lies half its 0.6 length along the heading, so it starts
                // exactly at the hazard's position; the dot drawn next covers that end.
                surface.FillConvexPolygon(Box(at + Along(heading, 0.3f), 0.6f, 0.18f, heading), StepViewLook.Post);
                Dot(at, 0.25f, StepViewLook.Danger);
                break;
            default:
                if (h.mover == "orbit") Ring(at, h.radius, 2f, StepViewLook.Path);
                if (h.mover is "spin" or "swing") Ring(at, h.armLength, 2f, StepViewLook.Path);
                // Width is a diameter, so 1 gives a radius of 0.5. The floor of 0.15 keeps a
                // narrow or zero-width hazard visible.
                var size = MathF.Max(0.15f, h.width / 2f);
                Dot(at, size, h.kind == "bomb" ? StepViewLook.Hole : StepViewLook.Danger);
                // A bomb is black like a black hole; its red rim tells the two apart.
                if (h.kind == "bomb") Ring(at, size, 4f, StepViewLook.Danger);
                break;
        }
    }

    /// <summary>
    /// Angles run counter-clockwise from the world's +X axis, so "down" is -90. Anything
    /// unrecognised, like "up" itself, points up.
    /// </summary>
    private static float GunHeading(string direction) => direction switch { "right" => 0f, "left" => 180f, "down" => -90f, _ => 90f };

    /// <summary>
    /// Converts an angle and a length to a world offset: 90 degrees and length 2 give (0, 2), apart
    /// from rounding.
    /// </summary>
    private static Vector2 Along(float degrees, float length)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(cos, sin) * length;
    }

    private void Beam(Vector2 from, float degrees, float length) =>
        surface.Line(view.ToCanvas(from), view.ToCanvas(from + Along(degrees, length)), 3f, StepViewLook.Danger.WithAlpha(0.7f));

    /// <summary>
    /// Adds and subtracts two perpendicular half-extents. The corners must stay in order around the
    /// edge, or the polygon would cross itself. A 2 by 1 box at the origin, unrotated, gives (-1,
    /// -0.5), (1, -0.5), (1, 0.5), (-1, 0.5).
    /// </summary>
    private Vector2[] Box(Vector2 centre, float width, float height, float degrees)
    {
        var x = Along(degrees, width / 2f);
        var y = Along(degrees + 90f, height / 2f);
        return [view.ToCanvas(centre - x - y), view.ToCanvas(centre + x - y), view.ToCanvas(centre + x + y), view.ToCanvas(centre - x + y)];
    }

    private void Person(Vector2 at, Color color)
    {
        // The body spans 0.3 below to 0.1 above the position and the head starts at 0.08 above, so
        // the two overlap slightly and leave no gap.
        surface.FillRoundedRect(RectF.FromCenter(view.ToCanvas(at - new Vector2(0, 0.1f)), new Vector2(Px(0.28f), Px(0.4f))), Px(0.1f), color);
        Dot(at + new Vector2(0, 0.2f), 0.12f, color);
    }

    private void Dot(Vector2 at, float radius, Color color) => surface.FillCircle(view.ToCanvas(at), Px(radius), color);

    /// <summary>
    /// Approximates the circle with 40 chords of 9 degrees each. The last one ends at 360 degrees,
    /// which closes the outline.
    /// </summary>
    private void Ring(Vector2 at, float radius, float thickness, Color color)
    {
        const int segments = 40;
        for (var i = 0; i < segments; i++)
        {
            var a = at + Along(i * 360f / segments, radius);
            var b = at + Along((i + 1) * 360f / segments, radius);
            surface.Line(view.ToCanvas(a), view.ToCanvas(b), thickness, color);
        }
    }

    /// <summary>
    /// The offset to the side scales with the view while the text stays at size 18, which keeps the
    /// label beside its marker when zooming.
    /// </summary>
    private void Tag(Vector2 at, string text) =>
        surface.Text(text, view.ToCanvas(at) + new Vector2(Px(0.42f), -Px(0.15f)), 18f, StepViewLook.Label, FontWeight.SemiBold);
}
