using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>The icon files the package carries, written by the game itself at each size.</summary>
public class AppIconTests(ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void Written_icon_is_square_rounded_and_drawn_in_the_games_colours(int size)
    {
        var png = Path.Combine(Path.GetTempPath(), $"lifeline-icon-{Guid.NewGuid():N}.png");
        var outcome = GameProcess.Run(GameProcess.XvfbRun(),
            ["-a", "-s", GameProcess.Screen, GameProcess.Executable, "--write-icon", png, "--icon-size", size.ToString()]);
        output.WriteLine(outcome.Output);
        Assert.Equal(0, outcome.ExitCode);

        var icon = PngPixels.Load(png);
        File.Delete(png);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        // Rounded corners: the very corner is see-through (but for the feathered edge), the middle of each edge is not.
        Assert.True(icon.Alpha(0, 0) < 40, $"corner alpha {icon.Alpha(0, 0)}");
        Assert.True(icon.Alpha(size - 1, size - 1) < 40, $"corner alpha {icon.Alpha(size - 1, size - 1)}");
        Assert.Equal(255, icon.Alpha(size / 2, 0));
        Assert.Equal(255, icon.Alpha(0, size / 2));
        // The first group's sky at the top edge, the black hole's dark core in the top-left quarter.
        var sky = icon.At(size / 2, 1);
        Assert.True(sky.B > 200 && sky.R < 160, $"sky expected along the top, found {sky}");
        var core = icon.At((int)(0.27f * size), (int)(0.27f * size));
        Assert.True(core.R + core.G + core.B < 200 && core.B > core.G, $"the black hole's core expected, found {core}");
        Assert.True(size < 48 || icon.DistinctColours() > 200, $"only {icon.DistinctColours()} colours: the icon looks flat");
    }
}
