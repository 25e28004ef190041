using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// An image for a <see cref="SpriteRenderer"/>: a texture region or a convex shape drawn in code, with its
/// natural <see cref="Size"/> in world units and a <see cref="Pivot"/> that sits on the object's origin.
/// Shapes have a fill (optionally a vertical gradient from <see cref="Fill"/> at the top to
/// <see cref="FillBottom"/> at the bottom) and an optional outline around the outside.
/// Make one with the factories, then adjust it with <c>with { ... }</c>.
/// </summary>
public sealed record Sprite
{
    /// <summary>The most corners a polygon sprite may have.</summary>
    public const int MaxPolygonPoints = 48;

    public required string Name { get; init; }
    public required SpriteShape Shape { get; init; }

    /// <summary>Width and height in world units (for a polygon, its bounding box).</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>The point of the sprite on the object's origin: (0, 0) bottom left, (1, 1) top right. Not used by polygons.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Fill colour (the top colour of a gradient); a texture region's tint.</summary>
    public Color Fill { get; init; } = Color.White;

    /// <summary>When set, the fill runs from <see cref="Fill"/> at the top to this at the bottom, in the sprite's own frame.</summary>
    public Color? FillBottom { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>Outline thickness in world units, outside the shape; 0 draws none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Corner radius of a rounded rectangle, in world units.</summary>
    public float CornerRadius { get; init; }

    /// <summary>A polygon's corners in world units relative to the object's origin, in either winding.</summary>
    public Vector2[] Points { get; init; } = [];

    public RuntimeTexture? Texture { get; init; }

    /// <summary>The region of <see cref="Texture"/> in pixels (y from the top).</summary>
    public RectF TextureRegionPixels { get; init; }

    public static Sprite Rectangle(string name, Vector2 size, Color fill) =>
        new() { Name = name, Shape = SpriteShape.Rectangle, Size = size, Fill = fill };

    public static Sprite RoundedRectangle(string name, Vector2 size, float cornerRadius, Color fill) =>
        new() { Name = name, Shape = SpriteShape.RoundedRectangle, Size = size, Fill = fill, CornerRadius = cornerRadius };

    public static Sprite Circle(string name, float diameter, Color fill) =>
        new() { Name = name, Shape = SpriteShape.Circle, Size = new Vector2(diameter), Fill = fill };

    public static Sprite Ellipse(string name, Vector2 size, Color fill) =>
        new() { Name = name, Shape = SpriteShape.Ellipse, Size = size, Fill = fill };

    /// <summary>A convex polygon; throws when it has fewer than 3 or more than <see cref="MaxPolygonPoints"/> corners.</summary>
    public static Sprite Polygon(string name, ReadOnlySpan<Vector2> points, Color fill)
    {
        if (points.Length is < 3 or > MaxPolygonPoints)
            throw new ArgumentException($"a polygon sprite needs 3 to {MaxPolygonPoints} points, got {points.Length}", nameof(points));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Sprite { Name = name, Shape = SpriteShape.ConvexPolygon, Points = points.ToArray(), Size = max - min, Fill = fill };
    }

    /// <summary>A region of a texture (the whole texture when <paramref name="regionPixels"/> is null), sized by <paramref name="pixelsPerUnit"/>.</summary>
    public static Sprite FromTexture(string name, RuntimeTexture texture, RectF? regionPixels = null, float pixelsPerUnit = 100f)
    {
        var region = regionPixels ?? new RectF(0, 0, texture.Width, texture.Height);
        return new Sprite
        {
            Name = name,
            Shape = SpriteShape.TextureRegion,
            Texture = texture,
            TextureRegionPixels = region,
            Size = region.Size / pixelsPerUnit,
        };
    }
}
