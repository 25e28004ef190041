using Lifeline.App;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;
using Lifeline.Services;
using GameUI = Lifeline.Game.UI;

namespace Lifeline.Game.Level.Solution;

/// <summary>
/// Plays steps in a row on one running game, as a player would: waits for "TAP TO PLAY", plays the step's
/// stored solution through the pointer, and leaves the win page by its claim (every third win by the ad
/// offer instead). Every <see cref="LossWantedEvery"/> steps a loss is wanted: the next step with hazards
/// is played carelessly (<see cref="CarelessPlay"/>) and lost; a lose page is left by revive, retry or
/// skip in turn. Pop-ups at a step's start (the rating prompt, the daily calendar and its payout) are
/// answered first; when they held the start while the step's hazards ran, the step is brought back to its
/// first frame through pause and "RESTART" before its solution is played. After the last level the
/// "COMING SOON..." toast is closed so play goes on from the first. Every press goes through the real input
/// path; page buttons are pressed only after they have been on screen for <see cref="SettleSeconds"/> game
/// seconds and never while an ad is up.
/// </summary>
public sealed class Autoplayer
{
    public const int LossWantedEvery = 5;
    public const double SettleSeconds = 0.8;
    private const double PageTimeoutSeconds = 90;
    private const int MostClicksPerButton = 3;
    private const int MostAttemptsPerStep = 4;
    /// <summary>An unheld step offers its start one frame after it is built; a few frames more mean a pop-up held it.</summary>
    private const double HeldAfterSeconds = 0.05;

    private static readonly string[] NoButtons = [];
    private static readonly string[] RestartPath = ["RestartButton", "PauseButton", "StartButton"];
    /// <summary>The toast's OK: after the last level the game says "COMING SOON..." and goes on from the first once it is closed.</summary>
    private const string ToastOk = "Close";

    private static readonly string[] WinButtons = ["BtnClaim", "BtnRwNoThanks", "BtnNoThanks", "BtnContinue", "BtnGetNormal", "BtnGetLegendary", ToastOk];
    private static readonly string[] WinButtonsTakingAds =
        ["BtnMultipleDiamond", "BtnOpen", "BtnGetNormal", "BtnGetLegendary", "BtnContinue", .. WinButtons];

    private readonly HeadlessSimulation _sim;
    private readonly List<string> _problems = new();
    private StepScene? _latest;
    private double _latestBuiltAt;
    private int _losses;
    private int _loseChoices;
    private int _wins;

    public Autoplayer(HeadlessSimulation sim, GameScenes scenes)
    {
        _sim = sim;
        scenes.Steps.Built += (_, scene) =>
        {
            _latest = scene;
            _latestBuiltAt = sim.Engine.Time.Time;
        };
    }

    /// <summary>
    /// Plays <paramref name="steps"/> steps from wherever the game is (normally just after its first scene
    /// load), writing one line per step and a summary to <paramref name="output"/>. Stops early when a page
    /// offers no way on, or before a step when <paramref name="stopBefore"/> answers true for the scene about
    /// to be played. The report counts this call only.
    /// </summary>
    public AutoplayReport Play(int steps, TextWriter output, Func<StepScene, bool>? stopBefore = null)
    {
        var played = 0;
        var won = 0;
        var skipped = 0;
        var lossWanted = false;
        var lossesBefore = _losses;
        _problems.Clear();
        using var errors = Log.AddListener((level, message) =>
        {
            if (level == LogLevel.Error) _problems.Add("error logged: " + message);
        });
        for (var i = 1; i <= steps; i++)
        {
            if (stopBefore is not null && WaitForStart() is { } next && stopBefore(next)) break;
            var line = new List<string>();
            lossWanted |= i % LossWantedEvery == 0;
            var outcome = PlayOne(ref lossWanted, line);
            played++;
            if (outcome == StepEnd.Won) won++;
            if (outcome == StepEnd.Skipped) skipped++;
            output.WriteLine($"step {i}: {string.Join(", ", line)}");
            if (outcome == StepEnd.Stuck) break;
        }
        var report = new AutoplayReport(played, won, skipped, _losses - lossesBefore, _problems.ToList());
        output.WriteLine($"autoplay: {report.Played} steps, {report.Won} won, {report.Skipped} skipped, {report.DeliberateLosses} lost on purpose, {report.Problems.Count} problems");
        foreach (var group in report.Problems.GroupBy(p => p))
            output.WriteLine(group.Count() == 1 ? "  " + group.Key : $"  {group.Key} ({group.Count()} times)");
        return report;
    }

    /// <summary>
    /// A careless play of a step with hazards: the stored solution's rope, then every rider let go in one
    /// long hold instead of in its rhythm, so riders crowd into the danger. Steps without hazards cannot be
    /// lost, so a wanted loss waits for the next step that has them.
    /// </summary>
    public static IReadOnlyList<SolutionAction> CarelessPlay(StepLayout layout)
    {
        var release = layout.solution.FindIndex(a => a.action == "release");
        var moves = layout.solution.Take(release + 1).ToList();
        moves.Add(new SolutionAction { action = "hold", seconds = layout.settings.spawPeople * 0.1f + 0.6f });
        return moves;
    }

    private enum StepEnd { Won, Skipped, Stuck }

