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

    private readonly Action<Component?, object?> _onReached;

    public ReachedPeople() => _onReached = (_, _) => DisplayData();

    protected override void OnEnabled()
    {
        DisplayData();
        this.RegisterListener(EventID.ReachedPeople, _onReached);
    }

    protected override void OnDisabled() => this.RemoveListener(EventID.ReachedPeople, _onReached);

    public void DisplayData()
    {
        var game = GameManager.Instance;
        var level = LevelManager.Instance;
        var reached = game.reachedpeople.Count;
        var needed = level.currentLevelData.peopleToFinish;
        if (text is not null) text.Text = JoinedNames.Join(JoinedNames.Join("", reached), JoinedNames.Join("/", needed));
        if (reached >= needed && !level.checkWin && game.isPlaying && game.PeopleOnRope == 0)
        {
            level.checkWin = true;
            if (GameData.CurrentLevel == 1 && LevelProgressData.indexLevelInProgress != 2) Tutorial.Instance.SetCompletPart(2);
            CallLater(LevelProgressData.Instance.IsStepEnd ? nameof(CompletedLevel) : nameof(NextStepInLevel), 1f);
        }
        if (!Transform.IsTweening()) Transform.TweenScale(Vector3.One * 1.2f, 0.1f).SetLoops(2, LoopType.Yoyo);
    }

    public void CompletedLevel()
    {
        var game = GameManager.Instance;
        game.LevelCompleted();
        game.FlyBackholeIn(null);
    }

    public void NextStepInLevel()
    {
        var level = LevelManager.Instance;
        GameTracking.EndLevel(GameData.CurrentLevel, LevelProgressData.indexLevelInProgress + 1, level.slideNumber, level.timePlay,
            checkWin: true, GameData.RestartLevel, skip: false);
        GameManager.Instance.FlyBackholeIn(() =>
        {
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
