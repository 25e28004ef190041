namespace Lifeline.Services;

/// <summary>The skin rarity words tracking uses. Parameter values of the tracking events.</summary>
public static class CLOTHER_TYPE
{
    public const string COMMON = "common";
    public const string RARE = "rare";
    public const string LEGENDARY = "lagendary";
}
