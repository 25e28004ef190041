/*
 * Checks that claiming the gift box with a failed ad pays nothing, leaves the offer open and holds
 * no reward in the ledger.
 */
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;

namespace Lifeline.Tests.Game.UI.Meta;

public sealed class WinPanelUnwatchedAdTests : MetaFixture
{
    [Fact]
    public void An_ad_not_watched_to_the_end_leaves_the_gift_box_as_it_was()
    {
        AdsFail = true;
        GameData.Diamond = 7;
        var page = Stage(3, 1);
        page.SetActive(false);
        var parts = WinPageContent.Build(page);
        page.SetActive(true);
        parts.Won.ClaimGiftBox();
        // Gives a wrongly started payout time to show before the total is read.
        Sim.StepSeconds(2);
        Assert.True(parts.Won.offerPanel!.ActiveSelf);
        Assert.False(parts.Won.getRewardNomal!.ActiveSelf);
        Assert.Equal(7, GameData.Diamond);
        Assert.False(RewardLedger.IsOpen);
    }
}
