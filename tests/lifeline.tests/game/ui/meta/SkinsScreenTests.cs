/*
 * Exercises the skins page from the taps on its cells to the saved state they change. Each test
 * first puts diamonds or owned skins into GameData, then calls OpenSkins to build and activate the
 * page. Cell finds a cell by skin id and SellectedSkin stands for the tap; the results are read
 * back from GameData, the message panel and the last reward request. Order and the pager test
 * check the layout instead.
 */
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform.Storage;
using Lifeline.Services;

namespace Lifeline.Tests.Game.UI.Meta;

public sealed class SkinsScreenTests : MetaFixture
{
    /// <summary>
    /// The page stays inactive while it is built, so its parts come alive together on
    /// SetActive(true), and one step then lets the first frame run.
    /// </summary>
    private SkinManager OpenSkins()
    {
        var page = Stage();
        page.SetActive(false);
        var skins = SkinsPageContent.Build(page);
        page.SetActive(true);
        Sim.Step();
        return skins;
    }

    /// <summary>
    /// Single throws when an id is missing or sits in two of the three lists, so a badly filled
    /// page fails here.
    /// </summary>
    private static CheckUISkins Cell(SkinManager skins, int id) =>
        skins.skinsRandomCommon.Concat(skins.skinsRandomRage).Concat(skins.skinsRandomLenge).Single(c => c.idSkins == id);

    /// <summary>
    /// The two rows sit on either side of the price: 450 buys and leaves 0, while 449 is one short,
    /// stays whole and opens the message panel.
    /// </summary>
    [Theory]
    [InlineData(450, true, 0)]
    [InlineData(449, false, 449)]
    public void Buying_a_rare_cell_needs_exactly_its_price(int diamonds, bool bought, int left)
    {
        GameData.Diamond = diamonds;
        var skins = OpenSkins();
        var cell = Cell(skins, 7);
        Assert.Equal(TypeShow.Lock, cell.typeShowClick);
        Assert.Equal("450", cell.diamondText!.Text);
        cell.SellectedSkin();
        Assert.Equal(bought, GameData.IsUnlockedSkin(7));
        Assert.Equal(left, GameData.Diamond);
        Assert.Equal(!bought, skins.messegerPanel!.ActiveSelf);
        if (bought) Assert.Equal(7, GameData.SelectedSkin);
        else Assert.Equal("+50", skins.messDiamondText!.Text);
    }

    [Fact]
    public void Message_panel_pays_50_for_a_watched_ad()
    {
        GameData.Diamond = 449;
        var skins = OpenSkins();
        // This refused purchase opens the panel and takes nothing, so the ad brings the total to
        // 449 + 50 = 499.
        Cell(skins, 7).SellectedSkin();
        skins.DiamondRewar();
        Assert.Equal((REWARD_VALUE_TYPE.FREEDIAMOND, REWARD_VALUE_LOCATION.SKINSCREEN), LastRewardRequest());
        Assert.Equal(499, GameData.Diamond);
        Assert.False(skins.messegerPanel!.ActiveSelf);
    }

    [Fact]
    public void Owned_cells_are_listed_first_in_each_column_in_their_former_order()
    {
        // Skin 4 is unlocked before 3, yet 3 must be listed first: the order comes from the
        // column, not from the time of unlocking.
        GameData.UnlockSkin(4);
        GameData.UnlockSkin(3);
        GameData.UnlockSkin(9);
        var skins = OpenSkins();
        Assert.Equal(new[] { 1, 3, 4, 2, 12, 18 }, Order(skins.commonContent!));
        Assert.Equal(new[] { 9, 6, 10, 11, 7, 8 }, Order(skins.rareContent!));
        Assert.Equal(GameConfig.listIdSkinLegendary, Order(skins.lengeContent!));
    }

    [Fact]
    public void Tapping_the_worn_skin_does_nothing_and_another_owned_skin_is_worn_with_its_first_equip_counted_as_2()
    {
        GameData.UnlockSkin(2);
        var skins = OpenSkins();
        Cell(skins, 1).SellectedSkin();
        Assert.Equal(1, GameData.SelectedSkin);
        // The missing key proves that the tap on the worn skin did not count as an equip.
        Assert.False(PlayerStore.Current.HasKey("TimesEquipSkin_1"));
        Cell(skins, 2).SellectedSkin();
        Assert.Equal(2, GameData.SelectedSkin);
        Assert.Equal(2, PlayerStore.Current.GetInt("TimesEquipSkin_2"));
        Assert.Equal(TypeShow.Select, Cell(skins, 2).typeShowClick);
        Assert.Equal(TypeShow.Unlock, Cell(skins, 1).typeShowClick);
    }

    [Fact]
    public void Ad_skin_is_unlocked_and_worn_for_a_watched_ad()
    {
        var skins = OpenSkins();
        var cell = Cell(skins, 12);
        Assert.Equal(TypeShow.FreeAd, cell.typeShowClick);
        Assert.True(cell.redDot!.ActiveSelf);
        cell.SellectedSkin();
        Assert.Equal((REWARD_VALUE_TYPE.SKINADS, REWARD_VALUE_LOCATION.SKINSCREEN), LastRewardRequest());
        Assert.True(GameData.IsUnlockedSkin(12));
        Assert.Equal(12, GameData.SelectedSkin);
        Assert.Equal(1, GameData.TimesBuySkin);
    }

    [Fact]
    public void Pager_wraps_around_both_ways_and_tells_the_screen_its_page()
    {
        var skins = OpenSkins();
        var pager = Engine.FindFirst<ScrollSnapRect>()!;
        Assert.Equal(3, pager.PageCount);
        // With three pages, the index goes from 0 back to 2, on to 0, then to 1. It changes at
        // once, while the glide needs simulated time.
        pager.PreviousScreen();
        Assert.Equal(2, pager.CurrentPage);
        Assert.Equal(2, skins.idPage);
        pager.NextScreen();
        Assert.Equal(0, pager.CurrentPage);
        pager.NextScreen();
        Sim.StepSeconds(1.5);
        Assert.False(pager.IsGliding);
        Assert.Equal(pager.PagePositions[1], skins.scroll!.Content!.AnchoredPosition);
    }

    /// <summary>
    /// Reads the scene children, so it gives the order on display.
    /// </summary>
    private static int[] Order(Lifeline.Platform.SceneObject content) =>
        content.Transform.Children.Select(c => c.SceneObject.GetComponent<CheckUISkins>()!.idSkins).ToArray();
}
