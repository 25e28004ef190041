using Lifeline.Platform.Storage;

namespace Lifeline.Game.Level;

/// <summary>
/// The type of every key the game keeps and the range of the counts that cannot be negative. A save that breaks
/// one of them is not the game's own writing, so the store sets it aside whole and goes on from the last good copy.
/// Booleans are only typed: any stored number reads as true or false, as it always has.
/// The level number is brought into range where it is read, so a stray one never costs the whole file.
/// </summary>
public static class SaveSchema
{
    public static StoreSchema Create() => new StoreSchema()
        .Int("Diamond", 0)
        .Int("DiamondCollect", 0)
        .Int("DiamondReward", 0)
        .Int("IndexDayDaily", 0)
        .Int("DayRewardDaily", 0, 366)
        .String("DailyClaimDate")
        .Int("TimesBuySkin", 0)
        .Int("SelectedSkin")
        .Int("CurrentLevel")
        .Int("StartedtLevel")
        .Int("LastSelectedSkin")
        .Int("NewSkinProgress")
        .Int("NewSkinIndex")
        .Int("NewSkinCages")
        .Int(" maxReachedLevel")
        .Int("LevelTargetOld")
        .Int("LevelUnLock")
        .Int("Rated")
        .Int("Vibrate")
        .Int("RestartLevel")
        .Int("isPushNotification")
        .Int("IsWatchFreeAdGetSkin")
        .Int("GetSkinPremium")
        .Int("IsMute")
        .Int("RateUs")
        .Int("FirstOpenMoreGame")
        .Float("Music Volume")
        .Float("SFX Volume")
        .String("PendingReward")
        .IntPrefix("Skin")
        .IntPrefix("TimesEquipSkin_");
}
