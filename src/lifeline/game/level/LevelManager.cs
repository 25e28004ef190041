/*
 * Runs one step scene from load to exit. OnCreated picks the settings, OnFirstFrame opens any page
 * that is due, and StartGame sets playLevel, which lets OnFrameUpdate count play time. After a
 * win, CollectReward leads through CheckInterAdNextLevel and MoveOnAfterInterstitial to NextLevel;
 * restart, revive and skip load their scene by paths of their own. The position lives outside this
 * component, in GameData.CurrentLevel and LevelProgressData's levelIndex and indexLevelInProgress,
 * and must be updated before a load because CurrentScene is worked out from the last two.
 */
using GameTool;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Rendering;
using Lifeline.Services;

namespace Lifeline.Game.Level;

/// <summary>
/// The level flow of one step scene: selects the step's settings, opens the scene with the rate or
/// daily-reward page when due, starts play, and moves on after a win, a restart, a revive or a skip.
/// </summary>
public sealed class LevelManager : SingletonComponent<LevelManager>
{
    /// <summary>
    /// Compared with GameData.CurrentLevel before NextLevel advances it, so it names the level
    /// being left.
    /// </summary>
    public const int LastLevelBeforeComingSoon = 52;

    public Transform? diamondPosition;
    public LevelDataScriptable levelData = new();
    public SceneObject? gemPanel;
    public SceneObject? skipLevel;
    public SceneObject? DefaulfPanel;
    public SceneObject? redDotShop;

    public LevelData currentLevelData = new();
    public int slideNumber;
    public float timePlay;
    public bool playLevel;
    public bool isShowInterAd;
    public bool checkWin;
    public bool isNothanksClick;
    public bool forceDisablePanel;

    /// <summary>Tells which day of the year it is on the local clock; tests set their own.</summary>
    public static Func<int> DayOfYear = static () => DateTime.Now.DayOfYear;

    /// <summary>
    /// Set by the first RestartLevel call and not cleared in this class, so one instance restarts
    /// at most once.
    /// </summary>
    private bool _restartRequested;

    private static LevelProgressData Progress => LevelProgressData.Instance;

    protected override void OnCreated()
    {
        // A duplicate has just removed itself here, and returning keeps it from overwriting the
        // shared reward values below.
        if (!CheckInstance()) return;
        isShowInterAd = true;
        // Skipping is offered only after a death has been counted in this level; moving to another
        // level sets the count back to zero.
        skipLevel?.SetActive(GameData.NumberDieInlevel != 0);
        var scene = Progress.CurrentScene;
        // A scene without an entry gets settings that are all zero, so currentLevelData is not
        // null.
        currentLevelData = (levelData.ForScene(scene) ?? new LevelData()).Clone();
        GameData.DiamondReward = Progress.CurrentLevel.Diamond;
        // Scene numbers divisible by ten, such as 20 but not 25, start with no collected diamonds.
        // The event follows the reset so that listeners read the zero.
        if (scene % 10 == 0)
        {
            GameData.DiamondCollect = 0;
            this.PostEvent(EventID.UpdateDiamond);
        }
    }

    protected override void OnFirstFrame()
    {
        var level = GameData.CurrentLevel;
        // Asks only on the first step of level 10 or 20, and only while the game is unrated.
        if ((level == 10 || level == 20) && LevelProgressData.indexLevelInProgress == 0 && !GameData.Rated)
            UIManager.Instance.ShowPage("RatePage");
        // Compares days for inequality, not order, so the step from day 365 to day 1 at new year
        // still counts as a new day.
        if (GameData.IndexDayDaily <= 6 && DayOfYear() != GameData.DayRewardDaily && level > 1)
            UIManager.Instance.ShowPage("DailyRewardPage");
        DisableRedDot();
    }

    protected override void OnFrameUpdate()
    {
        if (!playLevel) return;
        // Happens once, on the first frame that finds playLevel true; the field is public, so this
        // also covers play begun without StartGame.
        if (!forceDisablePanel)
        {
            forceDisablePanel = true;
            UIManager.Instance.ShowPage("GamePage");
            DefaulfPanel?.SetActive(false);
        }
        timePlay += Time.DeltaTime;
    }

