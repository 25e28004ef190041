using System.Text.Json;
using Lifeline.Platform.Json;
using Lifeline.Services;
using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// Starts the real game in a virtual X display with a remote configuration that asks for an update, and presses
/// through the UPDATE dialog and through a rewarded video with real mouse events from xdotool: the presses reach
/// the dialog and the ad and nothing beneath them. The script follows the game through its debug lines, which
/// --debug-log keeps on. Needs xvfb-run and xdotool; without them the test is skipped.
/// </summary>
public class CoveredPressTests(ITestOutputHelper output)
{
    // Canvas points (1080x1920): the whole start page beneath the dialog is "TAP TO PLAY"; the dialog's NO
    // button; the start page's shop button; the shop's WATCH and back buttons; the open ad's close button.
    private const string Player =
        """
        set -u
        "$GAME" --data-dir "$DATA" --debug-log --frames 100000 >"$DATA/stdout.txt" 2>&1 &
        PID=$!
        for i in $(seq 1 900); do WID=$(xdotool search --name '^Lifeline$' 2>/dev/null | head -1); [ -n "$WID" ] && break; sleep 0.1; done
        [ -n "$WID" ] || { echo "no window"; exit 3; }
        # The window's place is read again before every tap: a loaded machine may still be settling its size.
        at() { eval $(xdotool getwindowgeometry --shell $WID); awk -v x="$1" -v y="$2" -v X="$X" -v Y="$Y" -v W="$WIDTH" -v H="$HEIGHT" 'BEGIN {
          s = W / 1080; if (H / 1920 < s) s = H / 1920;
          printf "%d %d\n", X + (W - 1080 * s) / 2 + x * s, Y + (H - 1920 * s) / 2 + y * s }'; }
        tap() { read px py <<< "$(at $1 $2)"; xdotool mousemove $px $py; sleep 0.1; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep ${3:-0.4}; }
        xdotool windowfocus $WID 2>/dev/null
        seen() { [ $(grep -c "$1" "$DATA/stdout.txt") -ge ${2:-1} ]; }
        waitfor() { for i in $(seq 1 300); do seen "$@" && return; sleep 0.1; done; echo "never saw $1"; }
        # Taps at (x, y) until the log shows the pattern the given number of times: frames may be slow on a
        # loaded machine (beside the rest of the suite they can take a second each), so a tap gets 15 s to show
        # before the next, which would land on whatever the first one opened.
        tapuntil() { for t in $(seq 1 4); do tap $3 $4 0.2; for i in $(seq 1 150); do seen "$1" $2 && return; sleep 0.1; done; done; echo "never saw $1 x$2"; }
        waitfor "Dialog: UPDATE"
        sleep 1
        tap 540 400
        tap 540 1500
        tapuntil "Dialog: UPDATE answered" 1 350 1170
        sleep 1
        tap 172 88 3
        tapuntil RewardedVideoAdOpenedEvent 1 540 860
        sleep 1
        tap 110 110
        tap 540 860
        tapuntil RewardedVideoAdClosedEvent 1 985 115
        waitfor RewardedVideoInstanceLoaded 2
        sleep 2
        tapuntil RewardedVideoAdOpenedEvent 2 540 860
        kill $PID
        wait $PID
        """;

    [SkippableFact]
    public void Presses_on_a_real_dialog_and_a_real_ad_reach_them_and_nothing_beneath()
    {
        ScriptedWindow.RequireTools();
        var data = Directory.CreateTempSubdirectory("lifeline-covered-press-").FullName;
        var settings = new ServiceSettings();
        var update = ApiInfor.DesktopDefaults(settings.PackageName, versionCode: 99);
        using var server = new ConfigServer(JsonSerializer.Serialize(new Dictionary<string, string> { ["apiInfor_android"] = PlainJson.ToJson(update) }));
        settings.RemoteConfigAddress = server.BaseAddress + "config";
        settings.GeoIpAddress = server.BaseAddress + "geo/json/";
        settings.SpreadsheetAddress = server.BaseAddress;
        settings.RewardedSeconds = 30f;
        settings.AdLoadDelaySeconds = 0.5f;
        File.WriteAllText(Path.Combine(data, ServiceSettingsFile.FileName), PlainJson.ToJson(settings, indented: true));
        try
        {
            ScriptedWindow.Run(Player, data, TimeSpan.FromSeconds(300), output, firstDisplay: 77);

            var log = File.ReadAllText(Path.Combine(data, "stdout.txt"));
            var events = File.ReadAllText(Path.Combine(data, "events-app.jsonl"));
            Assert.DoesNotContain("LevelStart_", events);
            Assert.Equal(2, Count(log, "RewardedVideoAdOpenedEvent"));
            Assert.True(Count(log, "RewardedVideoAdClickedEvent") >= 1, "the press on the ad's body did not reach the ad");
            Assert.True(Count(log, "RewardedVideoAdClosedEvent") >= 1, "the ad's close button did not close it");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static int Count(string text, string word)
    {
        var count = 0;
        for (var i = text.IndexOf(word, StringComparison.Ordinal); i >= 0; i = text.IndexOf(word, i + word.Length, StringComparison.Ordinal)) count++;
        return count;
    }
}
