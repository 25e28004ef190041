/*
 * Writes window placements to fresh temporary folders and reads them back. Load answers null for
 * anything it cannot use, which tells the caller to open the default window, so no bad file may
 * make it throw.
 */
using Lifeline.Desktop.Hosting;

namespace Lifeline.Desktop.Tests.Hosting;

public class WindowPlacementFileTests
{
    [Fact]
    public void Saved_placement_loads_back_as_it_was()
    {
        // The folder "deeper" does not exist yet, so Save has to create it.
        var path = Path.Combine(Directory.CreateTempSubdirectory("lifeline-window-").FullName, "deeper", WindowPlacementFile.FileName);

        WindowPlacementFile.Save(path, new WindowPlacement { X = -40, Y = 25, Width = 777, Height = 666, Fullscreen = true });
        var loaded = WindowPlacementFile.Load(path);

        Assert.NotNull(loaded);
        Assert.Equal((-40, 25, 777, 666, true), (loaded.X, loaded.Y, loaded.Width, loaded.Height, loaded.Fullscreen));
        Assert.False(File.Exists(path + ".tmp"), "the temporary file was left behind");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Width\": \"wide\"}")]
    [InlineData("{\"Width\": 0, \"Height\": 0}")]
    [InlineData("{\"Width\": 50, \"Height\": 900}")]
    [InlineData("{\"Width\": -600, \"Height\": -900}")]
    [InlineData("{\"Width\": 900000, \"Height\": 900}")]
    public void Missing_or_unusable_file_gives_the_default_window(string? text)
    {
        // Unusable covers more than broken JSON: sizes that are zero, negative, too small (50
        // wide) or too large (900000 wide) are refused as well.
        var path = Path.Combine(Directory.CreateTempSubdirectory("lifeline-window-").FullName, WindowPlacementFile.FileName);
        // With null no file is written, which is the missing-file case.
        if (text is not null) File.WriteAllText(path, text);

        Assert.Null(WindowPlacementFile.Load(path));
    }
}
