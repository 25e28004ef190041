/*
 * Checks how a 2D camera maps world units to canvas pixels and back, how it supplies the pointer's
 * world position, and which camera counts as the main one. MakeCamera gives the mapping cases a
 * camera fitted to ten units across, so expected pixels can be worked out by hand. World y grows
 * upwards and canvas y downwards, which is why the signs of the vertical offsets flip.
 */
using System.Numerics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Tests.Rendering;

public class Camera2DTests
{
    private const float Tolerance = 0.01f;

    /// <summary>
    /// At 1080 pixels for 10 units, one unit is 108 pixels from the canvas centre. World (1, -2)
    /// lands at 540 + 108 = 648 and 960 + 216 = 1176; a moved camera is subtracted first, so (3, 4)
    /// seen from (2, 3) counts as (1, 1).
    /// </summary>
    [Theory]
    // canvas w, h, camera x, y, world x, y, expected canvas x, y (10 units across the canvas)
    [InlineData(1080, 1920, 0, 0, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, -5, 0, 0, 960)]
    [InlineData(1080, 1920, 0, 0, 5, 0, 1080, 960)]
    [InlineData(1080, 1920, 0, 0, 0, 8.8888889f, 540, 0)]
    [InlineData(1080, 1920, 0, 0, 1, -2, 648, 1176)]
    [InlineData(1080, 1920, 2, 3, 2, 3, 540, 960)]
    [InlineData(1080, 1920, 2, 3, 3, 4, 648, 852)]
    [InlineData(1080, 2340, 0, 0, -5, 0, 0, 1170)]
    [InlineData(1080, 2340, 0, 0, 5, 10.833333f, 1080, 0)]
    [InlineData(1080, 2340, 0, 0, 0, -10.833333f, 540, 2340)]
    [InlineData(540, 960, 0, 0, 5, 0, 540, 480)]
    public void World_points_land_on_known_canvas_pixels(float width, float height, float camX, float camY,
        float worldX, float worldY, float canvasX, float canvasY)
    {
        using var engine = new Engine();
        var camera = MakeCamera(engine, width, height, camX, camY);

        var canvas = camera.WorldToCanvas(new Vector2(worldX, worldY));

        Assert.Equal(canvasX, canvas.X, Tolerance);
        Assert.Equal(canvasY, canvas.Y, Tolerance);
        // The matrix must agree with the method, as either can be used to place a point.
        var matrix = Vector2.Transform(new Vector2(worldX, worldY), camera.WorldToCanvasMatrix);
        Assert.Equal(canvasX, matrix.X, Tolerance);
        Assert.Equal(canvasY, matrix.Y, Tolerance);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(720, 1280)]
    public void Fitting_ten_units_across_shows_ten_units_whatever_the_aspect(float width, float height)
    {
        using var engine = new Engine();
        var camera = MakeCamera(engine, width, height, 0, 0);

        Assert.Equal(10f, camera.ViewSize.X, 1e-4f);
        // The height follows the aspect: 1080×1920 shows 10 × 1920 / 1080 = 17.78 units.
        Assert.Equal(10f * height / width, camera.ViewSize.Y, 1e-3f);
    }

    [Fact]
    public void Canvas_to_world_undoes_world_to_canvas_over_a_grid_of_points()
    {
        using var engine = new Engine();
        var camera = MakeCamera(engine, 1080, 2340, -1.5f, 4f);
        // Replaces the fitted size, so the round trip is also tried at a zoom that is not ten
        // units wide. The grid reaches well outside the view, where the mapping must still hold.
        camera.OrthographicSize = 7.3f;
        for (var x = -12f; x <= 12f; x += 1.7f)
            for (var y = -15f; y <= 15f; y += 2.3f)
            {
                var back = camera.CanvasToWorld(camera.WorldToCanvas(new Vector2(x, y)));
                Assert.Equal(x, back.X, 1e-3f);
                Assert.Equal(y, back.Y, 1e-3f);
            }
    }

    [Fact]
    public void Pointer_world_position_comes_from_the_main_camera()
    {
        using var engine = new Engine();
        var camera = MakeCamera(engine, 1080, 1920, 1f, 2f);

        engine.Tick(0.016, new HostInput(new Vector2(0f, 0f), true, false));

        var world = engine.Input.WorldPosition;
        // Canvas (0, 0) is the top left corner: half the ten-unit width left of the camera, and
        // one orthographic size above it, as that size is half the view's height.
        Assert.Equal(1f - 5f, world.X, Tolerance);
        Assert.Equal(2f + camera.OrthographicSize, world.Y, Tolerance);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_on_an_active_object()
    {
        using var engine = new Engine();
        // The order of creation is the point here: two unusable cameras come first and must be
        // skipped, and of the two usable ones the earlier must win.
        var inactive = engine.CreateObject("inactive").AddComponent<Camera2D>();
        inactive.SceneObject.SetActive(false);
        var disabled = engine.CreateObject("disabled").AddComponent<Camera2D>();
        disabled.Enabled = false;
        var live = engine.CreateObject("live").AddComponent<Camera2D>();
        engine.CreateObject("later").AddComponent<Camera2D>();

        Assert.Same(live, Camera2D.MainOf(engine));
    }

    /// <summary>
    /// The canvas size is set before the fit, because a width becomes an orthographic size only
    /// through the aspect: ten units on 1080×1920 give 5 × 1920 / 1080 = 8.89.
    /// </summary>
    private static Camera2D MakeCamera(Engine engine, float width, float height, float x, float y)
    {
        var o = engine.CreateObject("camera");
        o.Transform.Position = new Vector3(x, y, -10f);
        var camera = o.AddComponent<Camera2D>();
        camera.CanvasSizePixels = new Vector2(width, height);
        camera.FitWidth(10f);
        return camera;
    }
}
