using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.UI;

/// <summary>
/// Keeps an earned reward safe until it has been wholly credited. The store writes each key atomically but
/// two keys never together, so a reward is first committed as one record holding the end values
/// (<see cref="Commit"/>); the diamond flight may then count the balance up chunk by chunk, and the record is
/// removed once the last chunk has landed (<see cref="Close"/>). A record still there when a scene starts
/// means the game was killed in between: <see cref="SettleLeftover"/> then writes the end values, which are
/// absolute, and removes the record last, so a kill at any instant credits the reward exactly once.
/// </summary>
public static class RewardLedger
{
    public static bool IsOpen => GameData.PendingReward.Length > 0;

    /// <summary>The owed reward, or null when nothing is owed (or the record cannot be read).</summary>
    public static PendingReward? Current
    {
        get
        {
            var json = GameData.PendingReward;
            if (json.Length == 0) return null;
            if (PlainJson.TryFromJson<PendingReward>(json, out var record, out var error)) return record;
            Log.Error("pending reward unreadable: " + error);
            return null;
        }
    }

    /// <summary>Owes <paramref name="diamonds"/> on top of the balance now, keeping the daily or skin part of an open record.</summary>
    public static void CommitDiamonds(int diamonds)
    {
        var record = Current ?? new PendingReward();
        record.diamondTotal = Diamonds.Sum(GameData.Diamond, Math.Max(0, diamonds));
        Commit(record);
    }

    public static void Commit(PendingReward record) => GameData.PendingReward = PlainJson.ToJson(record);

    /// <summary>Forgets the owed reward: its diamonds have all been credited.</summary>
    public static void Close()
    {
        if (IsOpen) GameData.ClearPendingReward();
    }

    /// <summary>More than any one reward of the game pays (the largest is a level's 500 diamonds times 3).</summary>
    public const int MaxDiamondsOwed = 100_000;

    /// <summary>Why a record cannot be one the game wrote, or null when it can be paid.</summary>
    private static string? Bogus(PendingReward record, int balance)
    {
        var owed = (long)record.diamondTotal - balance;
        if (owed < 0) return $"it would take the balance down from {balance} to {record.diamondTotal}";
        if (owed > MaxDiamondsOwed) return $"it owes {owed} diamonds, more than any reward pays";
        if (record.dailyIndex is < -1 or > DailyCalendar.DayCount) return $"day count {record.dailyIndex} is outside -1..{DailyCalendar.DayCount}";
        if (record.dailyDay is < 0 or > 366) return $"day of the year {record.dailyDay} is outside 0..366";
        if (record.skinId is < 0 or > SkinArt.SkinCount) return $"skin {record.skinId} does not exist";
        return null;
    }

    /// <summary>Credits what an interrupted reward still owes and answers whether there was one.</summary>
    public static bool SettleLeftover(Component? poster = null)
    {
        var record = Current;
        if (record is null)
        {
            Close();
            return false;
        }
        if (Bogus(record, GameData.Diamond) is { } why)
        {
            Log.Warning($"An interrupted reward is not paid: {why}");
            Close();
            return false;
        }
        Log.Info($"Crediting an interrupted reward: balance {GameData.Diamond} -> {record.diamondTotal}");
        GameData.Diamond = record.diamondTotal;
        if (record.dailyIndex > GameData.IndexDayDaily) GameData.IndexDayDaily = record.dailyIndex;
        if (record.dailyDay > 0) DailyCalendar.RecordClaim(record.dailyDate, record.dailyDay);
        if (record.skinId > 0) GameData.UnlockSkin(record.skinId);
        Close();
        if (poster is not null) poster.PostEvent(EventID.UpdateDiamond);
        return true;
    }
}
