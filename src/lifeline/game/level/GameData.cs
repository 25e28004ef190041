using Lifeline.Platform.Storage;

namespace Lifeline.Game.Level;

/// <summary>
/// Every value the player keeps between runs, one typed accessor per key, each write stored at once.
/// Booleans are stored as integers: true writes 1, and only a stored 1 reads as true.
/// Also holds the few transient values that last only for the running game.
/// </summary>
public static class GameData
{
    // Transient: not stored, kept by the running game.
    public static int NumberDieInlevel
    {
        get => GameSession.Current.NumberDieInlevel;
        set => GameSession.Current.NumberDieInlevel = value;
    }

    public static bool DieStep2
    {
        get => GameSession.Current.DieStep2;
        set => GameSession.Current.DieStep2 = value;
    }

    public static bool DieStep3
    {
        get => GameSession.Current.DieStep3;
        set => GameSession.Current.DieStep3 = value;
    }

    /// <summary>Forgets the flags of the level being played, for a fresh game in the same process.</summary>
    public static void ResetClassState()
    {
        NumberDieInlevel = 0;
        DieStep2 = false;
        DieStep3 = false;
    }

    private static KeyValueStore Store => PlayerStore.Current;

    /// <summary>The balance, never below 0; add to it through <see cref="Diamonds"/>, which cannot overflow.</summary>
    public static int Diamond { get => Math.Max(0, Int("Diamond", 0)); set => SetInt("Diamond", Math.Max(0, value)); }
    public static int DiamondCollect { get => Int("DiamondCollect", 0); set => SetInt("DiamondCollect", value); }
    public static int DiamondReward { get => Int("DiamondReward", 0); set => SetInt("DiamondReward", value); }
    public static int IndexDayDaily { get => Int("IndexDayDaily", 0); set => SetInt("IndexDayDaily", value); }
    public static int DayRewardDaily { get => Int("DayRewardDaily", 0); set => SetInt("DayRewardDaily", value); }
    /// <summary>The local date of the last daily-reward claim as yyyy-MM-dd; "" in saves from before it was kept.</summary>
    public static string DailyClaimDate { get => Store.GetString("DailyClaimDate", ""); set => Store.SetString("DailyClaimDate", value); }

    public static bool Rated { get => Bool("Rated", false); set => SetBool("Rated", value); }
    public static bool Vibrate { get => Bool("Vibrate", true); set => SetBool("Vibrate", value); }
    public static int SelectedSkin { get => Int("SelectedSkin", 1); set => SetInt("SelectedSkin", value); }
    public static int CurrentLevel { get => Int("CurrentLevel", 1); set => SetInt("CurrentLevel", value); }
    public static int StartedtLevel { get => Int("StartedtLevel", 10000); set => SetInt("StartedtLevel", value); }
    public static bool RestartLevel { get => Bool("RestartLevel", false); set => SetBool("RestartLevel", value); }
    public static int TimesBuySkin { get => Int("TimesBuySkin", 0); set => SetInt("TimesBuySkin", value); }

    public static bool isPushNotification { get => Bool("isPushNotification", true); set => SetBool("isPushNotification", value); }
    public static bool IsWatchFreeAdGetSkin { get => Bool("IsWatchFreeAdGetSkin", false); set => SetBool("IsWatchFreeAdGetSkin", value); }
    public static int LastSelectedSkin { get => Int("LastSelectedSkin", 100); set => SetInt("LastSelectedSkin", value); }
    public static int NewSkinProgress { get => Int("NewSkinProgress", 0); set => SetInt("NewSkinProgress", value); }
    public static int NewSkinIndex { get => Int("NewSkinIndex", 0); set => SetInt("NewSkinIndex", value); }
    public static int NewSkinCages { get => Int("NewSkinCages", 0); set => SetInt("NewSkinCages", value); }

    /// <summary>Stored under a key that begins with one blank.</summary>
    public static int maxReachedLevel { get => Int(" maxReachedLevel", 0); set => SetInt(" maxReachedLevel", value); }

    public static int LevelTargetOld { get => Int("LevelTargetOld", 0); set => SetInt("LevelTargetOld", value); }
    public static bool GetSkinPremium { get => Bool("GetSkinPremium", false); set => SetBool("GetSkinPremium", value); }

    public static int GetlevelUnlock() => Int("LevelUnLock", 0);

    /// <summary>
    /// The JSON of a reward that has been earned but not yet wholly credited, "" when nothing is owed. One key,
    /// so that committing or settling a reward is a single store write; see <c>Lifeline.Game.UI.RewardLedger</c>.
    /// </summary>
    public static string PendingReward { get => Store.GetString("PendingReward", ""); set => Store.SetString("PendingReward", value); }

    public static void ClearPendingReward() => Store.DeleteKey("PendingReward");

    public static void UnlockSkin(int index) => SetBool("Skin" + index, true);

    public static bool IsUnlockedSkin(int index) => Bool("Skin" + index, false);

    /// <summary>True once the line that teaches a kind of thing (a climber, a gun...) has been shown on this save.</summary>
    public static bool IsTaught(string kind) => Bool("Taught_" + kind, false);

    public static void MarkTaught(string kind) => SetBool("Taught_" + kind, true);

    /// <summary>Counts one more wearing of skin <paramref name="id"/>: the first call stores and returns 2.</summary>
    public static int GetTimesEquipSkin(int id)
    {
        var key = "TimesEquipSkin_" + id;
        SetInt(key, Int(key, 1) + 1);
        return Int(key, 0);
    }

    private static int Int(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    private static void SetInt(string key, int value) => Store.SetInt(key, value);
    private static bool Bool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) == 1;
    private static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
