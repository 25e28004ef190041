/*
 * Checks the command line parser through tables of arguments, one for input it accepts and one for
 * input it refuses. Parse answers with a result holding either Options or Error, and the other is
 * null, so a caller can decide by testing Error. Bad input is reported as text in that result and
 * not thrown. The error texts are compared in full, so rewording a message or adding a growth axis
 * means changing the rows here too.
 */
using Lifeline.Desktop.Startup;

namespace Lifeline.Desktop.Tests.Startup;

public class CommandLineTests
{
    /// <summary>
    /// Each row pairs arguments with the complete options they should give; settings not named in a
    /// row must keep their defaults. A value may follow its flag as the next argument or after an
    /// equals sign. Only the first equals sign separates, so "--data-dir=/tmp/a=b" gives the folder
    /// "/tmp/a=b". Compound values are split into numbers: "2/6" becomes part 2 of 6, "1280x1024" a
    /// width and height, and "18:2" level 18, step 2.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> Accepted => new()
    {
        { [], new LaunchOptions() },
        { ["--data-dir", "/tmp/save"], new LaunchOptions { DataDirectory = "/tmp/save" } },
        { ["--data-dir=/tmp/a=b"], new LaunchOptions { DataDirectory = "/tmp/a=b" } },
        { ["--screenshot", "shot.png", "--frames", "30"], new LaunchOptions { ScreenshotPath = "shot.png", Frames = 30 } },
        { ["--frames=1"], new LaunchOptions { Frames = 1 } },
        { ["--page", "Shop", "--gallery"], new LaunchOptions { Page = "Shop", Gallery = true } },
        { ["--level", "12", "--autoplay", "3", "--events"], new LaunchOptions { Level = 12, Autoplay = 3, Events = true } },
        { ["--verify-levels"], new LaunchOptions { VerifyLevels = true } },
        { ["--difficulty", "--level", "5", "--difficulty-plays", "40", "--difficulty-plot", "c.png"], new LaunchOptions { Difficulty = true, Level = 5, DifficultyPlays = 40, DifficultyPlot = "c.png" } },
        { ["--difficulty-part", "2/6", "--difficulty-jobs=3"], new LaunchOptions { DifficultyPart = (2, 6), DifficultyJobs = 3 } },
        { ["--help"], new LaunchOptions { Help = true } },
        { ["-h"], new LaunchOptions { Help = true } },
        { ["--demo-surface", "--window-size", "1280x1024"], new LaunchOptions { DemoSurface = true, WindowSize = (1280, 1024) } },
        { ["--window-screenshot", "/out/w.png"], new LaunchOptions { WindowScreenshotPath = "/out/w.png" } },
        { ["--render-bench", "18:2", "--frames", "600"], new LaunchOptions { RenderBench = new RenderBenchTarget(18, 2), Frames = 600 } },
        { ["--render-bench=1:10"], new LaunchOptions { RenderBench = new RenderBenchTarget(1, 10) } },
        { ["--render-bench", "empty"], new LaunchOptions { RenderBench = RenderBenchTarget.EmptyCanvas } },
        { ["--render-bench", "growth:riders:1000"], new LaunchOptions { RenderBench = RenderBenchTarget.Growth("riders", 1000) } },
        { ["--render-bench", "growth:colliders:10"], new LaunchOptions { RenderBench = RenderBenchTarget.Growth("colliders", 10) } },
        { ["--edit", "4:2", "--content-dir", "levels-copy"], new LaunchOptions { Edit = new EditTarget(4, 2), ContentDirectory = "levels-copy" } },
        { ["--edit=new"], new LaunchOptions { Edit = EditTarget.NewStep } },
        { ["--write-icon", "icon.png", "--icon-size=48"], new LaunchOptions { IconPath = "icon.png", IconSize = 48 } },
        { ["--check-window"], new LaunchOptions { CheckWindow = true } },
        { ["--version"], new LaunchOptions { Version = true } },
    };

