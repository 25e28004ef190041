using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// Runs a bash script in a virtual X display, with the built game in <c>$GAME</c> and a data folder in <c>$DATA</c>,
/// for tests that drive the real window with xdotool. Without xvfb-run or xdotool the calling test is skipped.
/// </summary>
internal static class ScriptedWindow
{
    /// <summary>
    /// Shell functions defined ahead of every script. The script starts the game with its PID in <c>$PID</c>, then:
    /// <c>find_window</c> (extra xdotool search options as arguments) waits for the window and sets <c>$WID</c>;
    /// <c>read_geometry</c> reads where the window is; <c>c2s X Y</c> turns canvas pixels (1080x1920, y down) into
    /// screen pixels through the letterbox; <c>w2c X Y</c> turns the play's world units into canvas pixels;
    /// <c>play_straight_drop</c> wins the straight drop (level 1, and the editor's blank step) with the mouse.
    /// </summary>
    public const string Prelude =
        """
        set -u
        find_window() {
          for i in $(seq 1 300); do WID=$(xdotool search "$@" --name '^Lifeline$' 2>/dev/null | head -1); [ -n "$WID" ] && return; sleep 0.1; done
          echo "no window"; kill $PID 2>/dev/null; exit 3
        }
        read_geometry() { eval $(xdotool getwindowgeometry --shell $WID) || { echo "the window went away"; kill $PID; exit 3; }; }
        c2s() { awk -v x="$1" -v y="$2" -v X="$X" -v Y="$Y" -v W="$WIDTH" -v H="$HEIGHT" 'BEGIN {
          s = W / 1080; if (H / 1920 < s) s = H / 1920;
          printf "%d %d\n", X + (W - 1080 * s) / 2 + x * s, Y + (H - 1920 * s) / 2 + y * s }'; }
        # The game's camera: 108 pixels a unit, centred on the canvas, y up.
        w2c() { awk -v x="$1" -v y="$2" 'BEGIN { printf "%f %f\n", 540 + x * 108, 960 - y * 108 }'; }
        # Taps the start low on the screen, drags the hook into the end zone below it and holds to send the people.
        play_straight_drop() {
          read px py <<< "$(c2s $(w2c 0 -4.7))"
          xdotool mousemove $px $py; sleep 0.15; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1
          sleep 0.8
          read hx hy <<< "$(c2s $(w2c 1.3 4.6))"
          xdotool mousemove $hx $hy mousedown 1
          for t in $(seq 1 20); do
            read mx my <<< "$(c2s $(w2c $(awk -v t=$t 'BEGIN { print 1.3 - 0.7 * t / 20 }') $(awk -v t=$t 'BEGIN { print 4.6 - 8.8 * t / 20 }')))"
            xdotool mousemove $mx $my; sleep 0.03
          done
          sleep 0.4
          xdotool mouseup 1
          sleep 0.2
          read qx qy <<< "$(c2s $(w2c -3 -6.9))"
          xdotool mousemove $qx $qy mousedown 1
          sleep 1.5
          xdotool mouseup 1
        }

        """;

    /// <summary>Skips the test unless xvfb-run and xdotool are installed; fails when the game was not built next to the tests.</summary>
    public static string RequireTools()
    {
        var xvfbRun = GameProcess.XvfbRun();
        Skip.If(GameProcess.FindOnPath("xdotool") is null, "xdotool is not installed (apt-get install xdotool); the window was not run");
        Assert.True(File.Exists(GameProcess.Executable), $"the game was not built next to the tests: {GameProcess.Executable}");
        return xvfbRun;
    }

    /// <summary>
    /// Runs <see cref="Prelude"/> and <paramref name="script"/> to their end under <paramref name="xvfbOptions"/> (a display
    /// of 1280x1024 besides), writing what they printed to <paramref name="output"/>; fails when it takes longer than
    /// <paramref name="limit"/>. <paramref name="environment"/> adds variables to GAME and DATA.
    /// </summary>
    public static GameProcess.Outcome Run(string script, string data, TimeSpan limit, ITestOutputHelper output,
        IReadOnlyDictionary<string, string?>? environment = null, params string[] xvfbOptions)
    {
        var xvfbRun = RequireTools();
        var path = Path.Combine(data, "player.sh");
        File.WriteAllText(path, Prelude + script);
        var variables = new Dictionary<string, string?>(environment ?? new Dictionary<string, string?>())
        {
            ["GAME"] = GameProcess.Executable,
            ["DATA"] = data,
        };
        var outcome = GameProcess.Run(xvfbRun, [.. xvfbOptions, "-a", "-s", GameProcess.Screen, "bash", path], variables, limit);
        output.WriteLine(outcome.Output);
        return outcome;
    }
}