    /// <summary>Plays one step until it is won or skipped; a wanted loss is taken here when the step has hazards.</summary>
    private StepEnd PlayOne(ref bool lossWanted, List<string> line)
    {
        if (WaitForStart() is not { } scene) return Stuck(line, $"the step never offered TAP TO PLAY (page {CurrentPage})");
        line.Add(Describe(scene));
        for (var attempt = 1; attempt <= MostAttemptsPerStep; attempt++)
        {
            var careless = lossWanted && scene.Layout.hazards.Count > 0;
            var result = new SolutionPlayer(_sim).Play(scene, careless ? CarelessPlay(scene.Layout) : scene.Layout.solution);
            line.Add($"{(careless ? "careless " : "")}{result.Outcome.ToString().ToUpperInvariant()} {result.Reached}/{result.Needed} in {result.Seconds:0.0} s");
            if (result.Outcome == StepOutcome.Won) return LeaveWon(scene, line);
            if (result.Outcome == StepOutcome.TimedOut) return Stuck(line, $"{Describe(scene)} did not end: {result.Detail}");
            if (careless)
            {
                lossWanted = false;
                _losses++;
            }
            else
            {
                _problems.Add($"{Describe(scene)} was lost by its solution: {result.Detail}");
            }
            var choice = (LoseChoice)(_loseChoices++ % 3);
            var pressed = LeaveLosePage(scene, choice);
            line.Add($"{choice.ToString().ToLowerInvariant()} by {pressed ?? "nothing"}");
            if (pressed is null) return Stuck(line, $"the lose page of {Describe(scene)} offered no way on");
            if (pressed == "BtnSkip") return StepEnd.Skipped;
            if (WaitForStart() is not { } again) return Stuck(line, "the step never came back after the lose page");
            scene = again;
            line.Add("again " + Describe(scene));
        }
        return Stuck(line, $"{Describe(scene)} was lost {MostAttemptsPerStep} times");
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

    /// <summary>
    /// Runs until a live step shows its start button, answering pop-ups on the way, and answers that step ready
    /// for its first tap. Hazards run from the step's load and the stored solutions are timed for a tap straight
    /// away, so a step whose start a pop-up held is first brought back to its first frame as a player would:
    /// tap to play, pause, "RESTART".
    /// </summary>
    private StepScene? WaitForStart()
    {
        if (WaitForStartButton() is not { } scene) return null;
        if (SinceBuilt <= HeldAfterSeconds) return scene;
        if (!Restart(scene))
        {
            _problems.Add($"{Describe(scene)} was held at its start and could not be restarted (page {CurrentPage})");
            return null;
        }
        return WaitForStartButton();
    }

    private StepScene? WaitForStartButton()
    {
        // A dialog still playing its closing clip covers the start button: a player waits for it to go.
        bool Ready() => _latest is { } s && !s.Game.IsDestroyed && PopUpButtons().Count == 0 && !PanelAnimating()
            && Shown("StartButton") is not null;
        return Drive(Ready, PopUpButtons).Done ? _latest : null;

        // The pop-ups of a step's start are answered only while their page is the one shown.
        IReadOnlyList<string> PopUpButtons() => CurrentPage switch
        {
            PageNames.Rate => ["RateLaterButton"],
            // The calendar's page stays current until its diamonds have flown in.
            PageNames.DailyReward when _sim.Engine.FindFirst<GameUI.DailyReward>() is not null => ["PanelReward", "BtnClaim"],
            _ => NoButtons,
        };
    }

    /// <summary>
    /// The pause button is on screen only once play has started, so the step is started, paused and restarted;
    /// the pause card's "RESTART" covers the pause button, so the first of these shown is the one to press.
    /// </summary>
    private bool Restart(StepScene scene) => Drive(() => NewStepAfter(scene), RestartPath).Done;

    private double SinceBuilt => _sim.Engine.Time.Time - _latestBuiltAt;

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
        Component? watched = null;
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

    private bool PanelAnimating()
    {
        foreach (var panel in _sim.Engine.FindAll<GameUI.UIPanel>())
            if (panel.isPlaying) return true;
        return false;
    }

    private string? CurrentPage => _sim.Engine.FindFirst<GameTool.UIManager>()?.currentPage;

    private int SettleFrames => (int)Math.Ceiling(SettleSeconds / _sim.FrameSeconds);

    /// <summary>A full-screen ad or the loading veil before one is up: a player waits for it to go.</summary>
    private bool AdShowing =>
        ServiceHost.Of(_sim.Engine).AdNetwork.IsFullScreenShowing || _sim.Engine.FindFirst<API>()?.loadingObj?.ActiveInHierarchy == true;

    private Component? FirstShown(IReadOnlyList<string> names, Dictionary<string, int> clicks)
    {
        foreach (var name in names)
            if (clicks.GetValueOrDefault(name) < MostClicksPerButton && Shown(name) is { } button) return button;
        return null;
    }

    /// <summary>A page button by name, or a button of the service layer (the toast's OK) by name, when it can be pressed.</summary>
    private Component? Shown(string name)
    {
        foreach (var button in _sim.Engine.FindAll<UiButton>())
            if (button.SceneObject.Name == name && button.IsInteractable) return button;
        foreach (var button in _sim.Engine.FindAll<ServiceButton>())
            if (button.SceneObject.Name == name && button.SceneObject.ActiveInHierarchy && button.Clicked is not null) return button;
        return null;
    }

    private void Press(Component button)
    {
        if (button is ServiceButton service)
        {
            _sim.Click(service.Rect.Center);
            return;
        }
        _sim.Engine.GetSystem<UiSystem>()?.Layout();
        if (button.GetComponent<UiRect>() is not { } rect) return;
        _sim.Click(rect.CanvasBounds.Center);
    }
}
