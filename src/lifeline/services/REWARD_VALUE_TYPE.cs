namespace Lifeline.Services;

/// <summary>What a rewarded video pays for. Parameter values of the tracking events.</summary>
public static class REWARD_VALUE_TYPE
{
    public const string SKIP = "skiplevel";
    public const string MULTIPLECOIN = "multiple_coin";
    public const string GIFTBOX = "gift_box";
    public const string UNLOCKSKIN = "unclock_skin";
    public const string X2DAILYREWARD = "x2daily_reward";
    public const string FREEDIAMOND = "free_diamond";
    public const string REVIVE = "revive";
    public const string SKINADS = "skin_free";
    public const string HINT = "hint";
}
