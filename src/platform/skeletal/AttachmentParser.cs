/*
 * Turns an attachment's shape list into coloured convex polygons in bone space. For each shape
 * ParseShape takes a corner list around the shape's own origin from ShapeOutline, derives the
 * outline and gradient polygons from it there, and only then moves the results into the bone's
 * space with Place. Outlines and fills gather in two lists that Parse joins, outlines first.
 * Growing and clipping work only on convex input, so hand-written polygons are checked before they
 * are let through.
 */
using System.Numerics;
using System.Text.Json;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Skeletal;

/// <summary>
/// Reads an attachment ({"shapes": [...]}) and tessellates it. Each shape is a circle, ellipse, rect (with an
/// optional corner radius), capsule or convex polygon, placed by x/y/rotation in its bone's space, with a fill,
/// an optional bottom colour for a vertical gradient and an optional outline colour and width.
/// </summary>
internal sealed class AttachmentParser(JsonReadContext context)
{
    // Enough steps that the gradient reads as smooth at a person's size, few enough to stay cheap to draw.
    private const int GradientSteps = 4;
    /// <summary>
    /// In skeleton units; applies only when a shape gives an outline colour without a width.
    /// </summary>
    private const float DefaultOutlineWidth = 0.008f;

    /// <summary>
    /// One list serves all shape types, so a new property must be added here as well as read below.
    /// </summary>
    private static readonly string[] ShapeKeys =
        ["type", "x", "y", "rotation", "width", "height", "radius", "points", "fill", "gradient", "outline", "outlineWidth"];

    public SkeletonAttachment Parse(string name, JsonElement value, string element)
    {
        context.CheckKeys(value, element, "shapes");
        var shapes = context.RequireArray(value, "shapes", element);
        if (shapes.GetArrayLength() == 0) throw context.Fail(element, "'shapes' is empty");

        // Kept apart so that outlines precede fills in the result. Drawn in that order, the fill
        // of one shape covers the outline of another where they overlap, and only the rim around
        // the joined shapes stays visible.
        var outlines = new List<AttachmentPolygon>();
        var fills = new List<AttachmentPolygon>();
        var index = 0;
        foreach (var shape in shapes.EnumerateArray()) ParseShape(shape, $"{element} shape {index++}", outlines, fills);
        return new SkeletonAttachment(name, [.. outlines, .. fills]);
    }

    private void ParseShape(JsonElement shape, string element, List<AttachmentPolygon> outlines, List<AttachmentPolygon> fills)
    {
        context.CheckKeys(shape, element, ShapeKeys);
        var local = ShapeOutline(shape, element);
        // With row vectors the left matrix acts first, so the shape turns about its own origin and
        // is then moved; x and y are not rotated. With rotation 90 and x 1, the corner (1, 0) goes
        // to (0, 1) and then to (1, 1).
        var placement = Matrix3x2.CreateRotation(context.Number(shape, "rotation", element, 0f) * (MathF.PI / 180f)) *
                        Matrix3x2.CreateTranslation(context.Number(shape, "x", element, 0f), context.Number(shape, "y", element, 0f));

        var fill = context.OptionalColor(shape, "fill", element) ?? throw context.Fail(element, "'fill' is missing");
        var outline = context.OptionalColor(shape, "outline", element);
        if (outline is { } outlineColor)
        {
            var width = context.PositiveNumber(shape, "outlineWidth", element, DefaultOutlineWidth);
            // The outline is a full polygon, larger by the width on each side, of which the fill
            // leaves only the rim uncovered. Placement only rotates and moves, so the width is the
            // same after it.
            outlines.Add(new AttachmentPolygon(Place(ConvexPolygon.Grow(local, width), placement), outlineColor));
        }

        var bottom = context.OptionalColor(shape, "gradient", element);
        if (bottom is null)
        {
            fills.Add(new AttachmentPolygon(Place(local, placement), fill));
            return;
        }
        AddGradient(local, placement, fill, bottom.Value, fills);
    }

