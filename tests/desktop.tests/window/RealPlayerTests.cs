using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// Starts the real game in a virtual X display and plays level 1 with real mouse or key events sent by xdotool,
/// then reads the saved analytics to see that the level was won. Needs xvfb-run and xdotool (.ci/run
/// installs both); without them the test is reported as skipped.
/// </summary>
public class RealPlayerTests(ITestOutputHelper output)
{
    // Level 1 (content/levels/steps/scene_002.json): the hook, the end zone, and "TAP TO PLAY" low on the screen.
    private const string Player =
        """
        "$GAME" --data-dir "$DATA" --frames 960 >"$DATA/stdout.txt" 2>&1 &
        PID=$!
        find_window
        # The start-up scene waits a second before the step loads; the rest is margin for a slow machine.
        sleep 4
        read_geometry
        xdotool windowfocus $WID 2>/dev/null
        play_straight_drop
        wait $PID
        """;

    [SkippableFact]
    public void Level_one_played_with_the_mouse_in_a_real_window_is_won()
    {
        Assert.Contains("LevelCompleted_1", PlayAndReadEvents(Player));
    }

    // The same level with the keyboard alone. xdotool's "key" sends the press and the release together, so each
    // Return is a tap that goes down and up between two frames.
    private const string KeyboardPlayer =
        """
        "$GAME" --data-dir "$DATA" --frames 1200 >"$DATA/stdout.txt" 2>&1 &
        PID=$!
        find_window
        sleep 6
        xdotool windowfocus $WID 2>/dev/null
        xdotool key --delay 0 Return; sleep 0.5; xdotool key --delay 0 Return
        sleep 1
        xdotool key --delay 0 Return; sleep 0.3
        xdotool keydown Down keydown Left; sleep 0.15; xdotool keyup Left
        sleep 1.7; xdotool keyup Down
        sleep 0.6
        xdotool key --delay 0 Return
        sleep 0.5
        xdotool keydown space; sleep 3; xdotool keyup space
        wait $PID
        """;

    [SkippableFact]
    public void Level_one_played_with_the_keyboard_in_a_real_window_is_won()
    {
        Assert.Contains("LevelCompleted_1", PlayAndReadEvents(KeyboardPlayer));
    }

    /// <summary>Plays <paramref name="script"/> in the window on a fresh data folder and answers the analytics events it saved.</summary>
    private string PlayAndReadEvents(string script)
    {
        ScriptedWindow.RequireTools();
        var data = Directory.CreateTempSubdirectory("lifeline-real-player-").FullName;
        try
        {
            ScriptedWindow.Run(script, data, TimeSpan.FromSeconds(90), output);
            var events = Path.Combine(data, "events-app.jsonl");
            Assert.True(File.Exists(events), "the game saved no analytics events");
            return File.ReadAllText(events);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
