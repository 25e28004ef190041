using System.Globalization;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Game.UI;

/// <summary>
/// The play screen's hint button: each press shows the ghost one level deeper. It is free once the step has been
/// lost <see cref="HintLedger.FreeAfterLosses"/> times; before that it costs a rewarded video, or diamonds when
/// rewarded videos are switched off. The label under the button says which, or that all is shown.
/// </summary>
public sealed class HintOffer : Component
{
    public const int DiamondPrice = 30;
    public const string NotEnoughDiamonds = "Not enough diamonds";

    public HintGhost ghost = null!;
    public UiText? priceText;

    private static bool RewardedVideosOn => API.IsEditor() || (API.Instance.Ads is not null && API.Instance.CurrentInfor.IsUseReward);

    protected override void OnEnabled() => Refresh();

    /// <summary>The button's press.</summary>
    public void Press()
    {
        if (ghost.Level >= ghost.Route.Deepest) return;
        if (HintLedger.IsFree(ghost.Scene))
        {
            Deepen();
            return;
        }
        if (RewardedVideosOn)
        {
            RewardedOffer.Request(REWARD_VALUE_TYPE.HINT, REWARD_VALUE_LOCATION.HINT, Deepen);
            return;
        }
        if (GameData.Diamond < DiamondPrice)
        {
            ToastMgr.Instance.Show(NotEnoughDiamonds, null);
            return;
        }
        GameData.Diamond -= DiamondPrice;
        this.PostEvent(EventID.UpdateDiamond);
        Deepen();
    }

    private void Deepen()
    {
        if (IsDestroyed) return;
        HintLedger.Deepen(ghost.Scene, ghost.Route.Deepest);
        Refresh();
    }

    private void Refresh()
    {
        if (priceText is null) return;
        priceText.Text = ghost.Level >= ghost.Route.Deepest ? "SHOWN"
            : HintLedger.IsFree(ghost.Scene) ? "FREE"
            : RewardedVideosOn ? "AD"
            : DiamondPrice.ToString(CultureInfo.InvariantCulture) + " GEMS";
    }
}