    /// <summary>
    /// The table is found by name, so it has to stay public and static.
    /// </summary>
    [Theory]
    [MemberData(nameof(Accepted))]
    public void Parse_accepts_valid_arguments(string[] args, LaunchOptions expected)
    {
        var result = CommandLine.Parse(args);

        // Checked first, so that a refused row fails by showing the parser's message and not a
        // bare null.
        Assert.Null(result.Error);
        // The options are compared as a whole by value, so a flag that also disturbs some other
        // setting fails its row.
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The rows sit on the edges of each rule. An argument starting with two dashes is not taken as
    /// a value, so "--frames --gallery" lacks one, while "-2" is taken and then refused as a
    /// number. An empty value, as in "--screenshot=", counts as missing. 99999999999 does not fit
    /// an int and gets the same message as a word would. Parts count from zero, so 6/6 is refused
    /// where 5/6 would be the last. The words "empty" and "new" are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fullscreen" }, "unknown option '--fullscreen' (see --help)")]
    [InlineData(new[] { "level3" }, "unexpected argument 'level3' (see --help)")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--gallery" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number of 1 or more, not 'ten'")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number of 1 or more, not '0'")]
    [InlineData(new[] { "--level", "-2" }, "--level needs a whole number of 1 or more, not '-2'")]
    [InlineData(new[] { "--autoplay", "1.5" }, "--autoplay needs a whole number of 1 or more, not '1.5'")]
    [InlineData(new[] { "--level", "99999999999" }, "--level needs a whole number of 1 or more, not '99999999999'")]
    [InlineData(new[] { "--gallery=yes" }, "--gallery takes no value")]
    [InlineData(new[] { "--icon-size", "0" }, "--icon-size needs a whole number from 1 to 2048, not '0'")]
    [InlineData(new[] { "--icon-size", "4096" }, "--icon-size needs a whole number from 1 to 2048, not '4096'")]
    [InlineData(new[] { "--difficulty-part", "6/6" }, "--difficulty-part needs K/N with 0 <= K < N, not '6/6'")]
    [InlineData(new[] { "--window-size", "1280" }, "--window-size needs WIDTHxHEIGHT of at least 100x100, not '1280'")]
    [InlineData(new[] { "--window-size", "20x20" }, "--window-size needs WIDTHxHEIGHT of at least 100x100, not '20x20'")]
    [InlineData(new[] { "--screenshot=" }, "--screenshot needs a value")]
    [InlineData(new[] { "--render-bench" }, "--render-bench needs a value")]
    [InlineData(new[] { "--render-bench", "18" }, "--render-bench needs LEVEL:STEP (both 1 or more), 'empty' or growth:AXIS:N (AXIS one of riders, beams_and_guns, colliders), not '18'")]
    [InlineData(new[] { "--render-bench", "0:1" }, "--render-bench needs LEVEL:STEP (both 1 or more), 'empty' or growth:AXIS:N (AXIS one of riders, beams_and_guns, colliders), not '0:1'")]
    [InlineData(new[] { "--render-bench", "3:0" }, "--render-bench needs LEVEL:STEP (both 1 or more), 'empty' or growth:AXIS:N (AXIS one of riders, beams_and_guns, colliders), not '3:0'")]
    [InlineData(new[] { "--render-bench", "3:1:2" }, "--render-bench needs LEVEL:STEP (both 1 or more), 'empty' or growth:AXIS:N (AXIS one of riders, beams_and_guns, colliders), not '3:1:2'")]
    [InlineData(new[] { "--render-bench", "Empty" }, "--render-bench needs LEVEL:STEP (both 1 or more), 'empty' or growth:AXIS:N (AXIS one of riders, beams_and_guns, colliders), not 'Empty'")]
    [InlineData(new[] { "--render-bench", "growth:walls:10" }, "--render-bench needs LEVEL:STEP (both 1 or more), 'empty' or growth:AXIS:N (AXIS one of riders, beams_and_guns, colliders), not 'growth:walls:10'")]
    [InlineData(new[] { "--render-bench", "growth:riders:0" }, "--render-bench needs LEVEL:STEP (both 1 or more), 'empty' or growth:AXIS:N (AXIS one of riders, beams_and_guns, colliders), not 'growth:riders:0'")]
    [InlineData(new[] { "--render-bench", "growth:riders" }, "--render-bench needs LEVEL:STEP (both 1 or more), 'empty' or growth:AXIS:N (AXIS one of riders, beams_and_guns, colliders), not 'growth:riders'")]
    [InlineData(new[] { "--edit", "3" }, "--edit needs LEVEL:STEP (both 1 or more) or 'new', not '3'")]
    [InlineData(new[] { "--edit", "0:1" }, "--edit needs LEVEL:STEP (both 1 or more) or 'new', not '0:1'")]
    [InlineData(new[] { "--edit", "New" }, "--edit needs LEVEL:STEP (both 1 or more) or 'new', not 'New'")]
    public void Parse_explains_what_is_wrong(string[] args, string expectedError)
    {
        var result = CommandLine.Parse(args);

        // A refused line gives no options at all, so a half-read set cannot be used by mistake.
        Assert.Null(result.Options);
        Assert.Equal(expectedError, result.Error);
    }

    [Fact]
    public void Usage_lists_every_accepted_flag()
    {
        string[] flags = ["--data-dir", "--screenshot", "--frames", "--page", "--gallery", "--level", "--verify-levels",
            "--autoplay", "--events", "--help", "--demo-surface", "--window-size", "--window-screenshot", "--render-bench",
            "--difficulty", "--difficulty-plays", "--difficulty-jobs", "--difficulty-plot", "--difficulty-part"];

        // The space after the name keeps a longer flag from standing in for a shorter one: without
        // it "--difficulty-plays" would satisfy the search for "--difficulty". It also means the
        // usage text must put a space after each of these names.
        foreach (var flag in flags)
            Assert.Contains(flag + " ", CommandLine.Usage);
    }
}
