/*
 * Tests the daily reward calendar: how its day cells look, when the plain claim button appears,
 * what a claim pays and when the calendar is due. Tests that need the page get it from
 * OpenCalendar, which also builds a win page for its gem panel, then call the button handlers and
 * step game time. The day of the year comes from _today through the delegate the constructor
 * installs, so results do not depend on the real date. One test drops the engine after a claim to
 * check that the stored reward is paid at the next start.
 */
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Services;

namespace Lifeline.Tests.Game.UI.Meta;

public sealed class DailyRewardTests : MetaFixture
{
    /// <summary>
    /// The installed delegate reads this at each call, so a test can change the day after
    /// construction.
    /// </summary>
    private int _today = 120;

    public DailyRewardTests() => LevelManager.DayOfYear = () => _today;

    private (DailyReward Daily, GemPanel Gems) OpenCalendar(int dayIndex)
    {
        // Zero-based: 0 is day one and 6 is day seven. It is set before the page is built and
        // switched on.
        GameData.IndexDayDaily = dayIndex;
        var page = Stage(5, 0);
        var win = WinPageContent.Build(Engine.CreateObject("WinPage", page.Parent));
        win.GemPanelObject.SetActive(true);
        page.SetActive(false);
        var daily = DailyRewardContent.Build(page);
        page.SetActive(true);
        return (daily, win.Gems);
    }

    [Fact]
    public void First_offer_shows_day_one_as_today_and_the_rest_to_come()
    {
        var (daily, _) = OpenCalendar(0);
        Assert.True(daily.listDay[0].today!.ActiveSelf);
        Assert.False(daily.listDay[0].oldday!.ActiveSelf);
        Assert.All(daily.listDay.Skip(1), d => Assert.True(d.nextday!.ActiveSelf));
        Assert.All(daily.listDay.Skip(1), d => Assert.False(d.today!.ActiveSelf));
    }

    [Fact]
    public void Plain_claim_button_shows_after_three_seconds_of_game_time()
    {
        var (daily, _) = OpenCalendar(0);
        // 2.95 s and then 3.05 s in total, one check on either side of the three-second mark.
        Sim.StepSeconds(2.95);
        Assert.False(daily.btnClaim!.ActiveSelf);
        Sim.StepSeconds(0.1);
        Assert.True(daily.btnClaim.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, 150, 0)]
    [InlineData(0, true, 300, 0)]
    [InlineData(1, false, 250, 0)]
    [InlineData(2, false, 400, 8)]
    [InlineData(2, true, 800, 8)]
    [InlineData(5, true, 1600, 0)]
    [InlineData(6, false, 1000, 18)]
    [InlineData(6, true, 2000, 18)]
    public void Claim_pays_the_day_and_its_skin_then_the_tap_flies_it_in(int dayIndex, bool doubled, int diamonds, int skin)
    {
        // A balance above zero shows that the claim adds to it: index 2 doubled ends at 20 + 800 =
        // 820. Doubling leaves the skin as it is.
        GameData.Diamond = 20;
        var (daily, gems) = OpenCalendar(dayIndex);
        if (doubled) daily.ClickBtnx2();
        else daily.Clam();
        if (doubled) Assert.Equal((REWARD_VALUE_TYPE.X2DAILYREWARD, REWARD_VALUE_LOCATION.DAILYREWARD), LastRewardRequest());
        Assert.Equal(_today, GameData.DayRewardDaily);
        Assert.True(daily.panelReward!.ActiveSelf);
        Assert.Equal(skin != 0, daily.rewardDay7!.ActiveSelf);
        if (skin != 0) Assert.True(GameData.IsUnlockedSkin(skin));
        // The skin is unlocked but not put on.
        Assert.NotEqual(skin, GameData.SelectedSkin);

        // The second tap must not count the day or pay the diamonds again.
        daily.ClickTapReward();
        daily.ClickTapReward();
        Assert.Equal(dayIndex + 1, GameData.IndexDayDaily);
        // The balance is final only once the gems have landed, so it is checked after the flight.
        Assert.True(RunUntil(() => !gems.IsFlying));
        Assert.Equal(20 + diamonds, GameData.Diamond);
        Assert.False(daily.SceneObject.ActiveSelf);
        Assert.False(DailyDueButton.IsDue());
    }

    [Fact]
    public void Doubled_claim_keeps_the_plain_claim_button_hidden()
    {
        var (daily, _) = OpenCalendar(0);
        daily.ClickBtnx2();
        Sim.StepSeconds(4);
        Assert.False(daily.btnClaim!.ActiveSelf);
    }

    [Fact]
    public void Killed_after_the_claim_the_next_start_pays_the_day_once_and_counts_it()
    {
        GameData.Diamond = 20;
        var (daily, _) = OpenCalendar(2);
        daily.ClickBtnx2();
        // The engine goes after the claim but before the tap, so the reward has to come from the
        // store.
        Engine.Dispose();

        ReopenStore(DataDirectory);
        using var restarted = new Lifeline.Platform.Engine().MakeCurrent();
        // Adding a gem panel is what settles the leftover: 20 + 800 diamonds, and the day index
        // goes from 2 to 3.
        restarted.CreateObject("GemPanel").AddComponent<GemPanel>();
        Assert.Equal(820, GameData.Diamond);
        Assert.Equal(3, GameData.IndexDayDaily);
        Assert.True(GameData.IsUnlockedSkin(8));
        Assert.False(DailyDueButton.IsDue());
        restarted.CreateObject("GemPanel2").AddComponent<GemPanel>();
        Assert.Equal(820, GameData.Diamond);
    }

    [Theory]
    [InlineData(365, 1, true)]
    [InlineData(366, 1, true)]
    [InlineData(200, 200, false)]
    [InlineData(200, 201, true)]
    public void Calendar_is_due_whenever_the_day_of_the_year_differs_from_the_last_claim(int lastClaim, int today, bool due)
    {
        // Index 3 is inside the calendar, so only the day comparison decides. It tests for a
        // difference, not for a later day: 365 to 1 at the turn of the year is due.
        GameData.IndexDayDaily = 3;
        GameData.DayRewardDaily = lastClaim;
        _today = today;
        Assert.Equal(due, DailyDueButton.IsDue());
    }

    [Fact]
    public void Calendar_is_never_due_after_the_seventh_day()
    {
        GameData.IndexDayDaily = 7;
        // Day 1 differs from today's 120, so the index of 7 alone keeps the calendar from being
        // due.
        GameData.DayRewardDaily = 1;
        Assert.False(DailyDueButton.IsDue());
    }
}
