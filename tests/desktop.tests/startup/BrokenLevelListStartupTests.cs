/*
 * Copies the built game to a temporary folder, damages the level list there and starts that copy
 * twice, first headless and then in a virtual display. Both runs must end with the BrokenContent
 * exit code and leave the data folder empty. The headless run is checked by its stderr, the
 * windowed one by a pixel of its screenshot.
 */
using Lifeline.Desktop.Startup;
using Lifeline.Desktop.Tests.Window;

namespace Lifeline.Desktop.Tests.Startup;

/// <summary>A copy of the game whose level list is broken: the window build says so and ends cleanly, writing nothing.</summary>
public sealed class BrokenLevelListStartupTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly string _copy = Directory.CreateTempSubdirectory("lifeline-broken-game-").FullName;
    private readonly string _data = Directory.CreateTempSubdirectory("lifeline-broken-data-").FullName;

    /// <summary>
    /// Copies everything beside the test assembly, subfolders included, so that the damage never
    /// touches the build other tests run.
    /// </summary>
    public BrokenLevelListStartupTests()
    {
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(_copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // The JSON stops in the middle of an object, so it cannot be parsed at all.
        File.WriteAllText(Path.Combine(_copy, "content", "levels", "levels.json"), "{\"levelProgress\": [ {\"listIndexLevel\": ");
        // The copy needs the same execute permission as the real game, or it could not be started.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(_copy, "Lifeline"), File.GetUnixFileMode(GameProcess.Executable));
    }

    public void Dispose()
    {
        Directory.Delete(_copy, recursive: true);
        Directory.Delete(_data, recursive: true);
    }

    [SkippableFact]
    public void A_broken_level_list_is_told_on_stderr_and_in_the_window_and_the_data_folder_is_left_alone()
    {
        using (var headless = RunningGame.Start(Path.Combine(_copy, "Lifeline"), "--data-dir", _data, "--frames", "5"))
        {
            var (code, stderr) = headless.WaitForExit(Limit);
            Assert.Equal(StartupFailure.BrokenContent, code);
            Assert.Contains("The level list cannot be read", stderr);
        }
        Assert.Empty(Directory.GetFileSystemEntries(_data));

        // The screenshot goes outside the data folder, which must still be empty after this run.
        var png = Path.Combine(Path.GetTempPath(), $"lifeline-broken-{Guid.NewGuid():N}.png");
        using (var windowed = RunningGame.InVirtualDisplayOf(Path.Combine(_copy, "Lifeline"), "--data-dir", _data, "--screenshot", png, "--frames", "5"))
            Assert.Equal(StartupFailure.BrokenContent, windowed.WaitForExit(Limit).ExitCode);
        Assert.Empty(Directory.GetFileSystemEntries(_data));
        var pixels = PngPixels.Load(png);
        File.Delete(png);
        // A point inside the notice panel; the limits of 240 allow for slight differences in how
        // white is drawn.
        var panel = pixels.At(120, 1250);
        Assert.True(panel.R > 240 && panel.G > 240 && panel.B > 240, $"the white notice panel expected, found {panel}");
    }
}