    /// <summary>The start-up entry: brings the stored level into range and loads the current step.</summary>
    public static void StartUpEntry(Engine engine, LevelProgressData progress)
    {
        GameData.DieStep2 = false;
        GameData.DieStep3 = false;
        var n = progress.LevelCount;
        // Wraps a stored level past the end: with 52 levels, 53 becomes 52 % 52 + 1 = 1 and 60
        // becomes 8.
        if (GameData.CurrentLevel > n) GameData.CurrentLevel = (GameData.CurrentLevel - 1) % n + 1;
        // Must come before the load, since CurrentScene looks the level up by levelIndex.
        LevelProgressData.levelIndex = GameData.CurrentLevel;
        engine.Scenes.LoadScene(progress.CurrentScene);
    }

    /// <summary>Starts play of the step; once it has started, a further call (the start control's release) does nothing.</summary>
    public void StartGame()
    {
        if (playLevel) return;
        var level = GameData.CurrentLevel;
        // Counts a level's start once, not once per step or retry; the note events below are sent
        // at each start.
        if (GameData.StartedtLevel != level)
        {
            AnalyticsService.LogEvent("LevelStartNew_" + level);
            GameData.StartedtLevel = level;
            GameTracking.StartLevel(level);
        }
        GameTracking.StartNote(level, LevelProgressData.indexLevelInProgress + 1);
        AnalyticsService.LogEvent("LevelStart_" + level + "_Note_" + (LevelProgressData.indexLevelInProgress + 1));
        playLevel = true;
        DefaulfPanel?.SetActive(false);
        UIManager.Instance.ShowPage(Progress.CurrentLevel.BoxReward == TypeBoxReward.X3 ? "StartPageDiamondLevel" : "GamePage");
    }

    /// <summary>
    /// Advances one step, or to the next level's first step after the last one. With three steps,
    /// index 2 gives 3 == 2 + 1 and changes level, while index 1 only moves to index 2.
    /// </summary>
    public void NextLevel()
    {
        var progress = Progress;
        var levelChanged = progress.CurrentLevel.listIndexLevel.Length == LevelProgressData.indexLevelInProgress + 1;
        if (levelChanged)
        {
            GameData.CurrentLevel += 1;
            LevelProgressData.levelIndex += 1;
            // Past the last level play returns to level 1, and both level numbers are reset
            // together.
            if (LevelProgressData.levelIndex > progress.LevelCount)
            {
                GameData.CurrentLevel = 1;
                LevelProgressData.levelIndex = 1;
            }
            LevelProgressData.indexLevelInProgress = 0;
            GameData.NumberDieInlevel = 0;
            GameData.DieStep2 = false;
            GameData.DieStep3 = false;
        }
        else
        {
            LevelProgressData.indexLevelInProgress += 1;
        }
        GameData.RestartLevel = false;
        // Posted before the listeners are cleared below, or nobody would hear it.
        this.PostEvent(EventID.UpdateDiamond);
        if (levelChanged)
        {
            LoadCurrentStepClearingListeners();
            return;
        }
        // Between steps of one level the load waits until the exit wipe has closed; a new level
        // loads at once.
        StepTransition.PlayExit(Engine, LoadCurrentStepClearingListeners);
    }

    public void CheckInterAdNextLevel()
    {
        if (!isShowInterAd)
        {
            MoveOnAfterInterstitial();
            return;
        }
        ValueDictionaryTracking.Instance.DictionaryValueInter(INTERSTITIAL_VALUE_LOCATION.END);
        // The ad's result is ignored, so the game moves on whatever the callback reports.
        API.Instance.ShowFull(_ => MoveOnAfterInterstitial());
    }

    public void CollectReward(int diamond)
    {
        GameData.DiamondReward = diamond;
        this.PostEvent(EventID.UpdateDiamond);
        gemPanel?.SetActive(true);
        // The move to the next step hangs on this callback, so it starts only when the effect
        // calls back.
        GemPanel.Instance.ShowEffectDiamon(CheckInterAdNextLevel);
    }

    public void ClaimReward() => CollectReward(GameData.DiamondReward);

    public void ClaimRewardNothanks()
    {
        isNothanksClick = true;
        CollectReward(GameData.DiamondReward);
    }

