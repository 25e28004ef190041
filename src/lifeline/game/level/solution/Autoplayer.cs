using System.Numerics;
using Lifeline.Game.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Game.Level.Solution;

/// <summary>
/// Plays steps in a row on one running game, as a player would: waits for "TAP TO PLAY", plays the step's
/// stored solution through the pointer, and on the win page claims its reward. One step in
/// <see cref="BadDragEvery"/> is first lost on purpose by a drag released away from the end zone; the lose
/// page is then left by revive, retry or skip in turn. Every press goes through the real input path, and
/// buttons are pressed only after they have been on screen for <see cref="SettleSeconds"/> game seconds.
/// </summary>
public sealed class Autoplayer
{
    public const int BadDragEvery = 5;
    public const double SettleSeconds = 0.8;
    private const double PageTimeoutSeconds = 90;
    private const int MostClicksPerButton = 3;

    private static readonly string[] NoButtons = [];
    private static readonly string[] WinButtons = ["BtnClaim", "BtnRwNoThanks", "BtnNoThanks", "BtnContinue", "BtnGetNormal", "BtnGetLegendary"];
    private static readonly string[] WinButtonsTakingAds =
        ["BtnMultipleDiamond", "BtnOpen", "BtnGetNormal", "BtnGetLegendary", "BtnContinue", .. WinButtons];

    private readonly HeadlessSimulation _sim;
    private readonly List<string> _problems = new();
    private StepScene? _latest;
    private int _losses;
    private int _wins;

    public Autoplayer(HeadlessSimulation sim, GameScenes scenes)
    {
        _sim = sim;
        scenes.Steps.Built += (_, scene) => _latest = scene;
    }

    /// <summary>
    /// Plays <paramref name="steps"/> steps from wherever the game is (normally just after its first scene
    /// load), writing one line per step and a summary to <paramref name="output"/>. Stops early when a page
    /// offers no way on.
    /// </summary>
    public AutoplayReport Play(int steps, TextWriter output)
    {
        var played = 0;
        var won = 0;
        var skipped = 0;
        var lossWanted = false;
        using var errors = Log.AddListener((level, message) =>
        {
            if (level == LogLevel.Error) _problems.Add("error logged: " + message);
        });
        for (var i = 1; i <= steps; i++)
        {
            var line = new List<string>();
            lossWanted |= i % BadDragEvery == 0;
            var outcome = PlayOne(ref lossWanted, line);
            played++;
            if (outcome == StepEnd.Won) won++;
            if (outcome == StepEnd.Skipped) skipped++;
            output.WriteLine($"step {i}: {string.Join(", ", line)}");
            if (outcome == StepEnd.Stuck) break;
        }
        var report = new AutoplayReport(played, won, skipped, _losses, _problems.ToList());
        output.WriteLine($"autoplay: {report.Played} steps, {report.Won} won, {report.Skipped} skipped, {report.DeliberateLosses} lost on purpose, {report.Problems.Count} problems");
        foreach (var problem in report.Problems) output.WriteLine("  " + problem);
        return report;
    }

    /// <summary>
    /// A careless play of a step: the hook dragged straight to the end zone, past whatever the stored solution
    /// bends the rope around, then people released. It loses on every step whose solution needs a bend.
    /// </summary>
    public static IReadOnlyList<SolutionAction> BadDrag(StepLayout layout)
    {
        var hook = layout.hook;
        return
        [
            new SolutionAction { action = "click", control = "start" },
            new SolutionAction { action = "press", x = hook.x, y = hook.y },
            new SolutionAction { action = "drag", points = [layout.endZone], seconds = 0.5f },
            new SolutionAction { action = "wait", seconds = 0.35f },
            new SolutionAction { action = "release" },
            new SolutionAction { action = "hold", seconds = 3f },
        ];
    }

    private enum StepEnd { Won, Skipped, Stuck }

    /// <summary>Plays one step; a wanted loss that the careless drag won anyway stays wanted for the next step.</summary>
    private StepEnd PlayOne(ref bool lossWanted, List<string> line)
    {
        if (WaitForStart() is not { } scene) return Stuck(line, $"the step never offered TAP TO PLAY (page {CurrentPage})");
        line.Add(Describe(scene));
        if (lossWanted)
        {
            var careless = new SolutionPlayer(_sim).Play(scene, BadDrag(scene.Layout));
            line.Add($"bad drag {careless.Outcome.ToString().ToUpperInvariant()} {careless.Reached}/{careless.Needed}");
            if (careless.Outcome == StepOutcome.Won) return LeaveWon(scene, line);
            if (careless.Outcome == StepOutcome.TimedOut)
            {
                lossWanted = false;
                return RestartFromPause(scene, line);
            }
            lossWanted = false;
            _losses++;
            var choice = (LoseChoice)((_losses - 1) % 3);
            var pressed = LeaveLosePage(scene, choice);
            line.Add($"{choice.ToString().ToLowerInvariant()} by {pressed ?? "nothing"}");
            if (pressed is null) return Stuck(line, $"the lose page of {Describe(scene)} offered no way on");
            if (pressed == "BtnSkip") return StepEnd.Skipped;
            if (WaitForStart() is not { } again) return Stuck(line, "the step never came back after the lose page");
            scene = again;
            line.Add("again " + Describe(scene));
        }
        var result = new SolutionPlayer(_sim).Play(scene, scene.Layout.solution);
        line.Add($"{result.Outcome.ToString().ToUpperInvariant()} {result.Reached}/{result.Needed} in {result.Seconds:0.0} s");
        if (result.Outcome != StepOutcome.Won) return Stuck(line, $"{Describe(scene)} was not won by its solution: {result.Detail}");
        return LeaveWon(scene, line);
    }

