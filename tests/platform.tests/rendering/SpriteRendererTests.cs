/*
 * Checks which surface primitive a SpriteRenderer picks for a sprite and where it lands on the
 * canvas. Each test gives a scene object a sprite, renders one frame into a GeometrySurface and
 * examines the recorded shape's kind, points, size and colours. Expected positions come from
 * RenderScene.Canvas, which flips y, so counter-clockwise turns in the world have to be read on a
 * canvas whose y grows downwards. WorldCorners does the same transform by hand for rectangles,
 * independently of the renderer.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// In canvas pixels, or in plain units for axis components; it absorbs float rounding from the
    /// sines and cosines.
    /// </summary>
    private const float Tolerance = 0.05f;

    [Theory]
    // rotation (degrees, counter-clockwise), x, y, scale x, scale y
    [InlineData(30f, 1f, 2f, 1f, 1f)]
    [InlineData(90f, 0f, 0f, 1f, 1f)]
    [InlineData(-45f, -2f, 1f, 2f, 0.5f)]
    [InlineData(200f, 0.5f, -3f, 1f, 3f)]
    public void A_rotated_rectangle_is_the_surfaces_turned_box_through_its_rotated_world_corners(float degrees, float x, float y, float sx, float sy)
    {
        using var scene = new RenderScene();
        var o = scene.Object("slab", x, y, rotationDegrees: degrees);
        o.Transform.LocalScale = new Vector3(sx, sy, 1f);
        o.AddComponent<SpriteRenderer>().Sprite = Sprite.Rectangle("slab", new Vector2(2f, 1f), Color.White);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var box = Assert.Single(surface.OfKind("turned roundrect"));
        // A turned box is recorded as its centre, the unit vector along its width and its half
        // extents, so the corners have to be rebuilt before they can be compared.
        var (center, axis, half) = (box.Points[0], box.Points[1], box.Points[2]);
        var across = new Vector2(-axis.Y, axis.X);
        Vector2[] drawn = [center - axis * half.X - across * half.Y, center + axis * half.X - across * half.Y,
            center + axis * half.X + across * half.Y, center - axis * half.X + across * half.Y];
        // Looks for a match among the drawn corners instead of comparing by index, because the box
        // may start at a different corner or point its axis the other way.
        foreach (var corner in WorldCorners(degrees, x, y, sx, sy))
            Assert.Contains(drawn, d => Vector2.Distance(d, corner) < Tolerance);
        // For round rectangles Size is the corner radius, and a plain rectangle must keep its
        // corners sharp.
        Assert.Equal(0f, box.Size);
    }

    [Fact]
    public void A_rotated_rectangle_skewed_by_its_parents_scale_is_a_polygon_through_its_corners()
    {
        using var scene = new RenderScene();
        var parent = scene.Object("stretch");
        // The parent's stretch acts after the child's turn, so the corners are no longer right
        // angles and no turned box can describe the shape.
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var o = scene.Engine.CreateObject("slab", parent);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        o.AddComponent<SpriteRenderer>().Sprite = Sprite.Rectangle("slab", new Vector2(2f, 1f), Color.White);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var polygon = Assert.Single(surface.OfKind("polygon"));
        var a = 30f * MathF.PI / 180f;
        foreach (var c in new[] { new Vector2(-1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, -0.5f), new Vector2(-1f, -0.5f) })
        {
            // Turns first and doubles x afterwards, in the order of the hierarchy. Corner (1, 0.5)
            // turns to (0.616, 0.933) and ends at (1.232, 0.933).
            var world = new Vector2(2f * (c.X * MathF.Cos(a) - c.Y * MathF.Sin(a)), c.X * MathF.Sin(a) + c.Y * MathF.Cos(a));
            Assert.Contains(polygon.Points, p => Vector2.Distance(p, RenderScene.Canvas(world.X, world.Y)) < Tolerance);
        }
    }

    /// <summary>
    /// Gives the canvas corners of a 2 by 1 rectangle. Scaling comes before turning, as in the
    /// object's own transform; the other order would skew the box. At 90 degrees, unit scale and
    /// the origin, corner (1, 0.5) becomes (-0.5, 1) and lands at (486, 852).
    /// </summary>
    private static IEnumerable<Vector2> WorldCorners(float degrees, float x, float y, float sx, float sy)
    {
        var a = degrees * MathF.PI / 180f;
        return new[] { new Vector2(-1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, -0.5f), new Vector2(-1f, -0.5f) }
            .Select(c => new Vector2(c.X * sx, c.Y * sy))
            .Select(c => new Vector2(x + c.X * MathF.Cos(a) - c.Y * MathF.Sin(a), y + c.X * MathF.Sin(a) + c.Y * MathF.Cos(a)))
            .Select(w => RenderScene.Canvas(w.X, w.Y));
    }

    [Fact]
    public void Positive_rotation_turns_counter_clockwise_on_screen()
    {
        using var scene = new RenderScene();
        // The tip comes first in the list, so it can be found again as Points[0] of the drawn
        // polygon.
        ReadOnlySpan<Vector2> arrow = [new(1f, 0f), new(-0.5f, 0.3f), new(-0.5f, -0.3f)];
        scene.Object("arrow", rotationDegrees: 90f).AddComponent<SpriteRenderer>().Sprite = Sprite.Polygon("arrow", arrow, Color.White);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var tip = Assert.Single(surface.OfKind("polygon")).Points[0];
        // The tip (1, 0) turns to (0, 1), straight up, which on the canvas is 108 px less than the
        // centre's y of 960. A clockwise turn would put it at 1068.
        Assert.Equal(540f, tip.X, Tolerance);
        Assert.Equal(960f - RenderScene.PixelsPerUnit, tip.Y, Tolerance);
    }

    [Fact]
    public void Unrotated_shapes_use_the_surfaces_own_primitives_at_world_size()
    {
        using var scene = new RenderScene();
        scene.Object("rect", -1f, 1f).AddComponent<SpriteRenderer>().Sprite = Sprite.Rectangle("r", new Vector2(2f, 1f), Color.Red);
        scene.Object("circle", 2f, -1f).AddComponent<SpriteRenderer>().Sprite = Sprite.Circle("c", 0.5f, Color.Green);
        scene.Object("round").AddComponent<SpriteRenderer>().Sprite = Sprite.RoundedRectangle("rr", new Vector2(1f, 1f), 0.25f, Color.Yellow);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var rect = Assert.Single(surface.OfKind("rect"));
        // A 2 by 1 rectangle centred on (-1, 1) has its top left corner at (-2, 1.5) and, two
        // points further round, its bottom right at (0, 0.5).
        Assert.Equal(RenderScene.Canvas(-2f, 1.5f), rect.Points[0]);
        Assert.Equal(RenderScene.Canvas(0f, 0.5f), rect.Points[2]);
        var circle = Assert.Single(surface.OfKind("circle"));
        Assert.Equal(RenderScene.Canvas(2f, -1f), circle.Points[0]);
        // The 0.5 given to Sprite.Circle is a diameter, so the recorded radius is 0.25 units or 27
        // px. The 0.25 given to the rounded rectangle is already a radius and yields the same 27
        // px.
        Assert.Equal(0.25f * RenderScene.PixelsPerUnit, circle.Size, Tolerance);
        Assert.Equal(0.25f * RenderScene.PixelsPerUnit, Assert.Single(surface.OfKind("roundrect")).Size, Tolerance);
    }

    [Theory]
    // rotation (degrees), scale x, scale y, what the surface is asked for
    [InlineData(0f, 1f, 1f, "ellipse")]
    [InlineData(180f, 2f, 0.5f, "ellipse")]
    [InlineData(30f, 1f, 1f, "turned ellipse")]
    [InlineData(30f, 2f, 0.5f, "turned ellipse")]
    public void An_ellipse_is_the_surfaces_own_ellipse_along_the_canvas_axes_or_turned(float degrees, float sx, float sy, string kind)
    {
        using var scene = new RenderScene();
        var o = scene.Object("cloud", 1f, -1f, rotationDegrees: degrees);
        o.Transform.LocalScale = new Vector3(sx, sy, 1f);
        o.AddComponent<SpriteRenderer>().Sprite = Sprite.Ellipse("cloud", new Vector2(3f, 1f), Color.White);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var shape = Assert.Single(surface.Shapes);
        Assert.Equal(kind, shape.Kind);
        // The radii come last in both kinds, but a turned ellipse has its axis in between, so
        // indexing from the end serves both.
        var radii = shape.Points[^1];
        Assert.True(Vector2.Distance(RenderScene.Canvas(1f, -1f), shape.Points[0]) < Tolerance, $"centre at {shape.Points[0]}");
        // Half of the 3 by 1 size times the scale: at scale 2 and 0.5 the radii are 324 and 27 px.
        Assert.Equal(1.5f * sx * RenderScene.PixelsPerUnit, radii.X, Tolerance);
        Assert.Equal(0.5f * sy * RenderScene.PixelsPerUnit, radii.Y, Tolerance);
        if (kind != "turned ellipse") return;
        // Counter-clockwise in the world is clockwise on the y-down canvas.
        var a = degrees * MathF.PI / 180f;
        // Absolute values, because an ellipse looks the same with its axis reversed and either
        // sign is acceptable.
        Assert.Equal(MathF.Cos(a), MathF.Abs(shape.Points[1].X), Tolerance);
        Assert.Equal(MathF.Sin(a), MathF.Abs(shape.Points[1].Y), Tolerance);
    }

    [Fact]
    public void An_outline_is_drawn_behind_the_fill_and_larger_by_its_width()
    {
        using var scene = new RenderScene();
        scene.Object("c").AddComponent<SpriteRenderer>().Sprite =
            Sprite.Circle("c", 1f, Color.White) with { OutlineWidth = 0.1f, OutlineColor = Color.Black };
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var circles = surface.OfKind("circle").ToArray();
        // Shapes are recorded in drawing order, so black first means the outline lies underneath
        // and the fill covers its middle.
        Assert.Equal([Color.Black, Color.White], circles.Select(c => c.Color));
        // A diameter of 1 gives a radius of 0.5, and the outline adds its full width of 0.1 on the
        // outside: 64.8 px against 54 px.
        Assert.Equal(0.6f * RenderScene.PixelsPerUnit, circles[0].Size, Tolerance);
        Assert.Equal(0.5f * RenderScene.PixelsPerUnit, circles[1].Size, Tolerance);
    }

    [Theory]
    // Upright the sprite's top colour is at the top of the screen; turned upside down, at the bottom.
    [InlineData(0f, true)]
    [InlineData(180f, false)]
    [InlineData(-30f, true)]
    public void A_shaded_ellipse_is_one_turned_shape_shading_from_its_top_colour_to_its_bottom_colour_in_its_own_frame(float degrees, bool whiteOnTop)
    {
        using var scene = new RenderScene();
        scene.Object("g", rotationDegrees: degrees).AddComponent<SpriteRenderer>().Sprite =
            Sprite.Ellipse("g", new Vector2(2f, 1f), Color.White) with { FillBottom = Color.Black };
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var shaded = Assert.Single(surface.Shapes);
        Assert.Equal("turned ellipse", shaded.Kind);
        // The end colour lies a quarter turn with the axis, (-axis.Y, axis.X); y grows down the screen.
        var axis = shaded.Points[1];
        // The y part of the end direction is axis.X, so a positive value puts the end colour lower
        // on the screen. At 180 degrees an axis of (-1, 0) points the end colour up. Sorting by
        // position keeps the check valid whichever way the axis is reported.
        var endIsLower = axis.X > 0f;
        var (upper, lower) = endIsLower ? (shaded.PointColors[0], shaded.PointColors[1]) : (shaded.PointColors[1], shaded.PointColors[0]);
        Assert.Equal(whiteOnTop ? (Color.White, Color.Black) : (Color.Black, Color.White), (upper, lower));
    }

    [Fact]
    public void A_texture_is_created_once_on_the_surface_and_flipping_swaps_its_coordinates_not_its_winding()
    {
        using var scene = new RenderScene();
        var texture = ProceduralTextures.Stripes("stripes", 8, Color.White, Color.Black);
        var renderer = scene.Object("t").AddComponent<SpriteRenderer>();
        // Eight pixels at 8 per unit make the quad one unit wide, which puts its top left corner
        // at (-0.5, 0.5).
        renderer.Sprite = Sprite.FromTexture("t", texture, pixelsPerUnit: 8f);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);
        var plain = Assert.Single(surface.OfKind("quad"));
        renderer.FlipX = true;
        // The same surface serves both renders, so the texture made for the first is there to be
        // used again by the second.
        surface.Reset();
        scene.Engine.Render(surface);
        var flipped = Assert.Single(surface.OfKind("quad"));

        Assert.Single(surface.CreatedTextures);
        Assert.Equal(RenderScene.Canvas(-0.5f, 0.5f), plain.Points[0]);
        Assert.Equal(new Vector2(0f, 0f), plain.Uvs[0]);
        // The corners stay put and just u is exchanged, 0 for 1. Mirroring the points instead
        // would reverse the winding.
        Assert.Equal(plain.Points, flipped.Points);
        Assert.Equal(new Vector2(1f, 0f), flipped.Uvs[0]);
        Assert.Equal(new Vector2(0f, 0f), flipped.Uvs[1]);
    }

    [Fact]
    public void The_renderer_colour_tints_the_sprite()
    {
        using var scene = new RenderScene();
        var renderer = scene.Object("r").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Rectangle("r", Vector2.One, new Color(200, 100, 50));
        renderer.Color = new Color(255, 0, 255, 128);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        // Channels multiply as fractions of 255: 200 × 255 / 255 stays 200, 100 × 0 drops to 0,
        // and the opaque sprite takes on the tint's alpha of 128.
        Assert.Equal(new Color(200, 0, 50, 128), Assert.Single(surface.OfKind("rect")).Color);
    }
}
