using Lifeline.Platform;

namespace Lifeline.Game.Level;

/// <summary>
/// The local calendar the daily rewards read. It is the host's clock seam, not a game's state: a test or tool
/// sets its own day once, before it starts the games that must see it, so it is shared by the whole process.
/// </summary>
public sealed class LocalCalendar
{
    public static LocalCalendar Current => ProcessWide.Slots.GetOrAdd<LocalCalendar>();

    public Func<int> DayOfYear = static () => WallClock.LocalNow.DayOfYear;
    public Func<DateOnly> Today = static () => DateOnly.FromDateTime(WallClock.LocalNow);
}
