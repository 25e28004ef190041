/*
 * Runs the skin offer as two stages sharing one set of cells, with idPanel telling which stage is
 * open (0 first, 1 premium). Enabling the object starts SetUpFirstStage, which picks the skins and
 * fills the cells. A tap stores its choice in idSkinSelect, ClickBtnGetIt takes that skin directly
 * or after an ad, and UnLockSkin saves it and swaps the offer for the reward view. From there
 * ClickBtnGetItReward either opens the premium stage or closes the offer and hands control back to
 * WonPanel. Skin id 0 means "none" throughout, so it must not be used for a real skin.
 */
using System.Collections;
using System.Globalization;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Game.UI;

/// <summary>
/// The random-skin offer after a skin level: a first stage of two free skins and a rare one for a watched ad,
/// then, while a rare skin is still locked, a premium stage of rare skins for an ad. Every skin taken is
/// unlocked, worn, announced and tracked; closing the offer leaves the win panel without diamonds.
/// An offer with no locked common or rare skin left is never opened (the win panel shows the gift box instead).
/// </summary>
public sealed class SkinRandom : SingletonComponent<SkinRandom>
{
    public const string ClosePanelTrigger = "ClosePanel";
    public const float ClosePanelSeconds = 0.3f;
    public const float PremiumPauseSeconds = 1f;
    public const float PremiumDeclineDelaySeconds = 3f;
    /// <summary>
    /// Lends its sprite to a first-stage cell that has nothing to offer; the rare cell also takes
    /// it as its id, while the second cell takes id 0.
    /// </summary>
    public const int OfflinePlaceholderSkin = 6;
    public const int PremiumPlaceholderSkin = 12;

    public ItemSkin[] listItemSkins = Array.Empty<ItemSkin>();

    /// <summary>Sprites indexed by skin id − 1.</summary>
    public UiSprite?[] imgSkins = Array.Empty<UiSprite?>();

    /// <summary>Index 0 the plain cell background, index 1 the premium one.</summary>
    public UiSprite?[] imgBGs = new UiSprite?[2];

    public UiText? title;
    public UiImage? imgReward;
    public SceneObject? panelSkin;
    /// <summary>
    /// The take button for a skin outside listIdSkinRare; btnGetLegendary is its counterpart for a
    /// skin in that list, which costs an ad.
    /// </summary>
    public SceneObject? btnGetNormal;
    public SceneObject? btnGetLegendary;
    public SceneObject? btnNoThanks;
    public SceneObject? rewardPanel;

    /// <summary>The skin taken, drawn on the reward view.</summary>
    public SkinPortrait? rewardPortrait;

    public int idPanel;
    /// <summary>
    /// The skin the take buttons act on. It is set by a tap or by the preselection of each stage,
    /// and UnLockSkin reads it when it runs, which for an ad is in the callback.
    /// </summary>
    public int idSkinSelect;
    /// <summary>
    /// The three premium slots, 0 while empty. SetUpPremiumStage fills only empty ones, so a slot
    /// keeps its skin from one set-up to the next.
    /// </summary>
    public int idSkinLeg1;
    public int idSkinLeg2;
    public int idSkinLeg3;
    public int skinCommon1;
    public int skinCommon2;

    protected override void OnEnabled()
    {
        // With nothing to offer, the object switches itself off before any routine starts.
        if (!WonPanel.CheckHasSkinCommon())
        {
            SceneObject.SetActive(false);
            return;
        }
        if (title is not null) title.Text = "CHOOSE NEW SKIN";
        btnNoThanks?.SetActive(false);
        btnGetNormal?.SetActive(false);
        btnGetLegendary?.SetActive(true);
        panelSkin?.SetActive(true);
        rewardPanel?.SetActive(false);
        idPanel = 0;
        StartRoutine(SetUpFirstStage());
    }

    /// <summary>
    /// Gives the first locked rare skin, in list order, that the two common slots do not already
    /// hold, or 0 if there is none. The slots must therefore be filled before the rare cell asks
    /// for its skin.
    /// </summary>
    public int GetIdSkinRare()
    {
        foreach (var id in GameConfig.listIdSkinRare)
            if (!GameData.IsUnlockedSkin(id) && id != skinCommon1 && id != skinCommon2) return id;
        return 0;
    }

    /// <summary>
    /// Searches the same rare list but ignores the common slots. ClickBtnGetItReward uses it only
    /// as a test: 0 means no rare skin is left to justify a premium stage.
    /// </summary>
    public int GetIdSkinLegendary()
    {
        foreach (var id in GameConfig.listIdSkinRare)
            if (!GameData.IsUnlockedSkin(id)) return id;
        return 0;
    }

