using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// Characters drawn from their rasterised atlas against the same frame with every attachment polygon drawn as a
/// shape, both rendered in this run: the two may differ only where edges are softened differently. A pixel counts
/// as different when a colour channel is off by more than a quarter of its range; anti-aliasing leaves a few
/// hundred such pixels along outlines, a misplaced, missing or wrongly coloured part leaves thousands.
/// </summary>
public class CharacterAtlasPictureTests(ITestOutputHelper output)
{
    private const int ChannelTolerance = 64;
    private const double MostDifferingShare = 0.001;

    public static TheoryData<string, string[]> Frames => new()
    {
        // Frame 330 of the busiest shipped step has eleven people on the rope and more at the black hole.
        { "busiest step", ["--render-bench", "51:2", "--frames", "330"] },
        { "skins gallery", ["--gallery", "--frames", "30"] },
    };

    [SkippableTheory]
    [MemberData(nameof(Frames))]
    public void Atlas_characters_match_their_shapes_drawn_one_by_one_but_for_anti_aliasing(string frame, string[] args)
    {
        var atlas = Screenshot(args, vector: false);
        var shapes = Screenshot(args, vector: true);

        var differing = atlas.PixelsDifferingFrom(shapes, ChannelTolerance);
        var allowed = (int)(atlas.Width * atlas.Height * MostDifferingShare);
        output.WriteLine($"{frame}: {differing} of {atlas.Width * atlas.Height} pixels differ by more than {ChannelTolerance}");
        Assert.True(differing <= allowed, $"{frame}: {differing} pixels differ by more than {ChannelTolerance}, at most {allowed} may");
    }

    [SkippableFact]
    public void The_comparison_sees_a_character_drawn_in_another_place()
    {
        // Two frames apart the riders have moved a few pixels: far more than anti-aliasing may account for.
        var now = Screenshot(["--render-bench", "51:2", "--frames", "330"], vector: false);
        var later = Screenshot(["--render-bench", "51:2", "--frames", "332"], vector: true);

        var differing = now.PixelsDifferingFrom(later, ChannelTolerance);
        Assert.True(differing > now.Width * now.Height * MostDifferingShare, $"only {differing} pixels differ between two frames");
    }

    private PngPixels Screenshot(string[] args, bool vector)
    {
        var png = GameWindowRun.TempPng();
        var data = Directory.CreateTempSubdirectory("lifeline-atlas-data-").FullName;
        try
        {
            string[] common = ["--data-dir", data, "--screenshot", png, .. args];
            GameWindowRun.Run(output, vector ? [.. common, "--vector-characters"] : common);
            return PngPixels.Load(png);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            File.Delete(png);
        }
    }
}
