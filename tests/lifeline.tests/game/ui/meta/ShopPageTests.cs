/*
 * Tests that the shop pays 50 diamonds for each rewarded ad watched to the end and nothing when
 * ads fail, and checks the reward label, the tracked request and the page size.
 */
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Services;

namespace Lifeline.Tests.Game.UI.Meta;

public sealed class ShopPageTests : MetaFixture
{
    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 0)]
    public void Each_completed_ad_pays_exactly_50_and_an_unwatched_one_nothing(bool adsFail, int paid)
    {
        // Must be set before Stage, which reads it to choose between failing ads and preview mode.
        AdsFail = adsFail;
        GameData.Diamond = 0;
        var page = Stage();
        page.SetActive(false);
        var shop = ShopPageContent.Build(page);
        page.SetActive(true);
        // Three presses make 3 × 50 = 150, so a payment missed or made twice would show.
        for (var i = 0; i < 3; i++) shop.WatchRewardAds();
        Sim.Step();
        Assert.Equal(paid, GameData.Diamond);
        Assert.Equal("+50", shop.textReward!.Text);
        Assert.Equal((REWARD_VALUE_TYPE.FREEDIAMOND, REWARD_VALUE_LOCATION.SHOP), LastRewardRequest());
        Assert.Equal(ShopMgr.ShopSize, shop.shopRect!.SizeDelta);
    }
}
