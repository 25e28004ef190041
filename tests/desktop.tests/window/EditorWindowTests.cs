/*
 * Drives the editor from outside, as a user would, and judges the result from outside too.
 * ControlPlaces first runs the editor and a play session in this process to learn where to press,
 * and the test hands those canvas points to the bash script as environment variables. The script
 * presses and drags in the real window; the test then reads its log and the saved step, and starts
 * the game twice more on the same content directory. Everything is written to a temporary copy of
 * the content.
 */
using System.Numerics;
using Lifeline.Game.Editor;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;
using Lifeline.Platform.Json;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.UI;
using Xunit.Abstractions;

namespace Lifeline.Desktop.Tests.Window;

/// <summary>
/// Builds a new step in the real editor window with xdotool and the mouse alone: a diamond from the palette dragged
/// into place, a refused save, a play won by hand, the play kept and the step saved; then checks that the file reloads
/// as written, that --verify-levels wins it and that the game plays it. The controls' places are found by hit-testing
/// the editor's and the play's canvases headless first. Needs xvfb-run and xdotool; without them the test is skipped.
/// </summary>
[Collection("GameState")]
public class EditorWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// The variables written in capitals come from the test's environment, and set -u stops the
    /// script when one is missing. In a 540x960 window the scale s is 0.5, so canvas (540, 960)
    /// lands 270 right of and 480 below the window's corner; world (0, -4.7) is canvas (540,
    /// 1467.6). Exit code 3 means that no usable window was found. A wait for a log line that runs
    /// out goes on silently and the script still ends with 0, so a lost play shows only in the
    /// test's later assertions.
    /// </summary>
    private const string Editor =
        """
        set -u
        "$GAME" --edit new --content-dir "$CONTENT" --data-dir "$DATA" --window-size 540x960 >"$DATA/stdout.txt" 2>&1 &
        PID=$!
        # Wait for the window to be shown (up to 90 s: a machine busy with the rest of the suite starts it slowly).
        for i in $(seq 1 900); do WID=$(xdotool search --onlyvisible --name '^Lifeline$' 2>/dev/null | head -1); [ -n "$WID" ] && break; sleep 0.1; done
        [ -n "$WID" ] || { echo "no window"; kill $PID; exit 3; }
        sleep 2
        eval $(xdotool getwindowgeometry --shell $WID) || { echo "the window went away"; kill $PID; exit 3; }
        # Canvas pixels (1080x1920, y down) to screen pixels through the letterbox.
        c2s() { awk -v x="$1" -v y="$2" -v X="$X" -v Y="$Y" -v W="$WIDTH" -v H="$HEIGHT" 'BEGIN {
          s = W / 1080; if (H / 1920 < s) s = H / 1920;
          printf "%d %d\n", X + (W - 1080 * s) / 2 + x * s, Y + (H - 1920 * s) / 2 + y * s }'; }
        # World units of the play (the game's camera: 108 pixels a unit, centred on the canvas).
        w2c() { awk -v x="$1" -v y="$2" 'BEGIN { printf "%f %f\n", 540 + x * 108, 960 - y * 108 }'; }
        click() { read sx sy <<< "$(c2s $1 $2)"; xdotool mousemove $sx $sy; sleep 0.15; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 0.3; }
        xdotool windowfocus $WID 2>/dev/null
        # Palette: Diamond, then drag it from the middle of the view to (1.2, -2).
        click $PALETTE_DIAMOND
        read sx sy <<< "$(c2s $VIEW_CENTRE)"; xdotool mousemove $sx $sy; sleep 0.15; xdotool mousedown 1; sleep 0.1
        for t in $(seq 1 10); do
          read mx my <<< "$(c2s $(awk -v t=$t -v a="$VIEW_CENTRE" -v b="$DIAMOND_TO" 'BEGIN { split(a, p, " "); split(b, q, " "); print p[1] + (q[1] - p[1]) * t / 10, p[2] + (q[2] - p[2]) * t / 10 }'))"
          xdotool mousemove $mx $my; sleep 0.03
        done
        sleep 0.2; xdotool mouseup 1; sleep 0.3
        # Save before any play is refused: there is no solution yet.
        click $SAVE
        click $PLAY
        for i in $(seq 1 100); do grep -q "Editor: Playing" "$DATA/stdout.txt" && break; sleep 0.1; done
        sleep 1.5
        click $(w2c 0 -4.7)
        sleep 0.5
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
        # The people arrive, the step ends, the editor checks the play's replay headless.
        for i in $(seq 1 300); do grep -q "Editor: Won" "$DATA/stdout.txt" && break; sleep 0.1; done
        sleep 0.5
        click $KEEP
        click $SAVE
        sleep 1
        kill $PID
        wait $PID
        exit 0
        """;

    [SkippableFact]
    public void A_new_step_built_by_mouse_in_the_editor_window_is_saved_reloads_identical_verifies_and_plays()
    {
        // Both skips come before the temporary directory is made, so a skipped run leaves nothing
        // behind.
        var xvfbRun = GameProcess.XvfbRun();
        Skip.If(GameProcess.FindOnPath("xdotool") is null, "xdotool is not installed; the editor window was not tested");
        var data = Directory.CreateTempSubdirectory("lifeline-editor-window-").FullName;
        var content = Path.Combine(data, "content");
        // The editor saves into the content directory it is given; the copy keeps the built
        // content unchanged for other tests.
        CopyDirectory(Path.Combine(AppContext.BaseDirectory, "content"), content);
        try
        {
            var places = ControlPlaces(content);
            // Only the path is taken here. The editor started by the script works out its own from
            // the same content, so nothing may be saved there in between.
            var newStep = StepDocument.New(content).FilePath;
            var script = Path.Combine(data, "editor.sh");
            File.WriteAllText(script, Editor);
            var environment = new Dictionary<string, string?>(places) { ["GAME"] = GameProcess.Executable, ["CONTENT"] = content, ["DATA"] = data };
            // Its own range of display numbers: the other window tests start theirs at the same moment, from 99 up.
            var run = GameProcess.Run(xvfbRun, ["-a", "-n", "57", "-s", GameProcess.Screen, "bash", script], environment);
            // With no log the text is empty, and the exit code below reports the failure instead
            // of a missing file.
            var log = File.Exists(Path.Combine(data, "stdout.txt")) ? File.ReadAllText(Path.Combine(data, "stdout.txt")) : "";
            output.WriteLine(run.Output);
            output.WriteLine(string.Join("\n", log.Split('\n').Where(l => l.Contains("Editor:", StringComparison.Ordinal))));
            Assert.Equal(0, run.ExitCode);
            // Proves the script's first press on Save was refused for want of a solution, before
            // the play was won.
            Assert.Contains($"Editor: Not saved: {Path.GetFileName(newStep)}: solution", log);

            Assert.True(File.Exists(newStep), "the editor saved no new step");
            var catalog = LevelCatalog.Load(content);
            Assert.Empty(catalog.Broken);
            // Levels count from 1, so the number of levels is also the number of the last one,
            // where the new step must stand alone.
            var level = catalog.Progress.levelProgress.Count;
            var scene = catalog.Progress.levelProgress[^1].listIndexLevel.Single();
            Assert.Equal(newStep, LevelCatalog.StepFile(content, scene));
            var text = File.ReadAllText(newStep);
            var saved = PlainJson.FromJson<StepLayout>(text);
            // The diamond keeps its offset from where the press landed, which a window manager may shift by a few pixels.
            var diamond = saved.diamonds.Single();
            // Distance in world units: 0.35 is about 38 canvas pixels at 108 a unit.
            Assert.True(Vector2.Distance(new Vector2(diamond.x, diamond.y), new Vector2(1.2f, -2f)) < 0.35f, $"the diamond ended at ({diamond.x}, {diamond.y})");
            // Positions are saved in tenths: a drop at 1.21 must be stored as 1.2, and rounding it
            // again changes nothing.
            Assert.Equal(diamond.x, MathF.Round(diamond.x * 10f) / 10f);
            // The recorded play must open with the tap on the start prompt, which the script makes
            // before it drags.
            Assert.Equal("click", saved.solution[0].action);
            // Writing the parsed step again must give the same text, so reading it loses nothing;
            // the next check does the same for the editor's own way of opening it.
            Assert.Equal(text, ShippedJson.Write(saved, ShippedJson.TryParse(text)));
            Assert.Equal(PlainJson.ToJson(saved), PlainJson.ToJson(StepDocument.Open(content, level, 1).Layout));

            // A fresh process reads the saved file from disk, so the win can't rest on anything
            // the editor still held in memory.
            var verify = GameProcess.Run(GameProcess.Executable, ["--verify-levels", "--content-dir", content]);
            Assert.True(verify.ExitCode == 0, verify.Output);
            Assert.Contains($"level {level} step 1 (scene {scene}): WON", verify.Output);
            var play = GameProcess.Run(GameProcess.Executable, ["--autoplay", "1", "--level", $"{level}", "--content-dir", content]);
            Assert.True(play.ExitCode == 0, play.Output);
            Assert.Contains($"step 1: level {level} step 1 (scene {scene}), WON", play.Output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Canvas points of the controls the script presses, each checked to be what a press there would hit.</summary>
    private static Dictionary<string, string?> ControlPlaces(string content)
    {
        // The keys are the variable names the script reads, so the two must change together.
        var places = new Dictionary<string, string?>();
        using (var app = new EditorApp(StepDocument.New(content)))
        {
            for (var i = 0; i < 2; i++) app.Tick(1 / 60.0, default);
            foreach (var (variable, control) in new[] { ("PALETTE_DIAMOND", "Add Diamond"), ("SAVE", "Save"), ("PLAY", "Play"), ("KEEP", "Keep play") })
                places[variable] = Place(ControlCentre(app.Engine, control));
            var view = new EditorViewport(EditorScreen.ViewRect);
            // The press that starts the drag must reach the step view; IsType fails as well when
            // nothing is hit.
            Assert.IsType<StepView>(app.Engine.GetSystem<UiSystem>()!.HitTest(view.ToCanvas(Vector2.Zero))?.GetComponent<StepView>());
            places["VIEW_CENTRE"] = Place(view.ToCanvas(Vector2.Zero));
            // Aimed slightly off the tenths on purpose: (1.21, -1.98) should settle at (1.2, -2).
            places["DIAMOND_TO"] = Place(view.ToCanvas(new Vector2(1.21f, -1.98f)));
        }
        // A session that can't start answers null with the problem, which becomes the failure
        // message.
        var (play, problem) = EditorPlaySession.Start(StepDocument.New(content));
        Assert.True(play is not null, problem);
        using (play)
        {
            for (var i = 0; i < 30; i++) play!.Tick(default);
            var camera = Camera2D.MainOf(play!.Engine)!;
            // The same world point as the script's first tap in the play; move both together.
            Assert.True(play.OnStartButton(camera.WorldToCanvas(new Vector2(0f, -4.7f))), "the start prompt is not where the script taps");
            // This and the next check hold the script's w2c to the real camera: its 540, 960 and
            // 108 are written out there and would otherwise go wrong unnoticed.
            Assert.Equal(new Vector2(540f, 960f), camera.WorldToCanvas(Vector2.Zero));
            Assert.Equal(108f, camera.PixelsPerUnit, 3);
        }
        return places;
    }

    private static Vector2 ControlCentre(Engine engine, string name)
    {
        var control = engine.FindByName(name) ?? throw new InvalidOperationException($"the editor has no control {name}");
        var centre = control.GetComponent<UiRect>()!.CanvasBounds.Center;
        // The hit may be a child of the control, such as its label, so the loop climbs the parents
        // until it meets the control. Running out of parents means that something else lies on
        // top.
        var hit = engine.GetSystem<UiSystem>()!.HitTest(centre)?.Transform;
        while (hit is not null && hit.SceneObject != control) hit = hit.Parent;
        Assert.True(hit is not null, $"{name} is covered at its centre");
        return centre;
    }

    /// <summary>
    /// Whole pixels parted by one space, such as "540 960": left unquoted in the script, the shell
    /// splits them into the two arguments of click.
    /// </summary>
    private static string Place(Vector2 canvas) => FormattableString.Invariant($"{canvas.X:0} {canvas.Y:0}");

    /// <summary>
    /// The target must not hold the files yet, as File.Copy refuses to overwrite; empty directories
    /// are not carried over.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
