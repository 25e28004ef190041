/*
 * Starts real games on a shared, read-only or impossible data folder and judges them from outside:
 * by exit code, stderr, screenshot and the files left behind. In the shared case the first game
 * has to be seen starting before the second is launched, and it is stopped before its files are
 * examined. Each test gets its own temporary folder, deleted afterwards.
 */
using Lifeline.Desktop.Hosting;
using Lifeline.Desktop.Startup;
using Lifeline.Desktop.Tests.Window;
using Lifeline.Platform.Storage;
using Lifeline.Platform.Tests.Storage;

namespace Lifeline.Desktop.Tests.Startup;

/// <summary>
/// Real game processes on one data folder: the first holds it for its whole life; a second says so, on stderr
/// and in its window, and ends with its own exit code without writing. A folder that cannot be used ends the
/// start the same way.
/// </summary>
public sealed class DataFolderStartupTests : IDisposable
{
    /// <summary>
    /// Applies to each wait separately, not to a whole test.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string _data = Directory.CreateTempSubdirectory("lifeline-folder-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [SkippableFact]
    public void A_second_copy_on_the_same_folder_says_the_game_is_running_and_exits_without_writing()
    {
        // Given 400 to play so that it is still running when both later copies have come and gone.
        using var first = RunningGame.Headless("--autoplay", "400", "--data-dir", _data);
        // Without this wait the second copy might reach the folder first and the roles would be
        // swapped.
        WaitUntilStarted(first);

        using var second = RunningGame.Headless("--autoplay", "1", "--data-dir", _data);
        var (code, stderr) = second.WaitForExit(Limit);
        Assert.Equal(StartupFailure.AlreadyRunning, code);
        Assert.Contains("already running", stderr);

        // Kept outside the data folder, since the windowed copy must write nothing there.
        var png = Path.Combine(Path.GetTempPath(), $"lifeline-running-{Guid.NewGuid():N}.png");
        using (var windowed = RunningGame.InVirtualDisplay("--data-dir", _data, "--screenshot", png, "--frames", "5"))
            Assert.Equal(StartupFailure.AlreadyRunning, windowed.WaitForExit(Limit).ExitCode);
        AssertNoticeDrawn(png);

        // Proves that the refusals came from a live game and not from something a finished one
        // left behind.
        Assert.False(first.HasExited, "the first copy should still be playing");
        // Ends the game before its log and save are read. The using declaration disposes it again
        // at the end of the method, so Dispose has to accept a second call.
        first.Dispose();
        // Neither later copy wrote a line: only the first one's start is in the log.
        var log = File.ReadAllText(Path.Combine(_data, "lifeline.log"));
        // Two matching lines would mean a refused copy had also written to the log.
        Assert.Single(log.Split('\n'), l => l.Contains("Lifeline starting"));
        Assert.Empty(new KeyValueStore(_data).LoadProblems);
        Assert.False(File.Exists(Path.Combine(_data, WindowPlacementFile.FileName)), "the notice's window wrote its place into the other copy's folder");
    }

    public static TheoryData<string> Unusable => new() { "a file", "a path under a file" };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_data_folder_that_cannot_be_used_ends_the_start_with_a_message_and_its_exit_code(string what)
    {
        var file = Path.Combine(_data, "not-a-folder");
        File.WriteAllText(file, "kept");
        // The second case asks for a folder below an ordinary file, which no file system can
        // create.
        var folder = what == "a file" ? file : Path.Combine(file, "lifeline");

        using var game = RunningGame.Headless("--autoplay", "1", "--data-dir", folder);
        var (code, stderr) = game.WaitForExit(Limit);

        Assert.Equal(StartupFailure.DataFolderUnusable, code);
        Assert.Contains($"cannot use its data folder {folder}", stderr);
        // The file in the way must survive with its content unchanged.
        Assert.Equal("kept", File.ReadAllText(file));
    }

    [SkippableFact]
    public void A_read_only_data_folder_ends_the_start_with_a_message_and_the_save_keeps_every_diamond()
    {
        // A separate small disk lets the whole folder be made read-only without touching the rest
        // of the machine.
        using var disk = SmallDisk.Mount(kilobytes: 2048);
        using (var earlier = RunningGame.Headless("--autoplay", "2", "--data-dir", disk.Path))
            Assert.Equal(0, earlier.WaitForExit(Limit).ExitCode);
        // The earlier run must have earned something, or the comparison at the end would pass with
        // nothing to lose.
        var diamonds = new KeyValueStore(disk.Path).GetInt("Diamond");
        Assert.True(diamonds > 0, "the earlier run earned nothing");
        disk.SetReadOnly(true);
        try
        {
            using var game = RunningGame.Headless("--autoplay", "1", "--data-dir", disk.Path);
            var (code, stderr) = game.WaitForExit(Limit);
            Assert.Equal(StartupFailure.DataFolderUnusable, code);
            Assert.Contains("it cannot be written", stderr);
        }
        finally
        {
            // Done even when an assertion fails, so the disk does not stay read-only for what
            // follows.
            disk.SetReadOnly(false);
        }
        Assert.Equal(diamonds, new KeyValueStore(disk.Path).GetInt("Diamond"));
    }

    /// <summary>
    /// Polls the log every 50 ms for the start line. It fails at once if the game has ended, and
    /// otherwise after the limit, so a broken start cannot hang the test.
    /// </summary>
    private void WaitUntilStarted(RunningGame game)
    {
        var log = Path.Combine(_data, "lifeline.log");
        var deadline = DateTime.UtcNow + Limit;
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Lifeline starting")))
        {
            Assert.False(game.HasExited, "the first copy ended before it started playing");
            Assert.True(DateTime.UtcNow < deadline, "the first copy never started");
            Thread.Sleep(50);
        }
    }

    private static void AssertNoticeDrawn(string png)
    {
        var pixels = PngPixels.Load(png);
        // Deleted before the colours are checked, so a failed check leaves no picture behind.
        File.Delete(png);
        // One point near the top for the dark backdrop and one inside the panel: together they
        // tell the notice from an all-black or all-white picture.
        var backdrop = pixels.At(540, 100);
        Assert.True(backdrop.R < 40 && backdrop.B < 60, $"the dark backdrop expected, found {backdrop}");
        var panel = pixels.At(120, 1250);
        Assert.True(panel.R > 240 && panel.G > 240 && panel.B > 240, $"the white notice panel expected, found {panel}");
    }
}
