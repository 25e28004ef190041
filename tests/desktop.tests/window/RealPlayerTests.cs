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
        set -u
        "$GAME" --data-dir "$DATA" --frames 960 >"$DATA/stdout.txt" 2>&1 &
        PID=$!
        for i in $(seq 1 900); do WID=$(xdotool search --name '^Lifeline$' 2>/dev/null | head -1); [ -n "$WID" ] && break; sleep 0.1; done
        [ -n "$WID" ] || { echo "no window"; exit 3; }
        # The start-up scene waits a second before the step loads; the rest is margin for a slow machine.
        sleep 4
        eval $(xdotool getwindowgeometry --shell $WID)
        w2s() { awk -v x="$1" -v y="$2" -v X="$X" -v Y="$Y" -v W="$WIDTH" -v H="$HEIGHT" 'BEGIN {
          s = W / 1080; if (H / 1920 < s) s = H / 1920;
          printf "%d %d\n", X + (W - 1080 * s) / 2 + (540 + x * 108) * s, Y + (H - 1920 * s) / 2 + (960 - y * 108) * s }'; }
        xdotool windowfocus $WID 2>/dev/null
        read px py <<< "$(w2s 0 -4.7)"
        xdotool mousemove $px $py; sleep 0.1; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1
        sleep 0.5
        read hx hy <<< "$(w2s 1.3 4.6)"
        xdotool mousemove $hx $hy mousedown 1
        for t in $(seq 1 20); do
          read mx my <<< "$(w2s $(awk -v t=$t 'BEGIN { print 1.3 - 0.7 * t / 20 }') $(awk -v t=$t 'BEGIN { print 4.6 - 8.8 * t / 20 }'))"
          xdotool mousemove $mx $my; sleep 0.03
        done
        sleep 0.4
        xdotool mouseup 1
        sleep 0.2
        read qx qy <<< "$(w2s -3 -6.9)"
        xdotool mousemove $qx $qy mousedown 1
        sleep 1.5
        xdotool mouseup 1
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
        set -u
        "$GAME" --data-dir "$DATA" --frames 1200 >"$DATA/stdout.txt" 2>&1 &
        PID=$!
        for i in $(seq 1 900); do WID=$(xdotool search --name '^Lifeline$' 2>/dev/null | head -1); [ -n "$WID" ] && break; sleep 0.1; done
        [ -n "$WID" ] || { echo "no window"; exit 3; }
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
            ScriptedWindow.Run(script, data, TimeSpan.FromSeconds(180), output);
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
