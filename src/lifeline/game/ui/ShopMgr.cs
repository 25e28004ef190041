using System.Globalization;
using System.Numerics;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Game.UI;

/// <summary>
/// The shop page: 50 diamonds for each watched rewarded video. The credit is a single store write, so it is
/// either wholly there or, if the game dies before the ad reports its end, not owed at all.
/// </summary>
public sealed class ShopMgr : Component
{
    public static readonly Vector2 ShopSize = new(1040.967f, 1500f);

    public UiText? textReward;
    public UiRect? shopRect;
    public VerticalLayout? vertical;
    public UiLayoutGroup? layout;
    public UiLayoutGroup? content;
    public int checkUpdate1;

    protected override void OnEnabled()
    {
        ShowReward(null, null);
        this.RegisterListener(EventID.UpdateDiamond, ShowReward);
        if (shopRect is not null) shopRect.SizeDelta = ShopSize;
    }

    protected override void OnDisabled() => this.RemoveListener(EventID.UpdateDiamond, ShowReward);

    protected override void OnFrameUpdate() => LayoutSettle.Step(ref checkUpdate1, vertical, layout, content);

    /// <summary>The shop's watch-ad button.</summary>
    public void WatchRewardAds()
    {
        RewardedOffer.Request(REWARD_VALUE_TYPE.FREEDIAMOND, REWARD_VALUE_LOCATION.SHOP, () =>
        {
            Diamonds.Add(GameConfig.CostReward);
            this.PostEvent(EventID.UpdateDiamond);
        });
    }

    /// <summary>Lays the shop out again once (bound to the page's controls).</summary>
    public void RedoLayout() => LayoutSettle.Redo(ref checkUpdate1, vertical, layout, content);

    private void ShowReward(Component? sender, object? param)
    {
        if (textReward is not null) textReward.Text = "+" + GameConfig.CostReward.ToString(CultureInfo.InvariantCulture);
    }
}
