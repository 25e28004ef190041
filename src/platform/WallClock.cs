namespace Lifeline.Platform;

/// <summary>
/// The one place the engine and the game read the machine's clock (the build bans it everywhere else), so
/// what depends on the date or on time stamps is easy to find and every frame stays on the engine's clocks.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // this is the clock seam
    public static DateTime UtcNow => DateTime.UtcNow;

    /// <summary>The machine's local time, for what the player reads as a calendar day.</summary>
    public static DateTime LocalNow => DateTime.Now;

    /// <summary>Milliseconds since the machine started; a seed that differs between runs.</summary>
    public static int TickCount => Environment.TickCount;
#pragma warning restore RS0030
}
