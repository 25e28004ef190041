using System.Globalization;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Game.UI;

/// <summary>
/// The skins screen: three rarity columns of cells priced 300, 450 and 600 diamonds, owned cells listed first,
/// the worn skin marked and shown large. A player short of diamonds is offered 50 for a watched ad.
/// Every refresh posts <see cref="EventID.SellectSkin"/>.
/// </summary>
public sealed class SkinManager : SingletonComponent<SkinManager>
{
    public CheckUISkins[] skinsRandomCommon = Array.Empty<CheckUISkins>();
    public CheckUISkins[] skinsRandomRage = Array.Empty<CheckUISkins>();
    public CheckUISkins[] skinsRandomLenge = Array.Empty<CheckUISkins>();
    public UiButton? randomBtn;
    public SceneObject? messegerPanel;
    public UiText? messDiamondText;
    public UiImage? rewardImage;

    /// <summary>Sprites indexed by skin id.</summary>
    public UiSprite?[] listRewardImage = Array.Empty<UiSprite?>();

    /// <summary>The worn skin, drawn large.</summary>
    public SkinPortrait? rewardPortrait;

    public SceneObject? commonContent;
    public SceneObject? rareContent;
    public SceneObject? lengeContent;
    public int idPage;
    public SceneObject? watchAdsBtn;
    public UiScrollView? scroll;
    public UiRect? scrollRec;
    public UiText? messMessText;

    protected override void OnEnabled()
    {
        GameData.UnlockSkin(1);
        ChecSkins();
    }

    /// <summary>Shows every cell's state and price, lists owned cells first, and shows the worn skin.</summary>
    public void ChecSkins()
    {
        for (var i = 0; i < skinsRandomCommon.Length; i++)
        {
            ShowCell(skinsRandomCommon[i], GameConfig.CostRandomSkins[0]);
            if (i < skinsRandomRage.Length) ShowCell(skinsRandomRage[i], GameConfig.CostRandomSkins[1]);
            if (i < skinsRandomLenge.Length) ShowCell(skinsRandomLenge[i], GameConfig.CostRandomSkins[2]);
        }
        SortSkin(commonContent);
        SortSkin(lengeContent);
        SortSkin(rareContent);
        var worn = GameData.SelectedSkin;
        if (rewardImage is not null && Sprite(worn) is { } sprite) rewardImage.Sprite = sprite;
        if (rewardPortrait is not null) rewardPortrait.SkinId = worn;
        this.PostEvent(EventID.SellectSkin);
    }

    /// <summary>Wears skin <paramref name="id"/> and refreshes the screen.</summary>
    public void SellectSkin(int id)
    {
        GameData.SelectedSkin = id;
        ChecSkins();
    }

    /// <summary>The message panel's button: 50 diamonds for a watched ad.</summary>
    public void DiamondRewar()
    {
        RewardedOffer.Request(REWARD_VALUE_TYPE.FREEDIAMOND, REWARD_VALUE_LOCATION.SKINSCREEN, () =>
        {
            Diamonds.Add(GameConfig.CostReward);
            this.PostEvent(EventID.UpdateDiamond);
            messegerPanel?.SetActive(false);
            ChecSkins();
        });
    }

    public void ShowMessNotEarnDiamond() => ShowMesseger("");

    public void ShowWaitNewSkin() => ShowMesseger("");

    public void ShowMesseger(string mess)
    {
        messegerPanel?.SetActive(true);
        if (messDiamondText is not null) messDiamondText.Text = "+" + GameConfig.CostReward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Moves the cells of owned skins to the front of <paramref name="parent"/>, each group keeping its order.</summary>
    public void SortSkin(SceneObject? parent)
    {
        if (parent is null) return;
        var children = parent.Transform;
        var moved = 0;
        var p = children.ChildCount - 1;
        while (p >= moved)
        {
            var child = children.GetChild(p);
            var cell = child.SceneObject.GetComponent<CheckUISkins>();
            if (cell is not null && GameData.IsUnlockedSkin(cell.idSkins))
            {
                child.SetAsFirstSibling();
                moved++;
                continue;
            }
            p--;
        }
    }

    /// <summary>Brings the worn skin's cell forward: second among the commons, first among the legendaries.</summary>
    public void SetPositionSkinSelect()
    {
        var worn = GameData.SelectedSkin;
        if (worn <= 1) return;
        if (worn < 13)
        {
            if (FindCell(commonContent, worn) is not { } cell || commonContent is null) return;
            cell.SetAsFirstSibling();
            if (commonContent.Transform.ChildCount > 1) commonContent.Transform.GetChild(1).SetAsFirstSibling();
            return;
        }
        FindCell(lengeContent, worn)?.SetAsFirstSibling();
    }

    /// <summary>Remembers the page the paged scroll view shows.</summary>
    public void CheckPage(int value) => idPage = value;

    public void CheckCanRandomSkins()
    {
        if (randomBtn is not null) randomBtn.Interactable = true;
    }

    private void ShowCell(CheckUISkins cell, int price)
    {
        cell.cost = price;
        var id = cell.idSkins;
        var state = GameData.IsUnlockedSkin(id)
            ? GameData.SelectedSkin == id ? TypeShow.Select : TypeShow.Unlock
            : GameConfig.listIdSkinAds.Contains(id) ? TypeShow.FreeAd : TypeShow.Lock;
        cell.ShowSkin(state, Sprite(id));
    }

    private UiSprite? Sprite(int id) => id >= 0 && id < listRewardImage.Length ? listRewardImage[id] : null;

    private static Transform? FindCell(SceneObject? parent, int id)
    {
        if (parent is null) return null;
        foreach (var child in parent.Transform.Children)
            if (child.SceneObject.GetComponent<CheckUISkins>()?.idSkins == id) return child;
        return null;
    }
}
