using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Tests.Rendering;

public class SpriteRendererTests
{
    private const float Tolerance = 0.05f;

    [Theory]
    // rotation (degrees, counter-clockwise), x, y, scale x, scale y
    [InlineData(30f, 1f, 2f, 1f, 1f)]
    [InlineData(90f, 0f, 0f, 1f, 1f)]
    [InlineData(-45f, -2f, 1f, 2f, 0.5f)]
    [InlineData(200f, 0.5f, -3f, 1f, 3f)]
    public void A_rotated_rectangle_is_drawn_through_its_rotated_world_corners(float degrees, float x, float y, float sx, float sy)
    {
        using var scene = new RenderScene();
        var o = scene.Object("slab", x, y, rotationDegrees: degrees);
        o.Transform.LocalScale = new Vector3(sx, sy, 1f);
        o.AddComponent<SpriteRenderer>().Sprite = Sprite.Rectangle("slab", new Vector2(2f, 1f), Color.White);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var polygon = Assert.Single(surface.OfKind("polygon"));
        var a = degrees * MathF.PI / 180f;
        var expected = new[] { new Vector2(-1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, -0.5f), new Vector2(-1f, -0.5f) }
            .Select(c => new Vector2(c.X * sx, c.Y * sy))
            .Select(c => new Vector2(x + c.X * MathF.Cos(a) - c.Y * MathF.Sin(a), y + c.X * MathF.Sin(a) + c.Y * MathF.Cos(a)))
            .Select(w => RenderScene.Canvas(w.X, w.Y))
            .ToArray();
        Assert.Equal(4, polygon.Points.Length);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, polygon.Points[i].X, Tolerance);
            Assert.Equal(expected[i].Y, polygon.Points[i].Y, Tolerance);
        }
    }

    [Fact]
    public void Positive_rotation_turns_counter_clockwise_on_screen()
    {
        using var scene = new RenderScene();
        ReadOnlySpan<Vector2> arrow = [new(1f, 0f), new(-0.5f, 0.3f), new(-0.5f, -0.3f)];
        scene.Object("arrow", rotationDegrees: 90f).AddComponent<SpriteRenderer>().Sprite = Sprite.Polygon("arrow", arrow, Color.White);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var tip = Assert.Single(surface.OfKind("polygon")).Points[0];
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
        Assert.Equal(RenderScene.Canvas(-2f, 1.5f), rect.Points[0]);
        Assert.Equal(RenderScene.Canvas(0f, 0.5f), rect.Points[2]);
        var circle = Assert.Single(surface.OfKind("circle"));
        Assert.Equal(RenderScene.Canvas(2f, -1f), circle.Points[0]);
        Assert.Equal(0.25f * RenderScene.PixelsPerUnit, circle.Size, Tolerance);
        Assert.Equal(0.25f * RenderScene.PixelsPerUnit, Assert.Single(surface.OfKind("roundrect")).Size, Tolerance);
    }

    [Theory]
    // rotation (degrees), scale x, scale y, what the surface is asked for
    [InlineData(0f, 1f, 1f, "ellipse")]
    [InlineData(180f, 2f, 0.5f, "ellipse")]
    [InlineData(30f, 1f, 1f, "polygon")]
    public void An_ellipse_along_the_canvas_axes_is_the_surfaces_own_ellipse_and_a_turned_one_a_polygon(float degrees, float sx, float sy, string kind)
    {
        using var scene = new RenderScene();
        var o = scene.Object("cloud", 1f, -1f, rotationDegrees: degrees);
        o.Transform.LocalScale = new Vector3(sx, sy, 1f);
        o.AddComponent<SpriteRenderer>().Sprite = Sprite.Ellipse("cloud", new Vector2(3f, 1f), Color.White);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var shape = Assert.Single(surface.Shapes);
        Assert.Equal(kind, shape.Kind);
        if (kind != "ellipse") return;
        Assert.Equal(RenderScene.Canvas(1f, -1f), shape.Points[0]);
        Assert.Equal(1.5f * sx * RenderScene.PixelsPerUnit, shape.Points[1].X, Tolerance);
        Assert.Equal(0.5f * sy * RenderScene.PixelsPerUnit, shape.Points[1].Y, Tolerance);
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
        Assert.Equal([Color.Black, Color.White], circles.Select(c => c.Color));
        Assert.Equal(0.6f * RenderScene.PixelsPerUnit, circles[0].Size, Tolerance);
        Assert.Equal(0.5f * RenderScene.PixelsPerUnit, circles[1].Size, Tolerance);
    }

    [Fact]
    public void A_rotated_gradient_is_one_polygon_shading_from_the_top_colour_to_the_bottom_colour_in_the_sprites_own_frame()
    {
        using var scene = new RenderScene();
        // Turned upside down: the sprite's top colour must now be at the bottom of the screen.
        scene.Object("g", rotationDegrees: 180f).AddComponent<SpriteRenderer>().Sprite =
            Sprite.Ellipse("g", new Vector2(2f, 1f), Color.White) with { FillBottom = Color.Black };
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        // One shape, no bands: every corner carries the colour of its height, so the inside shades smoothly.
        var shaded = Assert.Single(surface.Shapes);
        Assert.Equal("shaded polygon", shaded.Kind);
        var top = shaded.Points.Min(p => p.Y);
        var bottom = shaded.Points.Max(p => p.Y);
        for (var i = 0; i < shaded.Points.Length; i++)
        {
            var whiteness = (shaded.Points[i].Y - top) / (bottom - top);
            Assert.InRange(shaded.PointColors[i].R, whiteness * 255f - 2f, whiteness * 255f + 2f);
        }
    }

    [Fact]
    public void A_texture_is_created_once_on_the_surface_and_flipping_swaps_its_coordinates_not_its_winding()
    {
        using var scene = new RenderScene();
        var texture = ProceduralTextures.Stripes("stripes", 8, Color.White, Color.Black);
        var renderer = scene.Object("t").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.FromTexture("t", texture, pixelsPerUnit: 8f);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);
        var plain = Assert.Single(surface.OfKind("quad"));
        renderer.FlipX = true;
        surface.Reset();
        scene.Engine.Render(surface);
        var flipped = Assert.Single(surface.OfKind("quad"));

        Assert.Single(surface.CreatedTextures);
        Assert.Equal(RenderScene.Canvas(-0.5f, 0.5f), plain.Points[0]);
        Assert.Equal(new Vector2(0f, 0f), plain.Uvs[0]);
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

        Assert.Equal(new Color(200, 0, 50, 128), Assert.Single(surface.OfKind("rect")).Color);
    }
}
