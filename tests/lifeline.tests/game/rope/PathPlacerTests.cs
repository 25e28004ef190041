/*
 * Checks the path creator, which holds a curve built around its own position, and the placer,
 * which samples that curve and shows the points as a line of dots. Tests add a creator first, then
 * a placer with its settings, and run a tick before reading the line. Without a creator in the
 * scene the line exists but has no points.
 */
using System.Numerics;
using Lifeline.App;
using Lifeline.Game.Rope;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Rendering;

namespace Lifeline.Tests.Game.Rope;

public sealed class PathPlacerTests : GameStateFixture
{
    private PathCreator MakeCreator(Vector2 at)
    {
        var holder = Engine.CreateObject("path");
        holder.Position = new Vector3(at, 0f);
        return holder.AddComponent<PathCreator>();
    }

    [Fact]
    public void The_creator_builds_its_path_around_its_own_position_with_the_editor_colours()
    {
        var creator = MakeCreator(new Vector2(2f, 1f));

        // A new path has its anchors one unit left and right of the holder and its control points
        // half a unit off on both axes. From (2, 1) the first anchor is (1, 1) and the first
        // control point (1.5, 1.5).
        Assert.Equal(new Vector2(1f, 1f), creator.path[0]);
        Assert.Equal(new Vector2(1.5f, 1.5f), creator.path[1]);
        Assert.Equal(new Vector2(2.5f, 0.5f), creator.path[2]);
        Assert.Equal(new Vector2(3f, 1f), creator.path[3]);
        Assert.Equal((Color.Red, Color.White, Color.Green, Color.Yellow),
            (creator.anchorCol, creator.controlCol, creator.segmentCol, creator.selectedSegmentCol));
        Assert.Equal((0.1f, 0.075f, true), (creator.anchorDiameter, creator.controlDiameter, creator.displayControlPoints));
    }

    [Fact]
    public void Resetting_the_creator_rebuilds_the_path_where_it_now_stands()
    {
        var creator = MakeCreator(Vector2.Zero);
        creator.path.AddSegment(new Vector2(4f, 4f));
        // The extra segment and the move are both made before Reset, so the test sees that the old
        // shape is dropped and that the new path starts from the present position: -5 - 1 = -6.
        creator.Transform.Position = new Vector3(-5f, 2f, 0f);

        creator.Reset();

        Assert.Equal(1, creator.path.SegmentCount);
        Assert.Equal(new Vector2(-6f, 2f), creator.path[0]);
    }

    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.05f, 2f)]
    [InlineData(0.4f, 1f)]
    public void The_placer_lays_a_dot_line_over_the_sampled_points_and_logs_their_counts(float spacing, float resolution)
    {
        var creator = MakeCreator(new Vector2(1f, -1f));
        using var log = new LogCapture();
        var placer = Engine.CreateObject("placer").AddComponent<PathPlacer>(p =>
        {
            p.spacing = spacing;
            p.resolution = resolution;
        });
        Engine.Tick(0.02, default);

        // The expected points come from the path's own sampler, so this checks that the placer
        // passes on its spacing and resolution, not the sampling itself.
        var expected = creator.path.CalculateEvenlySpacedPoints(spacing, resolution);
        var line = Engine.FindByName("DrawnLine")!.GetComponent<ScreenLine>()!;
        Assert.Same(placer.line, line);
        Assert.Equal(expected.Select(p => new Vector3(p, 0f)), line.Points);
        Assert.Equal((ScreenLineType.Points, ScreenLineJoins.None, 1f), (line.LineType, line.Joins, line.TextureScale));
        // The log line holds the same count twice, three spaces apart, and must match exactly.
        Assert.Contains($"{expected.Length}   {expected.Length}", log.Messages(LogLevel.Info));
    }

    [Theory]
    [InlineData(1080f, 20f, 20f)]
    [InlineData(540f, 20f, 10f)]
    [InlineData(1440f, 30f, 40f)]
    public void The_dot_size_scales_with_the_screen_width(float screenWidthPixels, float capLineWidth, float expectedPixels)
    {
        Engine.CreateObject("camera").AddComponent<Camera2D>(c => c.CanvasSizePixels = new Vector2(screenWidthPixels, 1920f));
        MakeCreator(Vector2.Zero);
        var placer = Engine.CreateObject("placer").AddComponent<PathPlacer>(p => p.capLineWidth = capLineWidth);
        Engine.Tick(0.02, default);

        // The width is capLineWidth * canvas width / 1080: 20 at 540 pixels gives 10, and 30 at
        // 1440 gives 40. The height stays 1920 in these cases and plays no part.
        Assert.Equal(expectedPixels, placer.line!.WidthPixels, 4);
    }

    [Fact]
    public void Every_sampled_point_is_drawn_as_one_dot_each_frame()
    {
        Engine.CreateObject("camera").AddComponent<Camera2D>();
        MakeCreator(Vector2.Zero);
        var placer = Engine.CreateObject("placer").AddComponent<PathPlacer>(p => p.spacing = 0.2f);
        Engine.Tick(0.02, default);

        for (var frame = 0; frame < 2; frame++)
        {
            // A new surface for each frame keeps the counts apart, so dots drawn twice in one
            // frame, or missing from the second, break the match with the list.
            var surface = new RecordingSurface();
            Engine.Tick(0.02, default);
            Engine.Render(surface);
            Assert.Equal(placer.list.Count, surface.Commands.Count(c => c.Kind == "circle"));
        }
        // Without this check an empty list and no circles would also pass.
        Assert.True(placer.list.Count > 10);
    }

    [Fact]
    public void Without_a_path_in_the_scene_the_placer_draws_an_empty_line()
    {
        var placer = Engine.CreateObject("placer").AddComponent<PathPlacer>();
        Engine.Tick(0.02, default);

        Assert.NotNull(placer.line);
        Assert.Empty(placer.line.Points);
    }
}
