namespace Lifeline.Game.Level;

/// <summary>The game's fixed tuning: skin prices, the watched-ad reward and the skin rarity lists, in order.</summary>
public sealed class GameConfig : SingletonComponent<GameConfig>
{
    /// <summary>Diamond price of a skin by rarity column: common, rare, legendary.</summary>
    public static readonly int[] CostRandomSkins = { 300, 450, 600 };

    /// <summary>Diamonds for a watched ad on the shop page and the skins screen.</summary>
    public static readonly int CostReward = 50;

    public static readonly List<int> listIdSkinCommon = new() { 1, 2, 3, 12, 18, 4 };
    public static readonly List<int> listIdSkinRare = new() { 6, 10, 11, 7, 8, 9 };
    public static readonly List<int> listIdSkinLegendary = new() { 17, 5, 16, 15, 13, 14 };

    /// <summary>Skins an ad can unlock; when all are owned the shop's red dot goes.</summary>
    public static readonly List<int> listIdSkinAds = new() { 12, 18, 4, 6, 10, 11, 17, 5, 16 };
}
