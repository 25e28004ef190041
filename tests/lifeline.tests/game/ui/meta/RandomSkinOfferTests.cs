/*
 * Tests the skin offer of the win page on a skin level: which three skins it shows, which one is
 * preselected, and what taking one leads to. OpenSkinLevel stages level 6 and builds the page, and
 * the tests then call the button handlers and step game time through the reward view. After the
 * first skin the offer either moves on to a premium stage or closes, depending on the rare skins
 * still locked. Skins a test wants owned are unlocked before the page is opened.
 */
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;

namespace Lifeline.Tests.Game.UI.Meta;

public sealed class RandomSkinOfferTests : MetaFixture
{
    /// <summary>
    /// The page is off while its parts are built and switched on once they are complete; two frames
    /// then run before the checks.
    /// </summary>
    private WinPageParts OpenSkinLevel(bool online = true)
    {
        var page = Stage(6, 1, online);
        page.SetActive(false);
        var parts = WinPageContent.Build(page);
        page.SetActive(true);
        Sim.Step(2);
        return parts;
    }

    private static int[] Cells(SkinRandom offer) => offer.listItemSkins.Select(c => c.IdSkin).ToArray();

    [Fact]
    public void Fresh_player_online_sees_two_free_commons_and_the_rare_skin_preselected_for_an_ad()
    {
        var offer = OpenSkinLevel().Offer;
        Assert.True(offer.SceneObject.ActiveSelf);
        // Skins 2 and 3 are commons and 6 is the first rare one. The rare skin sits in the last
        // cell, index 2.
        Assert.Equal(new[] { 2, 3, 6 }, Cells(offer));
        Assert.Equal(6, offer.idSkinSelect);
        Assert.True(offer.listItemSkins[2].ObjSelect!.ActiveSelf);
        Assert.True(offer.listItemSkins[2].objLight!.ActiveSelf);
        Assert.True(offer.btnGetLegendary!.ActiveSelf);
        Assert.False(offer.btnGetNormal!.ActiveSelf);
    }

    [Fact]
    public void Fresh_player_offline_gets_the_first_common_preselected_and_a_locked_rare_placeholder()
    {
        var offer = OpenSkinLevel(online: false).Offer;
        Assert.Equal(new[] { 2, 3, 6 }, Cells(offer));
        Assert.True(offer.listItemSkins[2].objLock!.ActiveSelf);
        Assert.False(offer.listItemSkins[2].button!.Interactable);
        // With the rare cell locked, the selection falls back to the first common.
        Assert.Equal(2, offer.idSkinSelect);
        Assert.True(offer.btnGetNormal!.ActiveSelf);
        Assert.False(offer.btnGetLegendary!.ActiveSelf);
    }

    [Fact]
    public void With_one_common_left_the_middle_cell_offers_a_rare_skin_on_the_premium_card()
    {
        // Of the commons only 4 is left, so the middle cell takes rare skin 6 and the last cell
        // moves on to 10.
        foreach (var id in new[] { 2, 3, 12, 18 }) GameData.UnlockSkin(id);
        var offer = OpenSkinLevel().Offer;
        Assert.Equal(new[] { 4, 6, 10 }, Cells(offer));
        Assert.Same(SkinArt.PremiumCard, offer.listItemSkins[1].BG!.Sprite);
        Assert.True(offer.listItemSkins[1].objLight!.ActiveSelf);
    }

    [Fact]
    public void Taking_a_free_skin_unlocks_and_wears_it_and_shows_the_reward_view()
    {
        var offer = OpenSkinLevel().Offer;
        // The rare skin is preselected, so the free one has to be picked before the claim; this
        // also brings up the normal button.
        offer.listItemSkins[0].OnClickSkin();
        Assert.True(offer.btnGetNormal!.ActiveSelf);
        offer.ClickBtnGetIt();
        Assert.True(GameData.IsUnlockedSkin(2));
        Assert.Equal(2, GameData.SelectedSkin);
        Sim.StepSeconds(0.4);
        Assert.True(offer.rewardPanel!.ActiveSelf);
        Assert.False(offer.panelSkin!.ActiveSelf);
    }

    [Fact]
    public void Premium_stage_with_two_rare_skins_left_shows_them_and_a_locked_placeholder()
    {
        // The first stage takes rare skin 7, leaving 8 and 9 for the premium stage.
        foreach (var id in new[] { 6, 10, 11 }) GameData.UnlockSkin(id);
        // The path to the premium stage is claim, reward view, reward button. The waits let each
        // view take over before the next press.
        var offer = OpenSkinLevel().Offer;
        offer.ClickBtnGetIt();
        Sim.StepSeconds(0.4);
        offer.ClickBtnGetItReward();
        Sim.StepSeconds(1.5);
        Assert.Equal("PREMIUM", offer.title!.Text);
        Assert.Equal(new[] { 8, 9, SkinRandom.PremiumPlaceholderSkin }, Cells(offer));
        Assert.True(offer.listItemSkins[0].ObjSelect!.ActiveSelf);
        Assert.True(offer.listItemSkins[2].objLock!.ActiveSelf);
        Assert.False(offer.btnNoThanks!.ActiveSelf);
        // The decline button is still hidden 1.5 s after the reward button and shown by 4.6 s.
        Sim.StepSeconds(3.1);
        Assert.True(offer.btnNoThanks.ActiveSelf);
    }

    [Fact]
    public void When_every_rare_skin_is_owned_after_the_first_stage_the_reward_button_closes_the_offer()
    {
        // This leaves 6 as the only locked rare skin. Claiming it empties the rare set, so no
        // premium stage follows and the interstitial flag is set.
        foreach (var id in new[] { 10, 11, 7, 8, 9 }) GameData.UnlockSkin(id);
        var parts = OpenSkinLevel();
        var offer = parts.Offer;
        Assert.Equal(6, offer.idSkinSelect);
        offer.ClickBtnGetIt();
        Sim.StepSeconds(0.4);
        offer.ClickBtnGetItReward();
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.True(LevelManager.Instance.isShowInterAd);
    }
}
