using System.Collections;
using System.Globalization;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Game.UI;

/// <summary>
/// The win page's reward panel. Each time it is enabled it prepares one view by the level's reward kind: the
/// plain claim, the doubled offer, the tripled offer of a diamond level, the gift box, or the random-skin
/// offer of a skin level. Decline buttons appear 3 s of game time after the panel opens. Every choice commits
/// its diamonds to the <see cref="RewardLedger"/> before handing them to the level flow, which flies them in.
/// </summary>
public sealed class WonPanel : SingletonComponent<WonPanel>
{
    public const int GiftBoxDiamonds = 500;
    public const float DeclineDelaySeconds = 3f;
    public const float CollectDelayRealSeconds = 0.5f;

    public SceneObject? bonusPanel;
    public SceneObject? offerPanel;
    public SceneObject? getRewardNomal;
    public SceneObject? btnMultipleDiamond;
    public SceneObject? btnNoThanks;
    public SceneObject? BoxReward;
    public SceneObject? RandomSkinLeg;
    public SceneObject? btnClaim;
    public SceneObject? btnRwNoThanks;
    public UiText? textOffer;
    public UiText? diamondReward;
    public UiText? txtBtnXReward;

    /// <summary>The multiplied reward the offer pays, shown on the multiply button.</summary>
    public TextData? multipliedFigure;
    public UiText? txtBtnAccept;
    public UiImage? imageOffer;
    public UiSprite? skin1;
    public UiSprite? skin2;
    public UiSprite? skin3;

    public int nowDiamond;
    public int rewardDiamond;
    public int idSkin;

    // One payout per opening: a second tap (a double click, or a press while the diamonds still fly) must
    // neither start a second flight nor commit the ledger again.
    private bool _payoutChosen;

    private static LevelManager Level => LevelManager.Instance;
    private static LevelProgress Record => LevelProgressData.Instance.CurrentLevel;

    protected override void OnEnabled()
    {
        btnNoThanks?.SetActive(false);
        _payoutChosen = false;
        nowDiamond = GameData.Diamond;
        switch (Record.BoxReward)
        {
            case TypeBoxReward.None:
                PrepareClaimOrDoubledOffer();
                break;
            case TypeBoxReward.Diamond:
                PrepareGiftBox();
                break;
            case TypeBoxReward.X3:
                offerPanel?.SetActive(false);
                bonusPanel?.SetActive(true);
                btnMultipleDiamond?.SetActive(true);
                // The plain claim would sit on the offer; the offer's decline, shown after the delay, pays it instead.
                btnClaim?.SetActive(false);
                CallLater(nameof(SetActiveBtnClaim), DeclineDelaySeconds);
                OfferMultiple(3);
                break;
            case TypeBoxReward.SkinCommon:
            case TypeBoxReward.SkinRare:
                PrepareSkinOffer();
                break;
        }
    }

    /// <summary>The multiply button: a watched ad multiplies the reward by the offered multiple.</summary>
    public void WatchAdToClaimReward(UiButton? button)
    {
        RewardedOffer.Request(REWARD_VALUE_TYPE.MULTIPLECOIN, REWARD_VALUE_LOCATION.WINSCEEN, () =>
        {
            if (!ChoosePayout()) return;
            var level = Level;
            level.isShowInterAd = false;
            var diamonds = GameData.DiamondReward;
            if (level.currentLevelData.multiple >= 2) diamonds *= level.currentLevelData.multiple;
            RewardLedger.CommitDiamonds(diamonds);
            level.CollectReward(diamonds);
            if (button is not null) button.Interactable = false;
        });
    }

    public void ClaimButtonClick() => ClaimGiftBox();

    /// <summary>The gift box's accept button: a watched ad opens the box for 500 diamonds.</summary>
    public void ClaimGiftBox()
    {
        RewardedOffer.Request(REWARD_VALUE_TYPE.GIFTBOX, REWARD_VALUE_LOCATION.WINSCEEN, () =>
        {
            if (!ChoosePayout()) return;
            ShowRewardReceived(GiftBoxDiamonds);
            Level.isShowInterAd = false;
            StartRoutine(CollectAfterDelay(GiftBoxDiamonds));
        });
    }

    /// <summary>The gift box's decline button: the level's plain reward.</summary>
    public void NoThanksClick()
    {
        if (!ChoosePayout()) return;
        ShowRewardReceived(Record.Diamond);
        Level.isShowInterAd = true;
        StartRoutine(CollectAfterDelay(rewardDiamond));
    }

    /// <summary>The plain claim button: the pending reward as it is.</summary>
    public void ClaimPlainReward()
    {
        if (!ChoosePayout()) return;
        RewardLedger.CommitDiamonds(GameData.DiamondReward);
        Level.ClaimReward();
    }

    /// <summary>The multiply offer's decline button: the pending reward as it is, the offer marked declined.</summary>
    public void DeclineMultipliedReward()
    {
        if (!ChoosePayout()) return;
        RewardLedger.CommitDiamonds(GameData.DiamondReward);
        Level.ClaimRewardNothanks();
    }

    /// <summary>Leaves the panel without diamonds: interstitial check, then the next step.</summary>
    public void btnNoThanhNoDiamond()
    {
        getRewardNomal?.SetActive(false);
        offerPanel?.SetActive(false);
        Level.isShowInterAd = true;
        Level.CheckInterAdNextLevel();
    }

