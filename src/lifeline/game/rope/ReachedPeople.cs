/*
 * Shows how many people have arrived and decides when the step is won. Enabling it and each
 * ReachedPeople event heard while enabled run DisplayData, which rewrites the text, pulses it and,
 * on a win, schedules CompletedLevel or NextStepInLevel. Both hand over to the game manager's
 * fly-in, whose callback starts the next step if the level has one.
 */
using System.Numerics;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;
using Lifeline.Services;

namespace Lifeline.Game.Rope;

/// <summary>
/// The reach counter: people arrived / people needed. When enough have arrived and nobody is under way it
/// ends the step a second later: the last step completes the level, any other moves on to the next step.
/// </summary>
public sealed class ReachedPeople : Component
{
    public TextRenderer? text;

    /// <summary>
    /// Kept in a field so OnDisabled removes the same delegate that OnEnabled registered.
    /// </summary>
    private readonly Action<Component?, object?> _onReached;
    private ScaleTween _pulse = null!;

    public ReachedPeople() => _onReached = (_, _) => DisplayData();

    /// <summary>
    /// Swells to 1.2 in 0.1 s and returns in another 0.1 s. DisplayData replays this tween, so it
    /// must exist before the first call.
    /// </summary>
    protected override void OnCreated() =>
        _pulse = Engine.Require<TweenSystem>().PrepareScale(Transform, Vector3.One * 1.2f, 0.1f).SetLoops(2, LoopType.Yoyo);

    protected override void OnEnabled()
    {
        DisplayData();
        this.RegisterListener(EventID.ReachedPeople, _onReached);
    }

    // Every count the step can reach is written once before anyone rides, so an arrival makes no new text.
    protected override void OnFirstFrame()
    {
        var people = GameManager.Instance.CountPeopleInStep();
        var needed = LevelManager.Instance.currentLevelData.peopleToFinish;
        for (var reached = 0; reached <= people; reached++) CounterText(reached, needed);
    }

    protected override void OnDisabled() => this.RemoveListener(EventID.ReachedPeople, _onReached);

    public void DisplayData()
    {
        var game = GameManager.Instance;
        var level = LevelManager.Instance;
        var reached = game.reachedpeople.Count;
        var needed = level.currentLevelData.peopleToFinish;
        if (text is not null) text.Text = CounterText(reached, needed);
        // With 5 needed, a fifth arrival while two still ride ends nothing; a later call must find
        // the rope empty. Setting checkWin keeps further calls from scheduling the end twice, and
        // PlayerScript stops taking input on it.
        if (reached >= needed && !level.checkWin && game.isPlaying && game.PeopleOnRope == 0)
        {
            level.checkWin = true;
            if (GameData.CurrentLevel == 1 && LevelProgressData.indexLevelInProgress != 2) Tutorial.Instance.SetCompletPart(2);
            CallLater(LevelProgressData.Instance.IsStepEnd ? nameof(CompletedLevel) : nameof(NextStepInLevel), 1f);
        }
        if (!Transform.IsTweening()) Engine.Require<TweenSystem>().Replay(_pulse);
    }

    /// <summary>
    /// For 3 and 5 this joins "3" with "/5" into "3/5".
    /// </summary>
    private static string CounterText(int reached, int needed) => JoinedNames.Join(JoinedNames.Join("", reached), JoinedNames.Join("/", needed));

    public void CompletedLevel()
    {
        var game = GameManager.Instance;
        game.LevelCompleted();
        game.FlyBackholeIn(null);
    }

    public void NextStepInLevel()
    {
        var level = LevelManager.Instance;
        // Index 0 is reported as step 1.
        GameTracking.EndLevel(GameData.CurrentLevel, LevelProgressData.indexLevelInProgress + 1, level.slideNumber, level.timePlay,
            checkWin: true, GameData.RestartLevel, skip: false);
        GameManager.Instance.FlyBackholeIn(() =>
        {
            // Below level 2 the next step starts at once; otherwise it waits for ShowFull's
            // callback and ignores the value passed.
            if (GameData.CurrentLevel >= 2)
            {
                ValueDictionaryTracking.Instance.DictionaryValueInter(INTERSTITIAL_VALUE_LOCATION.NEXTSTAGE);
                API.Instance.ShowFull(_ => LevelManager.Instance.NextLevel());
                return;
            }
            LevelManager.Instance.NextLevel();
        });
    }
}
