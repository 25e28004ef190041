namespace Lifeline.Game.UI;

/// <summary>
/// What is owed once a reward has been earned, written as absolute end values so that applying it twice
/// gives the same result as applying it once.
/// </summary>
public sealed class PendingReward
{
    /// <summary>The diamond balance once the reward is wholly credited.</summary>
    public int diamondTotal;

    /// <summary>The daily-reward day count after this claim; -1 when the reward is not a daily payout.</summary>
    public int dailyIndex = -1;

    /// <summary>Day of the year of the daily claim; 0 when none.</summary>
    public int dailyDay;

    /// <summary>Local date of the daily claim as yyyy-MM-dd; "" when none (and in records from before it was kept).</summary>
    public string dailyDate = "";

    /// <summary>A skin the reward unlocks; 0 when none.</summary>
    public int skinId;
}
