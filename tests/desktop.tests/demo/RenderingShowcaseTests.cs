/*
 * Renders the demo scene into a recording surface and checks what was drawn. Each test makes its
 * own engine, gives it a render system, builds the showcase and calls Render once. One test then
 * reads the recorded commands for order and bounds; the other reads the recorded polygons for the
 * direction of a single shape.
 */
using System.Numerics;
using Lifeline.Desktop.Demo;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tests.Rendering;

namespace Lifeline.Desktop.Tests.Demo;

[Collection(ShowcaseTestGroup.Name)]
public class RenderingShowcaseTests
{
    [Fact]
    public void The_showcase_draws_sky_shapes_lines_rope_particles_then_text_inside_the_canvas()
    {
        using var engine = new Engine(3);
        engine.AddSystem(new RenderSystem(engine));
        RenderingShowcase.Build(engine);
        // Sixty ticks of 1/60 s make one simulated second, time for particles to be in the frame.
        for (var i = 0; i < 60; i++) engine.Tick(1.0 / 60.0, default);
        var surface = new GeometrySurface();

        engine.Render(surface);

        var kinds = surface.Commands.Select(c => c.Kind).ToArray();
        Assert.Equal("clear", kinds[0]);
        Assert.Equal("gradient", kinds[1]);
        Assert.Equal("text", kinds[^1]);
        // Shapes (Default layer) come before the world line, the rope (Rope layer), the particles (Effects) and the text (Foreground).
        var firstLine = Array.IndexOf(kinds, "line");
        // The search starts at the first line because only quads drawn after it count; finding
        // none gives -1 and fails the check below.
        var firstQuadAfterLines = Array.FindIndex(kinds, firstLine, k => k == "quad");
        var firstText = Array.IndexOf(kinds, "text");
        Assert.True(Array.IndexOf(kinds, "roundrect") < firstLine);
        Assert.True(firstLine < firstQuadAfterLines && firstQuadAfterLines < firstText);
        Assert.Contains("polygon", kinds);
        Assert.Contains("rect", kinds);
        Assert.Contains("circle", kinds[firstQuadAfterLines..firstText]);
        Assert.All(surface.Shapes.SelectMany(s => s.Points), p =>
        {
            // The canvas is 1080 by 1920, so both ranges allow 20 pixels of overhang on each side.
            Assert.InRange(p.X, -20f, 1100f);
            Assert.InRange(p.Y, -20f, 1940f);
        });
    }

    [Fact]
    public void The_showcase_arrow_turned_a_quarter_counter_clockwise_points_up_the_screen()
    {
        using var engine = new Engine(3);
        engine.AddSystem(new RenderSystem(engine));
        var camera = RenderingShowcase.Build(engine);
        var surface = new GeometrySurface();

        engine.Render(surface);

        var arrowCentre = camera.WorldToCanvas(new Vector2(-3f, 1.2f));
        var arrow = surface.OfKind("polygon").Where(p => p.Points.Length == 3).ToArray();
        Assert.Equal(2, arrow.Length);
        var tip = arrow[1].Points[0];
        Assert.Equal(arrowCentre.X, tip.X, 0.01f);
        // Canvas Y grows downwards, so a tip 0.6 units above the centre has the smaller Y.
        Assert.Equal(arrowCentre.Y - 0.6f * camera.PixelsPerUnit, tip.Y, 0.01f);
    }
}