    /// <summary>
    /// Fills the two common slots and returns true on each call, so the wait in SetUpFirstStage is
    /// met at its first check. With both slots at 0 and commons 3, 5 and 7 locked, it picks 3 and
    /// 5. If only 3 is locked, the second slot falls back to a rare skin.
    /// </summary>
    public bool Get2SkinCommon()
    {
        // Skin 1 is unlocked before the search so that it cannot be offered.
        if (!GameData.IsUnlockedSkin(1)) GameData.UnlockSkin(1);
        foreach (var id in GameConfig.listIdSkinCommon)
        {
            if (GameData.IsUnlockedSkin(id)) continue;
            if (skinCommon1 == 0) skinCommon1 = id;
            else skinCommon2 = id;
            if (skinCommon2 != 0) break;
        }
        if (skinCommon1 == 0)
        {
            skinCommon1 = GetIdSkinRare();
            // This second call skips the skin just put in skinCommon1, so the two slots differ
            // unless both are 0.
            skinCommon2 = GetIdSkinRare();
        }
        if (skinCommon2 == 0) skinCommon2 = GetIdSkinRare();
        return true;
    }

    public static bool CheckSkinRare(int id) => GameConfig.listIdSkinRare.Contains(id);

    /// <summary>A tap on an offer cell.</summary>
    public void ChangeSelectSkin(int idSkin)
    {
        idSkinSelect = idSkin;
        foreach (var cell in listItemSkins)
        {
            if (cell.IdSkin == idSkin) cell.SetSelect();
            else cell.SetUnSelect();
        }
        ShowTakeButtonFor(idSkin);
    }

    /// <summary>The take buttons: a free skin at once, a rare one for a watched ad.</summary>
    public void ClickBtnGetIt()
    {
        // The skin's list decides the price, not its cell: a rare skin that fell back into a
        // common slot costs an ad too.
        if (!CheckSkinRare(idSkinSelect))
        {
            UnLockSkin();
            return;
        }
        RewardedOffer.Request(REWARD_VALUE_TYPE.SKINADS, REWARD_VALUE_LOCATION.WINSCEEN, UnLockSkin);
    }

    /// <summary>The reward view's button: the premium stage while a rare skin is locked, else the end of the offer.</summary>
    public void ClickBtnGetItReward()
    {
        // The premium stage follows the first stage only, so its own reward view leads to
        // ClosePanel.
        if (idPanel == 1 || GetIdSkinLegendary() == 0)
        {
            ClosePanel();
            return;
        }
        idPanel = 1;
        StartRoutine(OpenPremiumStage());
    }

    public void ClosePanel()
    {
        SceneObject.SetActive(false);
        WonPanel.Instance.btnNoThanhNoDiamond();
    }

    /// <summary>
    /// Called by name through CallLater, and cancelled under the same name in UnLockSkin.
    /// </summary>
    public void ShowBtnNoThanks() => btnNoThanks?.SetActive(true);

    private void UnLockSkin()
    {
        // A skin can be taken before the premium delay is over; without the cancel, the decline
        // button would come back over the closing offer.
        CancelCall(nameof(ShowBtnNoThanks));
        btnGetNormal?.SetActive(false);
        btnGetLegendary?.SetActive(false);
        btnNoThanks?.SetActive(false);
        GameData.UnlockSkin(idSkinSelect);
        // Raised before tracking, so the reported count includes this skin. The unlock and
        // selection are likewise stored before the event goes out, so listeners read the new skin.
        GameData.TimesBuySkin += 1;
        GameData.SelectedSkin = idSkinSelect;
        GameTracking.BuyClother(CLOTHER_TYPE.LEGENDARY, idSkinSelect.ToString(CultureInfo.InvariantCulture), GameData.TimesBuySkin);
        this.PostEvent(EventID.SellectSkin);
        if (idPanel == 1) FreezePremiumCells();
        StartRoutine(ShowRewardView());
    }

    /// <summary>
    /// Disables every cell, since a further tap would change idSkinSelect and bring a take button
    /// back. Only the cells not chosen lose their light and lock.
    /// </summary>
    private void FreezePremiumCells()
    {
        foreach (var cell in listItemSkins)
        {
            if (cell.button is not null) cell.button.Interactable = false;
            if (cell.IdSkin == idSkinSelect) continue;
            cell.objLight?.SetActive(false);
            cell.objLock?.SetActive(false);
        }
    }

    private IEnumerator SetUpFirstStage()
    {
        yield return Wait.Until(Get2SkinCommon);
        var rare = GetIdSkinRare();
        // Having no rare skin to show is handled like having no connection: the rare cell gets a
        // placeholder and the first cell is preselected instead.
        var offline = rare == 0 || API.Instance.HasTurnOffInternet();
        for (var i = 0; i < listItemSkins.Length; i++)
        {
            var cell = listItemSkins[i];
            if (i == 0) SetFirstCell(cell, offline);
            else if (i == 2) SetRareCell(cell, rare, offline);
            else SetSecondCell(cell);
        }
    }

    /// <summary>
    /// When offline, this cell is the preselected one and must also set the take button, because
    /// OnEnabled has left the ad button showing.
    /// </summary>
    private void SetFirstCell(ItemSkin cell, bool offline)
    {
        cell.SetIdSkin(skinCommon1, SkinSprite(skinCommon1), Background(0), offline, false, false);
        if (!offline) return;
        idSkinSelect = skinCommon1;
        ShowTakeButtonFor(skinCommon1);
    }