    /// <summary>A watched ad unlocks and puts on skin <see cref="idSkin"/>.</summary>
    public void UnlockSkin()
    {
        RewardedOffer.Request(REWARD_VALUE_TYPE.UNLOCKSKIN, REWARD_VALUE_LOCATION.WINSCEEN, () =>
        {
            GameData.TimesBuySkin += 1;
            GameData.UnlockSkin(idSkin);
            GameData.SelectedSkin = idSkin;
            var type = idSkin == 8 ? CLOTHER_TYPE.RARE : CLOTHER_TYPE.COMMON;
            GameTracking.BuyClother(type, idSkin.ToString(CultureInfo.InvariantCulture), GameData.TimesBuySkin);
            this.PostEvent(EventID.SellectSkin);
            Level.isShowInterAd = false;
            if (GameData.IsUnlockedSkin(13) && GameData.IsUnlockedSkin(14) && GameData.IsUnlockedSkin(15))
            {
                RewardLedger.CommitDiamonds(rewardDiamond);
                Level.CollectReward(rewardDiamond);
                return;
            }
            getRewardNomal?.SetActive(false);
            offerPanel?.SetActive(false);
            RandomSkinLeg?.SetActive(true);
        });
    }

    /// <summary>Sets the total to what it was plus the chosen reward (absolute, so a finished flight is not added twice) and moves on.</summary>
    public void TabToNext()
    {
        GameData.Diamond = nowDiamond + rewardDiamond;
        RewardLedger.Close();
        this.PostEvent(EventID.UpdateDiamond);
        Level.NextLevel();
    }

    public void SetActiveBtnClaim() => btnRwNoThanks?.SetActive(true);

    public void ShowBtnNoThank() => btnNoThanks?.SetActive(true);

    public void SetActiveBoxReward(bool check)
    {
        if (check) BoxReward?.SetActive(true);
        else imageOffer?.SceneObject.SetActive(true);
        if (txtBtnAccept is not null) txtBtnAccept.Text = check ? "OPEN" : "CLAIM";
    }

    /// <summary>True while one of the first six common or first six rare skins is still locked.</summary>
    public static bool CheckHasSkinCommon()
    {
        for (var i = 0; i < 6; i++)
        {
            if (!GameData.IsUnlockedSkin(GameConfig.listIdSkinCommon[i])) return true;
            if (!GameData.IsUnlockedSkin(GameConfig.listIdSkinRare[i])) return true;
        }
        return false;
    }

    private void PrepareClaimOrDoubledOffer()
    {
        offerPanel?.SetActive(false);
        bonusPanel?.SetActive(true);
        var draw = Engine.Random.Range(0, 100);
        var level = GameData.CurrentLevel;
        if ((draw >= 30 && level != 2) || level == 1)
        {
            CancelCall(nameof(SetActiveBtnClaim));
            btnRwNoThanks?.SetActive(false);
            btnMultipleDiamond?.SetActive(false);
            btnClaim?.SetActive(true);
            return;
        }
        btnMultipleDiamond?.SetActive(true);
        btnClaim?.SetActive(false);
        CallLater(nameof(SetActiveBtnClaim), DeclineDelaySeconds);
        OfferMultiple(2);
    }

    private void PrepareGiftBox()
    {
        offerPanel?.SetActive(true);
        CallLater(nameof(ShowBtnNoThank), DeclineDelaySeconds);
        bonusPanel?.SetActive(false);
        if (textOffer is not null) textOffer.Text = "YOUR REWARD";
        SetActiveBoxReward(true);
    }

    private void PrepareSkinOffer()
    {
        offerPanel?.SetActive(false);
        bonusPanel?.SetActive(false);
        if (CheckHasSkinCommon())
        {
            RandomSkinLeg?.SetActive(true);
            return;
        }
        // Every skin the offer could give is owned: the gift box stands in, so the player still has a way on.
        PrepareGiftBox();
    }

    private bool ChoosePayout()
    {
        if (_payoutChosen)
        {
            Log.Info("The win reward is already on its way; the extra tap is ignored");
            return false;
        }
        _payoutChosen = true;
        return true;
    }

    private void OfferMultiple(int multiple)
    {
        if (txtBtnXReward is not null) txtBtnXReward.Text = "GET x" + multiple;
        Level.currentLevelData.multiple = multiple;
        // The figure keeps the first product it shows; this offer's product is the one to keep.
        if (multipliedFigure is null) return;
        multipliedFigure.settedTemp = false;
        multipliedFigure.Refresh();
    }

    private void ShowRewardReceived(int diamonds)
    {
        getRewardNomal?.SetActive(true);
        offerPanel?.SetActive(false);
        if (diamondReward is not null) diamondReward.Text = "+" + diamonds.ToString(CultureInfo.InvariantCulture);
        rewardDiamond = diamonds;
        RewardLedger.CommitDiamonds(diamonds);
    }

    private IEnumerator CollectAfterDelay(int diamonds)
    {
        yield return Wait.RealSeconds(CollectDelayRealSeconds);
        Level.CollectReward(diamonds);
    }
}
