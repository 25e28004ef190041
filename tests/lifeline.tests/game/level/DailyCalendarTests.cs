/*
 * Checks when the daily calendar is due by moving a fake clock around the last claim.
 * `LevelManager.Today` and `LevelManager.DayOfYear` are replaceable functions, and a test that
 * moves the clock has to set both so that they agree. `DailyCalendar.RecordClaim` stores a claim
 * and `DailyCalendar.IsDue` then judges the faked day against it.
 */
using Lifeline.Game.Level;

namespace Lifeline.Tests.Game.Level;

/// <summary>The calendar pays on any later calendar day, in any year, and nothing while the clock stands before the last claim.</summary>
public sealed class DailyCalendarTests : GameStateFixture
{
    /// <summary>
    /// The later rows defeat a comparison by day of the year alone: 2027-05-10 has the same number
    /// as the claim (130), and 2027-01-01 has a lower one (1 against 365).
    /// </summary>
    [Theory]
    [InlineData("2026-05-10", "2026-05-10", false)]
    [InlineData("2026-05-10", "2026-05-11", true)]
    [InlineData("2026-05-10", "2026-05-09", false)]
    [InlineData("2026-05-10", "2020-01-01", false)]
    [InlineData("2026-05-10", "2027-05-10", true)]
    [InlineData("2026-12-31", "2027-01-01", true)]
    [InlineData("2024-02-29", "2025-02-28", true)]
    public void The_calendar_is_due_only_on_a_calendar_day_after_the_last_claim(string lastClaim, string today, bool due)
    {
        GameData.IndexDayDaily = 3;
        DailyCalendar.RecordClaim(lastClaim, DateOnly.Parse(lastClaim).DayOfYear);
        LevelManager.Today = () => DateOnly.Parse(today);
        LevelManager.DayOfYear = () => DateOnly.Parse(today).DayOfYear;
        Assert.Equal(due, DailyCalendar.IsDue());
    }

    [Fact]
    public void Moving_the_clock_back_and_forth_pays_one_day_at_a_time_only()
    {
        GameData.IndexDayDaily = 0;
        // Only the first visit to 2 March and the first to 3 March pay; every other entry is on or
        // before the last claim.
        var days = new[] { "2026-03-02", "2026-03-01", "2026-03-02", "2026-03-03", "2026-03-01", "2026-03-03" };
        var paid = new List<string>();
        foreach (var day in days)
        {
            var date = DateOnly.Parse(day);
            LevelManager.Today = () => date;
            LevelManager.DayOfYear = () => date.DayOfYear;
            if (!DailyCalendar.IsDue()) continue;
            paid.Add(day);
            // The claim is recorded before the next day is tried, as that is what later entries
            // are judged against.
            DailyCalendar.RecordClaim(DailyCalendar.TodayText(), date.DayOfYear);
            GameData.IndexDayDaily++;
        }
        Assert.Equal(new[] { "2026-03-02", "2026-03-03" }, paid);
    }

    [Fact]
    public void A_save_from_before_the_date_was_kept_is_judged_by_its_day_of_the_year_until_its_next_claim()
    {
        GameData.IndexDayDaily = 2;
        // Only the day number is stored, with no `RecordClaim`, which makes this an old save. 30
        // April 2026 is day 120.
        GameData.DayRewardDaily = 120;
        LevelManager.Today = () => new DateOnly(2026, 4, 30);
        LevelManager.DayOfYear = () => 120;
        Assert.False(DailyCalendar.IsDue());
        // `Today` stays on 30 April, so the change to due can come only from the day number.
        LevelManager.DayOfYear = () => 121;
        Assert.True(DailyCalendar.IsDue());
    }
}
