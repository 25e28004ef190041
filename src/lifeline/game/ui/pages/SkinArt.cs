using Lifeline.Game.Level;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>The pictures the skin screens index by skin id: a soft halo in the skin's rarity colour behind its character.</summary>
public static class SkinArt
{
    public const int SkinCount = 18;

    /// <summary>0 common, 1 rare, 2 legendary.</summary>
    public static int Rarity(int skinId) =>
        GameConfig.listIdSkinCommon.Contains(skinId) ? 0 : GameConfig.listIdSkinRare.Contains(skinId) ? 1 : 2;

    public static UiSprite Halo(int skinId) => UiSprite.Circle() with { GradientBottom = MetaLook.RarityColor(Rarity(skinId)) };

    /// <summary>Halos indexed by skin id (index 0 unused).</summary>
    public static UiSprite?[] ById()
    {
        var sprites = new UiSprite?[SkinCount + 1];
        for (var id = 1; id <= SkinCount; id++) sprites[id] = Halo(id);
        return sprites;
    }

    /// <summary>Halos indexed by skin id − 1.</summary>
    public static UiSprite?[] ByIdMinusOne() => ById().Skip(1).ToArray();

    public static readonly UiSprite PlainCard = UiSprite.RoundedRect(30f) with { GradientBottom = Color.FromHex("#D9ECFF"), ShadowSoftness = 10f };
    public static readonly UiSprite PremiumCard = UiSprite.RoundedRect(30f) with { GradientBottom = Color.FromHex("#6446C4"), ShadowSoftness = 10f };
}
