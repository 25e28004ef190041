using System.Diagnostics;
using Lifeline.Desktop.Demo;
using Lifeline.Platform.Drawing;
using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// Runs the real game executable in a virtual X display and looks at what it drew. Needs xvfb-run
/// (packages xvfb and xauth); without it the tests are reported as skipped.
/// </summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Demo_canvas_screenshot_is_upright_full_size_and_detailed()
    {
        var png = TempPng();
        Run("--demo-surface", "--screenshot", png, "--frames", "30");

        var pixels = PngPixels.Load(png);

        Assert.Equal((1080, 1920), (pixels.Width, pixels.Height));
        Assert.True(pixels.DistinctColours() > 1000, $"only {pixels.DistinctColours()} colours: the canvas looks blank");
        // The background shades from sky at the top to teal at the bottom; swapped means the canvas is upside down.
        AssertClose(TestCard.SkyTop, pixels.At(4, 2));
        AssertClose(TestCard.SkyBottom, pixels.At(4, 1917));
    }

    [SkippableFact]
    public void Window_screenshot_letterboxes_the_canvas_between_dark_bars()
    {
        var png = TempPng();
        Run("--demo-surface", "--window-size", "1280x1024", "--window-screenshot", png, "--frames", "10");

        var pixels = PngPixels.Load(png);

        Assert.Equal((1280, 1024), (pixels.Width, pixels.Height));
        // 1024 / 1920 scales the canvas to 576 px wide, centred: bars of 352 px either side.
        foreach (var x in new[] { 5, 345, 935, 1275 })
            Assert.True(IsDark(pixels.At(x, 512)), $"column {x} should be bar, is {pixels.At(x, 512)}");
        AssertClose(TestCard.SkyTop, pixels.At(360, 2));
        AssertClose(TestCard.SkyBottom, pixels.At(920, 1021));
    }

    [SkippableFact]
    public void Renderer_showcase_draws_sprites_over_the_sky_and_the_rope_over_sprites()
    {
        var png = TempPng();
        Run("--demo-scene", "--screenshot", png, "--frames", "40");

        var pixels = PngPixels.Load(png);
        Assert.True(pixels.DistinctColours() > 500, "the showcase looks blank");
        // World (x, y) maps to canvas (540 + 108 x, 960 - 108 y) with the camera showing 10 units across.
        AssertClose(Lifeline.Desktop.Demo.RenderingShowcase.Slate, pixels.At(151, 366));
        AssertClose(Color.FromHex("#F2C94C"), pixels.At(216, 830));
        var sky = pixels.At(540, 600);
        Assert.True(sky.B > sky.R && sky.B > 180, $"open sky expected at the middle, found {sky}");
        // The rope line runs on its own layer over everything at (-2.75, -2.5): yellow, not sky.
        var rope = pixels.At(243, 1230);
        Assert.True(rope.R > 180 && rope.G > 150 && rope.B < 120, $"the yellow rope line expected, found {rope}");
    }

    [SkippableFact]
    public void The_skin_gallery_shows_many_coloured_characters()
    {
        var png = TempPng();
        var data = Directory.CreateTempSubdirectory("lifeline-smoke-data-").FullName;
        Run("--data-dir", data, "--gallery", "--screenshot", png, "--frames", "30");
        var pixels = PngPixels.Load(png);
        Assert.True(pixels.DistinctColours() > 2000, $"only {pixels.DistinctColours()} colours: the gallery looks empty");
        Directory.Delete(data, recursive: true);
    }

    [SkippableFact]
    public void The_game_starts_in_its_window_and_shows_the_title_over_the_sky()
    {
        var png = TempPng();
        var data = Directory.CreateTempSubdirectory("lifeline-smoke-data-").FullName;
        Run("--data-dir", data, "--screenshot", png, "--frames", "20");

        var pixels = PngPixels.Load(png);
        Assert.True(pixels.DistinctColours() > 500, "the start-up screen looks blank");
        var sky = pixels.At(540, 40);
        Assert.True(sky.B > 200 && sky.R < 160, $"sky expected at the top, found {sky}");
        Assert.True(File.Exists(Path.Combine(data, "lifeline.log")), "the game kept no log beside the save");
        Directory.Delete(data, recursive: true);
    }

    private void Run(params string[] args) => GameWindowRun.Run(output, args);

    private static string TempPng() => GameWindowRun.TempPng();

    private static bool IsDark((byte R, byte G, byte B) pixel) => pixel.R < 40 && pixel.G < 40 && pixel.B < 40;

    private static void AssertClose(Color expected, (byte R, byte G, byte B) actual)
    {
        var distance = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
        Assert.True(distance <= 12, $"expected about {expected}, found {actual}");
    }
}
