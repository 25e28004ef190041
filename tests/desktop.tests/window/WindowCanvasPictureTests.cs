using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// The window draws the canvas straight into its own pixels, while a run that saves the canvas draws it into a
/// texture of the canvas's size. In a window of exactly that size the two must show the same picture: the same
/// frame, taken both ways, may differ only where particles land differently from run to run (a pixel counts as
/// different when a channel is off by more than a quarter of its range).
/// </summary>
public class WindowCanvasPictureTests(ITestOutputHelper output)
{
    private const int ChannelTolerance = 64;
    private const double MostDifferingShare = 0.001;

    public static TheoryData<string, string[]> Frames => new()
    {
        // The first step of the busiest level, with its daily reward panel over the play: clips, text, textures.
        { "level 51 with a panel", ["--level", "51", "--frames", "90"] },
        { "skins gallery", ["--gallery", "--frames", "30"] },
    };

    [SkippableTheory]
    [MemberData(nameof(Frames))]
    public void The_window_shows_the_canvas_as_a_saved_canvas_has_it(string frame, string[] args)
    {
        var saved = Screenshot([.. args, "--screenshot"]);
        var window = Screenshot([.. args, "--window-size", "1080x1920", "--window-screenshot"]);

        Assert.Equal((saved.Width, saved.Height), (window.Width, window.Height));
        var differing = window.PixelsDifferingFrom(saved, ChannelTolerance);
        output.WriteLine($"{frame}: {differing} of {saved.Width * saved.Height} pixels differ by more than {ChannelTolerance}");
        Assert.True(differing <= saved.Width * saved.Height * MostDifferingShare, $"{frame}: {differing} pixels differ by more than {ChannelTolerance}");
    }

    /// <summary>Runs the game with <paramref name="args"/>, whose last one names the screenshot flag, and loads the file.</summary>
    private PngPixels Screenshot(string[] args)
    {
        var png = GameWindowRun.TempPng();
        var data = Directory.CreateTempSubdirectory("lifeline-window-canvas-").FullName;
        try
        {
            GameWindowRun.RunOnScreen(output, "1280x2048", ["--data-dir", data, .. args, png]);
            return PngPixels.Load(png);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            File.Delete(png);
        }
    }
}
