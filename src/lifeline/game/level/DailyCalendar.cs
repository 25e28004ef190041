using System.Globalization;

namespace Lifeline.Game.Level;

/// <summary>
/// When the seven-day calendar pays. The full date of the last claim is kept, so a clock moved back pays
/// nothing until it passes that date again, and any later calendar day pays, in whatever year. A save from
/// before the date was kept has only the day of the year, and is judged by it until its next claim.
/// </summary>
public static class DailyCalendar
{
    public const int DayCount = 7;

    private const string DateFormat = "yyyy-MM-dd";

    public static bool IsDue()
    {
        if (GameData.IndexDayDaily >= DayCount) return false;
        if (LastClaim() is { } last) return LevelManager.Today() > last;
        return LevelManager.DayOfYear() != GameData.DayRewardDaily;
    }

    /// <summary>Today as the calendar stores it.</summary>
    public static string TodayText() => LevelManager.Today().ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>Marks today as claimed: the date first, so a kill between the two writes still leaves today claimed.</summary>
    public static void RecordClaim(string date, int dayOfYear)
    {
        if (date.Length > 0) GameData.DailyClaimDate = date;
        GameData.DayRewardDaily = dayOfYear;
    }

    private static DateOnly? LastClaim() =>
        DateOnly.TryParseExact(GameData.DailyClaimDate, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
}
