/*
 * Checks which offer the win page makes on each kind of level, and what every choice pays.
 * OpenWinPage stages a level, seeds the random source and activates a freshly built page; the
 * tests then call the panel's handlers directly. A payout is not instant: diamonds fly to the
 * total in pieces, so tests run the simulation until Gems stops flying before they read the final
 * amount. Watched ads succeed here, and LastRewardRequest tells which reward was asked for and
 * from where.
 */
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Services;

namespace Lifeline.Tests.Game.UI.Meta;

public sealed class WinPanelTests : MetaFixture
{
    // Levels of the shipped list: 1 and 2 plain, 3 gift box (80), 5 diamond level, 6 skin level.
    private WinPageParts OpenWinPage(int level, int step = 0, int seed = 1)
    {
        var page = Stage(level, step);
        // Seeding after Stage and before activation keeps random draws made while staging from
        // shifting those the page makes as it opens.
        Engine.Random.Reseed(seed);
        page.SetActive(false);
        var parts = WinPageContent.Build(page);
        page.SetActive(true);
        return parts;
    }

    /// <summary>
    /// Several seeds are tried because the outcome on this level must not hang on a random draw.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Level_1_always_shows_the_plain_claim(int seed)
    {
        var won = OpenWinPage(1, seed: seed).Won;
        Assert.True(won.btnClaim!.ActiveSelf);
        Assert.False(won.btnMultipleDiamond!.ActiveSelf);
        // Four seconds is longer than the three-second delay of the decline buttons, so a late one
        // would show up here.
        Sim.StepSeconds(4);
        Assert.False(won.btnRwNoThanks!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Level_2_always_offers_the_doubled_reward(int seed)
    {
        var won = OpenWinPage(2, step: 1, seed: seed).Won;
        Assert.True(won.btnMultipleDiamond!.ActiveSelf);
        Assert.False(won.btnClaim!.ActiveSelf);
        Assert.Equal("GET x2", won.txtBtnXReward!.Text);
        Assert.Equal(2, LevelManager.Instance.currentLevelData.multiple);
    }

    [Fact]
    public void Doubled_offer_pays_twice_the_reward_after_a_watched_ad_with_no_interstitial()
    {
        GameData.Diamond = 10;
        var parts = OpenWinPage(2, step: 1);
        parts.Won.WatchAdToClaimReward(null);
        Assert.Equal((REWARD_VALUE_TYPE.MULTIPLECOIN, REWARD_VALUE_LOCATION.WINSCEEN), LastRewardRequest());
        // Having watched an ad for the reward, the player is not to get an interstitial as well.
        Assert.False(LevelManager.Instance.isShowInterAd);
        Assert.True(RunUntil(() => !parts.Gems.IsFlying));
        // The level's reward is 60, so the doubled offer adds 120 and the total ends at 130.
        Assert.Equal(10 + 120, GameData.Diamond);
    }

    [Fact]
    public void Diamond_level_triples_the_collected_diamonds_and_flies_them_in_chunks()
    {
        GameData.Diamond = 0;
        var parts = OpenWinPage(5, step: 1);
        Assert.Equal("GET x3", parts.Won.txtBtnXReward!.Text);
        // The reward is changed after the page has opened, so the payout has to use the value at
        // claim time: 12 x 3 = 36.
        GameData.DiamondReward = 12;
        var chunks = new List<int>();
        var before = GameData.Diamond;
        GameTool.EventDispatcher.RegisterListener(EventID.UpdateDiamond, (_, _) =>
        {
            // Only rises are recorded, each as the difference from the previous total, so an event
            // that leaves the total alone adds no chunk.
            if (GameData.Diamond > before) chunks.Add(GameData.Diamond - before);
            before = GameData.Diamond;
        });
        parts.Won.WatchAdToClaimReward(null);
        Assert.True(RunUntil(() => !parts.Gems.IsFlying));
        Assert.Equal(36, GameData.Diamond);
        // The pieces shrink as the flight goes on: 2 x 5 + 4 x 3 + 14 x 1 = 36.
        Assert.Equal(new[] { 5, 5, 3, 3, 3, 3 }.Concat(Enumerable.Repeat(1, 14)), chunks);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void Decline_buttons_appear_exactly_three_seconds_of_game_time_after_opening(int level, int step)
    {
        var won = OpenWinPage(level, step).Won;
        // The gift box of level 3 has its own decline button, separate from that of the multiplied
        // reward.
        var decline = level == 3 ? won.btnNoThanks! : won.btnRwNoThanks!;
        Sim.StepSeconds(2.95);
        Assert.False(decline.ActiveSelf);
        // Five seconds with time stopped must not count towards the delay. The total is then 2.95
        // s before the last step and 3.05 s after it.
        Engine.Time.TimeScale = 0f;
        Sim.StepSeconds(5);
        Assert.False(decline.ActiveSelf);
        Engine.Time.TimeScale = 1f;
        Sim.StepSeconds(0.1);
        Assert.True(decline.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 80)]
    public void Gift_box_pays_500_when_opened_and_the_level_reward_when_declined(bool open, int expected)
    {
        GameData.Diamond = 0;
        var parts = OpenWinPage(3, step: 1);
        Assert.True(parts.Won.offerPanel!.ActiveSelf);
        Assert.True(parts.Won.BoxReward!.ActiveSelf);
        if (open) parts.Won.ClaimGiftBox();
        else parts.Won.NoThanksClick();
        Assert.True(parts.Won.getRewardNomal!.ActiveSelf);
        Assert.Equal("+" + expected, parts.Won.diamondReward!.Text);
        // Opening the box costs a watched ad and clears the interstitial flag; declining leaves it
        // set.
        Assert.Equal(!open, LevelManager.Instance.isShowInterAd);
        Assert.True(RunUntil(() => GameData.Diamond == expected && !parts.Gems.IsFlying));
        if (open) Assert.Equal((REWARD_VALUE_TYPE.GIFTBOX, REWARD_VALUE_LOCATION.WINSCEEN), LastRewardRequest());
    }

    [Fact]
    public void Skin_level_with_every_offerable_skin_owned_shows_the_gift_box_with_its_delayed_decline()
    {
        // With the common and rare skins owned there is nothing left to offer, although no
        // legendary skin was unlocked, so the page falls back to the gift box.
        foreach (var id in GameConfig.listIdSkinCommon.Concat(GameConfig.listIdSkinRare)) GameData.UnlockSkin(id);
        var parts = OpenWinPage(6, step: 1);
        Assert.False(parts.Won.RandomSkinLeg!.ActiveSelf);
        Assert.True(parts.Won.offerPanel!.ActiveSelf);
        Sim.StepSeconds(3.1);
        Assert.True(parts.Won.btnNoThanks!.ActiveSelf);
    }

    [Fact]
    public void Tab_to_next_after_the_flight_leaves_the_total_unchanged()
    {
        GameData.Diamond = 5;
        var parts = OpenWinPage(3, step: 1);
        parts.Won.NoThanksClick();
        Assert.True(RunUntil(() => GameData.Diamond == 85 && !parts.Gems.IsFlying));
        // The 80 diamonds have already landed, so moving on must not credit them again.
        parts.Won.TabToNext();
        Assert.Equal(85, GameData.Diamond);
    }

    /// <summary>A second tap on the same choice while its diamonds are still flying (a double click) pays nothing more and loses nothing.</summary>
    [Theory]
    [InlineData("claim", 1, 0, 50)]
    [InlineData("decline", 2, 1, 60)]
    [InlineData("gift box decline", 3, 1, 80)]
    public void A_second_tap_during_the_flight_credits_the_reward_exactly_once(string choice, int level, int step, int reward)
    {
        GameData.Diamond = 7;
        var parts = OpenWinPage(level, step);
        Action tap = choice switch
        {
            "claim" => parts.Won.ClaimPlainReward,
            "decline" => parts.Won.DeclineMultipliedReward,
            _ => parts.Won.NoThanksClick,
        };
        tap();
        // Waits until at least three diamonds have landed, which puts the second tap in the middle
        // of the flight.
        Assert.True(RunUntil(() => GameData.Diamond > 7 + 2));
        tap();
        Assert.True(RunUntil(() => !parts.Gems.IsFlying && !RewardLedger.IsOpen));
        // The extra two seconds would bring out a second payment that arrives late.
        Sim.StepSeconds(2);
        Assert.Equal(7 + reward, GameData.Diamond);
    }
}
