/*
 * Checks which window placement the game keeps in window.json and which size it really opens at.
 * Two tests go through RunScript, where a bash script starts the game, resizes its window with
 * xdotool and waits for it to exit. The theory writes window.json itself and starts the game on it
 * once. Read turns the saved file into a tuple to compare, and screenshots of the window confirm
 * the real size in the reopening test and the theory.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// The real game in a virtual display, resized by the window system (xdotool) as a player would drag it: the next
/// start opens at that size, shows the game's icon, a window made fullscreen keeps the size it had before, and a window
/// left where no monitor is comes back on screen.
/// </summary>
public class WindowMemoryTests(ITestOutputHelper output)
{
    /// <summary>
    /// The loop looks for the window up to 900 times, 0.1 s apart. The icon has to be read while
    /// the first game still runs, and window.json copied after it exits but before the second start
    /// can write it again. The second start gets no size argument, so the size of reopened.png has
    /// to come from the data folder. Exit codes 10 and 11 tell which of the two runs failed.
    /// </summary>
    private const string ResizeThenReopen = """
        "$GAME" --data-dir "$DATA" --frames 150 &
        pid=$!
        for i in $(seq 1 900); do WID=$(xdotool search --name '^Lifeline$' 2>/dev/null | head -1); [ -n "$WID" ] && break; sleep 0.1; done
        xdotool windowsize "$WID" 700 800
        sleep 0.5
        xprop -id "$WID" -notype _NET_WM_ICON | head -1 > "$DATA/icon.txt"
        wait $pid || exit 10
        cp "$DATA/window.json" "$DATA/after-resize.json"
        "$GAME" --data-dir "$DATA" --frames 5 --window-screenshot "$DATA/reopened.png" || exit 11
        """;

    // xdotool's "key" sends F11's press and release together: a tap that goes down and up between two frames.
    private const string ResizeThenFullscreen = """
        "$GAME" --data-dir "$DATA" --frames 400 &
        pid=$!
        for i in $(seq 1 900); do WID=$(xdotool search --name '^Lifeline$' 2>/dev/null | head -1); [ -n "$WID" ] && break; sleep 0.1; done
        xdotool windowsize "$WID" 640 720
        sleep 0.5
        xdotool windowfocus "$WID" 2>/dev/null
        sleep 1
        xdotool key --delay 0 F11
        wait $pid || exit 10
        """;

    [SkippableFact]
    public void A_resized_window_comes_back_at_that_size_with_the_icon_set()
    {
        // The script does not check for its tools, so a missing one would show up as a wrong size
        // or icon instead of a skip.
        Skip.If(GameProcess.FindOnPath("xdotool") is null || GameProcess.FindOnPath("xprop") is null,
            "xdotool or xprop is not installed (apt-get install xdotool x11-utils); the window was not resized");
        var data = RunScript("resize.sh", ResizeThenReopen);

        var remembered = Read(Path.Combine(data, "after-resize.json"));
        Assert.Equal((700, 800, false), (remembered.Width, remembered.Height, remembered.Fullscreen));
        var reopened = PngPixels.Load(Path.Combine(data, "reopened.png"));
        Assert.Equal((700, 800), (reopened.Width, reopened.Height));
        // The script keeps only the first line xprop prints, so the 128 pixel icon has to be the
        // first in the property.
        Assert.Contains("Icon (128 x 128)", File.ReadAllText(Path.Combine(data, "icon.txt")));
        Directory.Delete(data, recursive: true);
    }

    [SkippableFact]
    public void A_window_resized_and_then_made_fullscreen_remembers_the_size_it_was_given()
    {
        Skip.If(GameProcess.FindOnPath("xdotool") is null, "xdotool is not installed (apt-get install xdotool); the window was not resized");
        var data = RunScript("fullscreen.sh", ResizeThenFullscreen);

        var remembered = Read(Path.Combine(data, "window.json"));
        // The size is still the one set before F11, not that of the 1280x1024 screen.
        Assert.Equal((640, 720, true), (remembered.Width, remembered.Height, remembered.Fullscreen));
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// On the 1280x1024 screen, the first window is cut from 2000 to 1024 high and centred: x =
    /// (1280 - 600) / 2 = 340, y = 0. The second fits and is only centred: (1280 - 500) / 2 = 390
    /// and (1024 - 700) / 2 = 162. The third is on screen, so its numbers stay as they are although
    /// it opens fullscreen.
    /// </summary>
    [SkippableTheory]
    [InlineData(5000, 4000, 600, 2000, false, 340, 0, 600, 1024)]
    [InlineData(-3000, 200, 500, 700, false, 390, 162, 500, 700)]
    [InlineData(100, 50, 640, 720, true, 100, 50, 640, 720)]
    public void A_window_left_off_screen_or_fullscreen_comes_back_as_it_can_be_seen(
        int x, int y, int width, int height, bool fullscreen, int expectedX, int expectedY, int expectedWidth, int expectedHeight)
    {
        var xvfbRun = GameProcess.XvfbRun();
        var data = Directory.CreateTempSubdirectory("lifeline-window-memory-").FullName;
        var file = Path.Combine(data, "window.json");
        // Doubled braces stand for literal ones, and the flag is spelled out because JSON needs
        // lower case where C# would print True or False.
        File.WriteAllText(file, $"{{\"X\":{x},\"Y\":{y},\"Width\":{width},\"Height\":{height},\"Fullscreen\":{(fullscreen ? "true" : "false")}}}");
        var shot = Path.Combine(data, "window.png");

        var outcome = GameProcess.Run(xvfbRun,
            ["-a", "-s", GameProcess.Screen, GameProcess.Executable, "--data-dir", data, "--frames", "5", "--window-screenshot", shot]);
        output.WriteLine(outcome.Output);

        Assert.Equal(0, outcome.ExitCode);
        // This is the file written above, so changed numbers in the first two cases show that the
        // game saved the corrected placement.
        var after = Read(file);
        Assert.Equal((expectedX, expectedY, expectedWidth, expectedHeight, fullscreen), (after.X, after.Y, after.Width, after.Height, after.Fullscreen));
        var window = PngPixels.Load(shot);
        // A fullscreen window fills the screen while the file keeps its windowed size, so the two
        // are expected to differ there.
        Assert.Equal(fullscreen ? (1280, 1024) : (expectedWidth, expectedHeight), (window.Width, window.Height));
        Directory.Delete(data, recursive: true);
    }

    /// <summary>Runs a window script in its own virtual display with $GAME and a fresh $DATA, which it answers.</summary>
    private string RunScript(string name, string script)
    {
        var xvfbRun = GameProcess.XvfbRun();
        var data = Directory.CreateTempSubdirectory("lifeline-window-memory-").FullName;
        var path = Path.Combine(data, name);
        File.WriteAllText(path, script);

        // bash itself runs inside xvfb-run, so the game and xdotool share one display.
        var outcome = GameProcess.Run(xvfbRun, ["-a", "-s", GameProcess.Screen, "bash", path],
            new Dictionary<string, string?> { ["GAME"] = GameProcess.Executable, ["DATA"] = data });
        output.WriteLine(outcome.Output);
        // A script's own exit code, such as 10 or 11, surfaces here. On success the caller takes
        // over the folder and deletes it.
        Assert.Equal(0, outcome.ExitCode);
        return data;
    }

    private static (int X, int Y, int Width, int Height, bool Fullscreen) Read(string path)
    {
        // The values are read out before the document is disposed. GetProperty throws on a missing
        // name, so an incomplete file fails the test.
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        var root = json.RootElement;
        return (root.GetProperty("X").GetInt32(), root.GetProperty("Y").GetInt32(), root.GetProperty("Width").GetInt32(),
            root.GetProperty("Height").GetInt32(), root.GetProperty("Fullscreen").GetBoolean());
    }
}