    /// <summary>
    /// Returns to the level's first step, not the current one; level 1 restarts without an
    /// interstitial.
    /// </summary>
    public void RestartLevel()
    {
        // A second press while the interstitial before the restart is on its way would reload the step twice.
        if (_restartRequested) return;
        _restartRequested = true;
        if (GameData.CurrentLevel <= 1)
        {
            RestartFromFirstStep();
            return;
        }
        ValueDictionaryTracking.Instance.DictionaryValueInter(INTERSTITIAL_VALUE_LOCATION.END);
        API.Instance.ShowFull(_ => RestartFromFirstStep());
    }

    /// <summary>
    /// Reloads the current step with its index unchanged, and only if the rewarded ad was watched.
    /// </summary>
    public void ReviveLevel()
    {
        ValueDictionaryTracking.Instance.DictionaryValueReward(REWARD_VALUE_TYPE.REVIVE, REWARD_VALUE_LOCATION.LOSTSCEEN);
        API.Instance.ShowReward(watched =>
        {
            if (watched) Engine.Scenes.LoadScene(Progress.CurrentScene);
        });
    }

    public void SkipLevel()
    {
        ValueDictionaryTracking.Instance.DictionaryValueReward(REWARD_VALUE_TYPE.SKIP, REWARD_VALUE_LOCATION.MAINSCREEN);
        API.Instance.ShowReward(watched =>
        {
            if (watched) SkipCurrentStep();
        });
    }

    /// <summary>
    /// Stops at the first locked skin; an empty list counts as all unlocked.
    /// </summary>
    public bool CheckUnLockAllSkinAds()
    {
        foreach (var id in GameConfig.listIdSkinAds)
            if (!GameData.IsUnlockedSkin(id)) return false;
        return true;
    }

    public void DisableRedDot() => redDotShop?.SetActive(!CheckUnLockAllSkinAds());

    private void SkipCurrentStep()
    {
        var progress = Progress;
        // Reported before the index advances, so the event names the skipped step.
        GameTracking.EndLevel(GameData.CurrentLevel, LevelProgressData.indexLevelInProgress + 1, slideNumber, timePlay,
            checkWin: false, GameData.RestartLevel, skip: true);
        LevelProgressData.indexLevelInProgress += 1;
        // The index has already advanced here: skipping the last of three steps makes it 3, which
        // reaches the length and starts the next level.
        if (LevelProgressData.indexLevelInProgress >= progress.CurrentLevel.listIndexLevel.Length)
        {
            GameData.CurrentLevel += 1;
            LevelProgressData.levelIndex += 1;
            LevelProgressData.indexLevelInProgress = 0;
            GameData.DieStep2 = false;
            GameData.DieStep3 = false;
            GameData.RestartLevel = false;
            GameData.NumberDieInlevel = 0;
        }
        if (LevelProgressData.levelIndex > progress.LevelCount) LevelProgressData.levelIndex = 1;
        Engine.Scenes.LoadScene(progress.CurrentScene);
        SurferAudioManger.Instance.Pause();
    }

    private void RestartFromFirstStep()
    {
        GameData.DieStep2 = false;
        GameData.DieStep3 = false;
        LevelProgressData.indexLevelInProgress = 0;
        Engine.Scenes.LoadScene(Progress.CurrentScene);
    }

    /// <summary>
    /// On level 52 NextLevel is handed to the toast as its callback instead of being called
    /// directly.
    /// </summary>
    private void MoveOnAfterInterstitial()
    {
        if (GameData.CurrentLevel == LastLevelBeforeComingSoon)
        {
            ToastMgr.Instance.ShowNotClose("COMING SOON...", NextLevel);
            return;
        }
        NextLevel();
    }

    private void LoadCurrentStepClearingListeners()
    {
        // Cleared before the load so that the old scene's listeners do not receive events posted
        // from the next one.
        EventDispatcher.ClearAllListener();
        Engine.Scenes.LoadScene(Progress.CurrentScene);
        SurferAudioManger.Instance.Pause();
        Log.Info($"Loading level {GameData.CurrentLevel}, step {LevelProgressData.indexLevelInProgress + 1}");
    }
}
