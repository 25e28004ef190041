/*
 * Builds a scene object from an obstacle's layout and returns the matching rope shape. Create
 * places and turns the object, then picks sprites and a collider by shape, with AddLook adding the
 * renderers. RopeShape works from the layout alone, so the outline can be had without building an
 * object. The two describe the same solid separately, so a change to a shape's size or rotation
 * has to be made in both.
 */
using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Rope;

namespace Lifeline.Game.Level.Scene;

/// <summary>Makes an obstacle of a step: what it looks like, its solid collider and the shape the rope wraps on.</summary>
public static class ObstacleFactory
{
    public static RopeObstacle Create(Engine engine, ObstacleLayout o, SceneObject parent, int index)
    {
        var obj = engine.CreateObject($"Obstacle{index}", parent);
        obj.Tag = "obstacles";
        obj.Layer = GameLayers.Obstacles;
        obj.Transform.Position = new Vector3(o.x, o.y, 0f);
        obj.Transform.EulerAngles = new Vector3(0f, 0f, o.rotation);
        // Any shape other than circle or polygon is built as a box, and RopeShape falls back the
        // same way.
        switch (o.shape)
        {
            case "circle":
                AddLook(obj, Sprite.Circle("rock", o.radius * 2f, StepPalette.Obstacle), Sprite.Circle("rock-top", o.radius * 1.7f, StepPalette.ObstacleTop), new Vector2(0f, o.radius * 0.12f));
                obj.AddComponent<CircleCollider2D>(c => c.Radius = o.radius);
                return RopeShape(o);
            case "polygon":
                // These points stay local because the object's transform moves and turns them;
                // RopeShape has no transform and applies rotation and position itself.
                var local = o.points.Select(p => new Vector2(p.x, p.y)).ToArray();
                AddLook(obj, Sprite.Polygon("slab", local, StepPalette.Obstacle), null, Vector2.Zero);
                obj.AddComponent<PolygonCollider2D>(c => c.Points = local);
                return RopeShape(o);
            default:
                var size = new Vector2(o.width, o.height);
                // Corner radius and top strip shrink with thin blocks. A block 2 wide and 0.3 high
                // gets radius 0.09 and a strip 0.105 high, raised by 0.0975 so that its upper edge
                // meets the block's.
                var radius = MathF.Min(0.12f, MathF.Min(o.width, o.height) * 0.3f);
                var top = new Vector2(o.width, MathF.Min(0.16f, o.height * 0.35f));
                AddLook(obj, Sprite.RoundedRectangle("block", size, radius, StepPalette.Obstacle),
                    Sprite.RoundedRectangle("block-top", top, radius * 0.8f, StepPalette.ObstacleTop), new Vector2(0f, (o.height - top.Y) / 2f));
                obj.AddComponent<BoxCollider2D>(c => c.Size = size);
                return RopeShape(o);
        }
    }

    /// <summary>The solid outline of an obstacle in world units: what the rope wraps on and the hook cannot enter.</summary>
    public static RopeObstacle RopeShape(ObstacleLayout o) => o.shape switch
    {
        "circle" => RopeObstacle.Circle(new Vector2(o.x, o.y), o.radius),
        "polygon" => RopeObstacle.Polygon(o.points.Select(p => Rotate(new Vector2(p.x, p.y), o.rotation) + new Vector2(o.x, o.y)).ToArray()),
        _ => RopeObstacle.Box(new Vector2(o.x, o.y), new Vector2(o.width, o.height), o.rotation * MathF.PI / 180f),
    };

    /// <summary>
    /// Stacks up to three sprites by sorting order: shadow at -2, body at the renderer's own
    /// default, highlight at 1. Shadow and highlight are child objects, so they follow the
    /// obstacle.
    /// </summary>
    private static void AddLook(SceneObject obj, Sprite body, Sprite? highlight, Vector2 highlightOffset)
    {
        var engine = obj.Engine;
        var shadow = engine.CreateObject("Shadow", obj);
        shadow.Transform.LocalPosition = new Vector3(0.06f, -0.08f, 0f);
        shadow.AddComponent<SpriteRenderer>(r =>
        {
            // Clearing FillBottom keeps the shadow one flat colour; the body sets its own below.
            r.Sprite = body with { Fill = StepPalette.Shadow, FillBottom = null };
            r.SortingLayerName = SortingLayers.Default;
            r.SortingOrder = -2;
        });
        obj.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = body with { OutlineColor = StepPalette.Obstacle, FillBottom = Lifeline.Platform.Drawing.Color.FromHex("#2C3850") };
            r.SortingLayerName = SortingLayers.Default;
        });
        // Polygons pass no highlight and end here.
        if (highlight is null) return;
        var top = engine.CreateObject("Highlight", obj);
        top.Transform.LocalPosition = new Vector3(highlightOffset, 0f);
        top.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = highlight;
            r.SortingLayerName = SortingLayers.Default;
            r.SortingOrder = 1;
        });
    }

    /// <summary>
    /// Turns a point counterclockwise about the origin, with y up: (1, 0) at 90 degrees becomes (0,
    /// 1).
    /// </summary>
    private static Vector2 Rotate(Vector2 p, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(a);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }
}