    // The whole shape in the bottom colour, then ever shorter top parts in colours nearer the top one: the
    // steps overlap instead of abutting, so no seam can open between them.
    private static void AddGradient(Vector2[] local, Matrix3x2 placement, Color top, Color bottom, List<AttachmentPolygon> fills)
    {
        // The extent is measured before placement, so the gradient runs along the shape's own y
        // axis and turns with the shape.
        var minY = local.Min(p => p.Y);
        var maxY = local.Max(p => p.Y);
        for (var step = 0; step < GradientSteps; step++)
        {
            // For y from 0 to 4 the parts start at 0, 1, 2 and 3. The list order matters: each
            // later, shorter part has to lie over the earlier ones.
            var part = step == 0 ? local : ConvexPolygon.ClipBelow(local, minY + (maxY - minY) * step / GradientSteps);
            // Fewer than three corners enclose no area.
            if (part.Length < 3) continue;
            // Dividing by one less than the step count makes both ends exact: four steps give 0,
            // 1/3, 2/3 and 1, from the pure bottom colour to the pure top colour.
            var color = Color.Lerp(bottom, top, step / (float)(GradientSteps - 1));
            fills.Add(new AttachmentPolygon(Place(part, placement), color));
        }
    }

    /// <summary>
    /// Each branch must return a convex list, in either winding, because Grow and ClipBelow depend
    /// on it.
    /// </summary>
    private Vector2[] ShapeOutline(JsonElement shape, string element)
    {
        var type = context.RequireString(shape, "type", element);
        switch (type)
        {
            case "circle":
                // Ellipse takes full extents, hence the doubled radius.
                var diameter = 2f * context.PositiveNumber(shape, "radius", element);
                return AttachmentShapes.Ellipse(diameter, diameter);
            case "ellipse":
                return AttachmentShapes.Ellipse(context.PositiveNumber(shape, "width", element), context.PositiveNumber(shape, "height", element));
            case "rect":
                // Only a negative radius is an error; one too large for the rectangle is clamped
                // in RoundedRect.
                var radius = context.Number(shape, "radius", element, 0f);
                if (radius < 0f) throw context.Fail(element, $"'radius' must be 0 or more, not {radius}");
                return AttachmentShapes.RoundedRect(context.PositiveNumber(shape, "width", element),
                    context.PositiveNumber(shape, "height", element), radius);
            case "capsule":
                var w = context.PositiveNumber(shape, "width", element);
                var h = context.PositiveNumber(shape, "height", element);
                // Half the shorter side turns the short ends into half circles: 2 by 6 gets radius
                // 1.
                return AttachmentShapes.RoundedRect(w, h, MathF.Min(w, h) / 2f);
            case "polygon":
                return Polygon(shape, element);
            default:
                throw context.Fail(element, $"unknown shape type '{type}' (circle, ellipse, rect, capsule, polygon)");
        }
    }

    private Vector2[] Polygon(JsonElement shape, string element)
    {
        var array = context.RequireArray(shape, "points", element);
        var points = new List<Vector2>();
        var index = 0;
        foreach (var point in array.EnumerateArray())
        {
            var pointElement = $"{element} point {index++}";
            // Checked before indexing, so a malformed point is reported by its own number.
            if (point.ValueKind != JsonValueKind.Array || point.GetArrayLength() != 2)
                throw context.Fail(pointElement, "must be an [x, y] pair");
            points.Add(new Vector2(context.Number(point[0], pointElement), context.Number(point[1], pointElement)));
        }
        var result = points.ToArray();
        // Runs on the finished list because convexity depends on all corners together; it also
        // covers lists with fewer than three points.
        if (!ConvexPolygon.IsConvex(result)) throw context.Fail(element, "polygon must have 3 or more distinct corners and be convex");
        return result;
    }

    /// <summary>
    /// Fills a new array because the same local corners are used again for the outline, the fill
    /// and the gradient parts; moving them in place would shift them repeatedly.
    /// </summary>
    private static Vector2[] Place(Vector2[] points, Matrix3x2 placement)
    {
        var placed = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) placed[i] = Vector2.Transform(points[i], placement);
        return placed;
    }
}
