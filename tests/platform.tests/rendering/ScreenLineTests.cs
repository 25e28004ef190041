/*
 * Checks the geometry ScreenLine draws from a list of world points with a width in canvas pixels.
 * Textured lines are recorded as quads whose texture coordinates can be inspected, untextured ones
 * as polygons, and dots or round caps as circles. MakeLine builds the textured line most tests
 * start from; the others call ScreenLine.Create directly with no texture. Properties are changed
 * after creation and take effect at the next render.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Tests.Rendering;

public class ScreenLineTests
{
    private const float Tolerance = 1e-3f;

    // 32x16 texture, 20 px wide line, texture scale 1: one repeat is 20 × 32 / 16 = 40 px; a world unit is 108 px.
    private static readonly RuntimeTexture Strand = ProceduralTextures.TwistedStrand("strand", 32, 16);

    [Theory]
    [InlineData(0f)]
    [InlineData(-3.25f)]
    [InlineData(0.6f)]
    public void The_texture_coordinate_runs_on_from_segment_to_segment_starting_at_the_offset(float offset)
    {
        using var scene = new RenderScene();
        var line = MakeLine(scene, [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 2f, 0f), new(-1f, 2f, 0f)], ScreenLineJoins.None);
        line.TextureOffset = offset;
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var quads = surface.OfKind("quad").ToArray();
        // The segments are 1, 2 and 2 units long, so they end 108, 324 and 540 px along the line.
        // Divided by 40 px a repeat that gives 2.7, 8.1 and 13.5, plus the offset.
        float[] starts = [offset, offset + 108f / 40f, offset + 3 * 108f / 40f];
        float[] ends = [offset + 108f / 40f, offset + 3 * 108f / 40f, offset + 5 * 108f / 40f];
        Assert.Equal(3, quads.Length);
        for (var i = 0; i < 3; i++)
        {
            // Corners 0 and 3 lie at the start of the segment and 1 and 2 at its end, while v runs
            // 0, 0, 1, 1; swapping corners would twist the texture.
            Assert.Equal(starts[i], quads[i].Uvs[0].X, Tolerance);
            Assert.Equal(ends[i], quads[i].Uvs[1].X, Tolerance);
            Assert.Equal(ends[i], quads[i].Uvs[2].X, Tolerance);
            Assert.Equal(starts[i], quads[i].Uvs[3].X, Tolerance);
            Assert.Equal([0f, 0f, 1f, 1f], quads[i].Uvs.Select(uv => uv.Y));
        }
    }

    [Fact]
    public void Width_is_in_canvas_pixels_whatever_the_camera_zoom()
    {
        using var scene = new RenderScene();
        MakeLine(scene, [new(-1f, 0f, 0f), new(1f, 0f, 0f)], ScreenLineJoins.None);
        // OrthographicSize is half the visible height, so 6 units fill 1920 px and one unit is 320
        // px. The 2-unit line becomes 640 px long while its width stays at 20.
        scene.Camera.OrthographicSize = 3f;
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var quad = Assert.Single(surface.OfKind("quad"));
        Assert.Equal(20f, Vector2.Distance(quad.Points[0], quad.Points[3]), Tolerance);
        Assert.Equal(2f * 1920f / 6f, Vector2.Distance(quad.Points[0], quad.Points[1]), Tolerance);
        Assert.True(quad.Points[0].Y < quad.Points[3].Y, "v = 0 is the top edge of a segment running right");
    }

    [Fact]
    public void Filled_joins_share_the_mitre_edge_so_the_rope_has_no_gap_at_a_bend()
    {
        using var scene = new RenderScene();
        MakeLine(scene, [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 2f, 0f)], ScreenLineJoins.Fill);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var quads = surface.OfKind("quad").ToArray();
        Assert.Equal(2, quads.Length);
        // Compared without tolerance: both quads must use the very same corner points, as even a
        // tiny difference could show as a crack.
        Assert.Equal(quads[0].Points[1], quads[1].Points[0]);
        Assert.Equal(quads[0].Points[2], quads[1].Points[3]);
        // A right-angle mitre sits half the width out on both axes from the joint.
        var joint = RenderScene.Canvas(2f, 0f);
        Assert.Equal(10f * MathF.Sqrt(2f), Vector2.Distance(joint, quads[0].Points[1]), 0.01f);
        Assert.Empty(surface.OfKind("circle"));
    }

    [Fact]
    public void A_hairpin_bend_too_sharp_for_a_mitre_gets_a_round_cap_in_the_textures_average_colour()
    {
        using var scene = new RenderScene();
        // The line doubles back with under 3 degrees between its arms. A mitre there would reach
        // about 400 px from the joint for a half width of 10, hence the cap.
        var line = MakeLine(scene, [new(0f, 0f, 0f), new(2f, 0f, 0f), new(0f, 0.1f, 0f)], ScreenLineJoins.Fill);
        line.Color = Color.Yellow;
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var cap = Assert.Single(surface.OfKind("circle"));
        Assert.Equal(RenderScene.Canvas(2f, 0f), cap.Points[0]);
        Assert.Equal(10f, cap.Size, Tolerance);
        // The circle carries no texture, so the average colour times the line's tint makes it
        // blend in with the rope.
        Assert.Equal(Color.Yellow.Multiply(Strand.AverageColor), cap.Color);
    }

    [Fact]
    public void Texture_scale_zero_stretches_the_texture_once_over_each_segment()
    {
        using var scene = new RenderScene();
        // Lengths of 1 and 2 units show that u runs from 0 to 1 whatever the length of the
        // segment.
        var line = MakeLine(scene, [new(0f, 0f, 0f), new(1f, 0f, 0f), new(3f, 0f, 0f)], ScreenLineJoins.None);
        line.TextureScale = 0f;
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        Assert.All(surface.OfKind("quad"), q => Assert.Equal([0f, 1f, 1f, 0f], q.Uvs.Select(uv => uv.X)));
    }

    [Fact]
    public void The_line_reads_the_callers_point_list_every_frame_and_draws_nothing_for_an_empty_one()
    {
        using var scene = new RenderScene();
        var points = new List<Vector3>();
        // Passed while still empty, and filled later without telling the line, so the line has to
        // keep the caller's list and not a copy.
        ScreenLine.Create(scene.Engine, "DrawnLine", points, null, 10f, ScreenLineType.Continuous, ScreenLineJoins.Fill);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);
        Assert.Empty(surface.OfKind("polygon"));
        points.AddRange([new(0f, 0f, 0f), new(1f, 1f, 0f), new(2f, 0f, 0f)]);
        surface.Reset();
        scene.Engine.Render(surface);

        Assert.Equal(2, surface.OfKind("polygon").Count());
        Assert.NotNull(scene.Engine.FindByName("DrawnLine"));
    }

    [Fact]
    public void Separate_points_draw_one_dot_each_and_discrete_lines_pair_their_points()
    {
        using var scene = new RenderScene();
        // Five points, an odd number on purpose: the discrete line pairs 0-1 and 2-3 and leaves
        // the last one undrawn, giving two polygons.
        List<Vector3> points = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f), new(3f, 0f, 0f), new(4f, 0f, 0f)];
        var dots = ScreenLine.Create(scene.Engine, "dots", points, null, 8f, ScreenLineType.Points);
        var pairs = ScreenLine.Create(scene.Engine, "pairs", points, null, 8f, ScreenLineType.Discrete);
        var surface = new GeometrySurface();

        // Both lines share one scene, so one is hidden per render to keep its shapes out of the
        // other's count.
        pairs.Visible = false;
        scene.Engine.Render(surface);
        Assert.Equal(points.Select(p => RenderScene.Canvas(p.X, p.Y)), surface.OfKind("circle").Select(c => c.Points[0]));
        dots.Visible = false;
        pairs.Visible = true;
        surface.Reset();
        scene.Engine.Render(surface);

        Assert.Equal(2, surface.OfKind("polygon").Count());
    }

    /// <summary>
    /// Sets the texture scale to 1 because the 40 px repeat used in the expected coordinates
    /// depends on it.
    /// </summary>
    private static ScreenLine MakeLine(RenderScene scene, List<Vector3> points, ScreenLineJoins joins)
    {
        var line = ScreenLine.Create(scene.Engine, "rope", points, Strand, 20f, ScreenLineType.Continuous, joins);
        line.TextureScale = 1f;
        return line;
    }
}