    private void SetSecondCell(ItemSkin cell)
    {
        if (skinCommon2 == 0)
        {
            cell.SetIdSkin(0, SkinSprite(OfflinePlaceholderSkin), Background(0), false, false, true);
            return;
        }
        // The slot may hold a rare skin as a fallback, which then gets the premium background.
        var rare = CheckSkinRare(skinCommon2);
        cell.SetIdSkin(skinCommon2, SkinSprite(skinCommon2), Background(rare ? 1 : 0), false, rare, false);
    }

    private void SetRareCell(ItemSkin cell, int rare, bool offline)
    {
        if (offline)
        {
            cell.SetIdSkin(OfflinePlaceholderSkin, SkinSprite(OfflinePlaceholderSkin), Background(1), false, false, true);
            return;
        }
        cell.SetIdSkin(rare, SkinSprite(rare), Background(1), true, true, false);
        idSkinSelect = rare;
    }

    private IEnumerator ShowRewardView()
    {
        if (imgReward is not null && SkinSprite(idSkinSelect) is { } sprite) imgReward.Sprite = sprite;
        if (rewardPortrait is not null) rewardPortrait.SkinId = idSkinSelect;
        panelSkin?.GetComponent<AnimationController>()?.SetTrigger(ClosePanelTrigger);
        // Leaves the closing animation its time before the panel is switched off.
        yield return Wait.Seconds(ClosePanelSeconds);
        panelSkin?.SetActive(false);
        rewardPanel?.SetActive(true);
    }

    private IEnumerator OpenPremiumStage()
    {
        if (rewardPanel is not null && rewardPanel.Transform.ChildCount > 0)
            rewardPanel.Transform.GetChild(0).SceneObject.GetComponent<AnimationController>()?.SetTrigger(ClosePanelTrigger);
        yield return Wait.Seconds(ClosePanelSeconds);
        rewardPanel?.SetActive(false);
        // With the closing wait before it, the premium cells appear 1.3 seconds after the click,
        // and the decline button 3 seconds after them.
        yield return Wait.Seconds(PremiumPauseSeconds);
        panelSkin?.SetActive(true);
        SetUpPremiumStage();
        btnGetLegendary?.SetActive(true);
        CallLater(nameof(ShowBtnNoThanks), PremiumDeclineDelaySeconds);
    }

    private void SetUpPremiumStage()
    {
        if (title is not null) title.Text = "PREMIUM";
        var locked = GameConfig.listIdSkinRare.Where(id => !GameData.IsUnlockedSkin(id)).ToList();
        // Skins already in a slot are dropped so that none is shown twice. With 13 and 14 locked
        // and all slots empty, the slots become 13, 14 and 0, and the third cell shows the
        // placeholder.
        locked.RemoveAll(id => id == idSkinLeg1 || id == idSkinLeg2 || id == idSkinLeg3);
        var next = 0;
        if (idSkinLeg1 == 0 && next < locked.Count) idSkinLeg1 = locked[next++];
        if (idSkinLeg2 == 0 && next < locked.Count) idSkinLeg2 = locked[next++];
        if (idSkinLeg3 == 0 && next < locked.Count) idSkinLeg3 = locked[next];
        idSkinSelect = idSkinLeg1;
        var slots = new[] { idSkinLeg1, idSkinLeg2, idSkinLeg3 };
        for (var i = 0; i < listItemSkins.Length && i < slots.Length; i++)
        {
            var skin = slots[i];
            if (skin == 0)
            {
                listItemSkins[i].SetIdSkin(PremiumPlaceholderSkin, SkinSprite(PremiumPlaceholderSkin), Background(1), false, false, true);
                continue;
            }
            // A skin kept in its slot from an earlier set-up may be owned by now, and its cell is
            // then shown as owned instead of locked.
            var owned = GameData.IsUnlockedSkin(skin);
            listItemSkins[i].SetIdSkin(skin, SkinSprite(skin), Background(1), i == 0, !owned, owned);
        }
    }

    /// <summary>
    /// Shows exactly one of the two take buttons; an id outside the rare list, 0 included, gets the
    /// free one.
    /// </summary>
    private void ShowTakeButtonFor(int skin)
    {
        var rare = CheckSkinRare(skin);
        btnGetLegendary?.SetActive(rare);
        btnGetNormal?.SetActive(!rare);
    }

    /// <summary>
    /// Skin 1 is at index 0 here, whereas SkinManager indexes its sprites by the id itself. Id 0
    /// and ids past the end give null.
    /// </summary>
    private UiSprite? SkinSprite(int skin) => skin >= 1 && skin <= imgSkins.Length ? imgSkins[skin - 1] : null;

    private UiSprite? Background(int index) => index < imgBGs.Length ? imgBGs[index] : null;
}
