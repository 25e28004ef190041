/*
 * Checks the shapes a LineRenderer hands to its drawing surface. The two drawing tests place a
 * line in a RenderScene, render one frame into a GeometrySurface and compare the recorded segments
 * with positions from RenderScene.Canvas. The last test renders nothing and covers the index check
 * of SetPosition.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void A_world_line_draws_each_segment_at_world_width_with_round_joints_and_a_gradient_along_its_length()
    {
        using var scene = new RenderScene();
        var line = scene.Object("line").AddComponent<LineRenderer>();
        // The segments are 1 and 3 units long on purpose: a gradient spread by segment index would
        // give 0.25 and 0.75 instead of 0.125 and 0.625.
        line.SetPositions([new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 3f, 0f)]);
        line.Width = 0.5f;
        line.StartColor = Color.Black;
        line.EndColor = Color.White;
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var segments = surface.OfKind("line").ToArray();
        Assert.Equal(2, segments.Length);
        Assert.Equal([RenderScene.Canvas(0f, 0f), RenderScene.Canvas(1f, 0f)], segments[0].Points);
        Assert.All(segments, s => Assert.Equal(0.5f * RenderScene.PixelsPerUnit, s.Size, 1e-3f));
        // Midpoints at 0.5 and 2.5 of 4 units along the line.
        Assert.Equal(Color.Lerp(Color.Black, Color.White, 0.125f), segments[0].Color);
        Assert.Equal(Color.Lerp(Color.Black, Color.White, 0.625f), segments[1].Color);
        // Three points without a loop have one inner corner, so one joint circle is due and the
        // two free ends get none.
        var joint = Assert.Single(surface.OfKind("circle"));
        Assert.Equal(RenderScene.Canvas(1f, 0f), joint.Points[0]);
    }

    [Fact]
    public void A_local_space_line_moves_and_turns_with_its_object_and_a_loop_closes_it()
    {
        using var scene = new RenderScene();
        var line = scene.Object("line", 2f, 1f, rotationDegrees: 90f).AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.Loop = true;
        line.RoundJoins = false;
        line.SetPositions([new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f)]);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var segments = surface.OfKind("line").ToArray();
        Assert.Equal(3, segments.Length);
        // Local (1, 0) turned by 90 degrees is (0, 1), and the object's position (2, 1) brings it
        // to (2, 2).
        var end = segments[0].Points[1];
        Assert.Equal(RenderScene.Canvas(2f, 2f).X, end.X, 1e-3f);
        Assert.Equal(RenderScene.Canvas(2f, 2f).Y, end.Y, 1e-3f);
        Assert.Equal(segments[0].Points[0], segments[2].Points[1]);
    }

    [Fact]
    public void Setting_a_point_outside_the_count_is_refused()
    {
        using var scene = new RenderScene();
        var line = scene.Object("line").AddComponent<LineRenderer>();
        line.PositionCount = 2;

        // With a count of 2 the valid indices are 0 and 1, so 2 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.One));
    }
}