    /// <summary>The hook caught on an obstacle and never reached the zone: the player gives up by pause and restart, then plays the step properly.</summary>
    private StepEnd RestartFromPause(StepScene scene, List<string> line)
    {
        var (done, last) = Drive(() => NewStepAfter(scene), ["RestartButton", "PauseButton"]);
        if (!done) return Stuck(line, $"pause and restart did not restart {Describe(scene)}");
        line.Add("restart by " + last);
        if (WaitForStart() is not { } again) return Stuck(line, "the step never came back after the restart");
        line.Add("again " + Describe(again));
        var result = new SolutionPlayer(_sim).Play(again, again.Layout.solution);
        line.Add($"{result.Outcome.ToString().ToUpperInvariant()} {result.Reached}/{result.Needed} in {result.Seconds:0.0} s");
        if (result.Outcome != StepOutcome.Won) return Stuck(line, $"{Describe(again)} was not won by its solution: {result.Detail}");
        return LeaveWon(again, line);
    }

    private StepEnd LeaveWon(StepScene scene, List<string> line)
    {
        _wins++;
        var claimed = LeaveWinPage(scene, takeAds: _wins % 3 == 0);
        if (claimed is null) return Stuck(line, $"the win page of {Describe(scene)} offered no way on");
        line.Add(claimed);
        return StepEnd.Won;
    }

    private StepEnd Stuck(List<string> line, string problem)
    {
        _problems.Add(problem);
        line.Add("STUCK: " + problem);
        return StepEnd.Stuck;
    }

    private static string Describe(StepScene scene) =>
        $"level {GameData.CurrentLevel} step {LevelProgressData.indexLevelInProgress + 1} (scene {scene.Layout.scene})";

    /// <summary>Runs until a live step shows its start button steadily, answering pop-ups on the way.</summary>
    private StepScene? WaitForStart()
    {
        var settleFrames = SettleFrames;
        var shownFrames = 0;
        bool Ready()
        {
            if (_latest is not { } s || s.Game.IsDestroyed || Shown("StartButton") is null)
            {
                shownFrames = 0;
                return false;
            }
            return ++shownFrames >= settleFrames;
        }
        return Drive(Ready, PopUpButtons).Done ? _latest : null;

        // The pop-ups of a step's start are answered only while their page is the one shown.
        IReadOnlyList<string> PopUpButtons() => CurrentPage switch
        {
            PageNames.Rate => ["RateLaterButton"],
            PageNames.DailyReward => ["BtnClaim"],
            _ => NoButtons,
        };
    }

    private string? LeaveLosePage(StepScene scene, LoseChoice choice)
    {
        string[] buttons = choice switch
        {
            LoseChoice.Revive => ["BtnRevive", "BtnRetry"],
            LoseChoice.Retry => ["BtnRetry", "BtnNoThanks"],
            _ => ["BtnSkip", "BtnNoThanks", "BtnRetry"],
        };
        var (done, last) = Drive(() => NewStepAfter(scene), buttons);
        return done ? last : null;
    }

    private string? LeaveWinPage(StepScene scene, bool takeAds)
    {
        var (done, last) = Drive(() => NewStepAfter(scene), takeAds ? WinButtonsTakingAds : WinButtons);
        if (!done) return null;
        return last is null ? "on to the next step" : "win page by " + last;
    }

    private bool NewStepAfter(StepScene scene) => _latest is { } s && s != scene && !s.Game.IsDestroyed;

    /// <summary>
    /// Steps frames until <paramref name="done"/>, pressing the first of <paramref name="buttons"/> that has
    /// been shown for the settle time; no button is pressed while a full-screen ad covers the game, and none
    /// more than a few times. Answers whether it got done and the last button pressed.
    /// </summary>
    private (bool Done, string? LastPressed) Drive(Func<bool> done, IReadOnlyList<string> buttons) => Drive(done, () => buttons);

    private (bool Done, string? LastPressed) Drive(Func<bool> done, Func<IReadOnlyList<string>> buttonsNow)
    {
        var clicks = new Dictionary<string, int>();
        var maxFrames = (int)(PageTimeoutSeconds / _sim.FrameSeconds);
        string? last = null;
        UiButton? watched = null;
        var watchedFrames = 0;
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return (true, last);
            var button = AdShowing ? null : FirstShown(buttonsNow(), clicks);
            if (button != watched)
            {
                watched = button;
                watchedFrames = 0;
            }
            else if (button is not null && ++watchedFrames >= SettleFrames)
            {
                var name = button.SceneObject.Name;
                clicks[name] = clicks.GetValueOrDefault(name) + 1;
                last = name;
                Press(button);
                watched = null;
                continue;
            }
            _sim.Step();
        }
        return (done(), last);
    }

    private string? CurrentPage => _sim.Engine.FindFirst<GameTool.UIManager>()?.currentPage;

    private int SettleFrames => (int)Math.Ceiling(SettleSeconds / _sim.FrameSeconds);

    private bool AdShowing => ServiceHost.Of(_sim.Engine).AdNetwork.IsFullScreenShowing;

    private UiButton? FirstShown(IReadOnlyList<string> names, Dictionary<string, int> clicks)
    {
        foreach (var name in names)
            if (clicks.GetValueOrDefault(name) < MostClicksPerButton && Shown(name) is { } button) return button;
        return null;
    }

    private UiButton? Shown(string name)
    {
        foreach (var button in _sim.Engine.FindAll<UiButton>())
            if (button.SceneObject.Name == name && button.IsInteractable) return button;
        return null;
    }

    private void Press(UiButton button)
    {
        _sim.Engine.GetSystem<UiSystem>()?.Layout();
        if (button.GetComponent<UiRect>() is not { } rect) return;
        _sim.Click(rect.CanvasBounds.Center);
    }
}
