namespace Lifeline.Platform;

/// <summary>
/// What a routine may yield. <c>null</c> and <see cref="NextFrame"/> resume in the next frame update;
/// a <see cref="Routine"/> or a nested iterator waits until it has finished. Anything else is an error
/// that stops the routine with a log line.
/// </summary>
public static class Wait
{
    public static readonly object NextFrame = new NextFrameMarker();

    /// <summary>Waits <paramref name="seconds"/> of game time (stands still at time scale 0).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, realTime: false);

    /// <summary>Waits <paramref name="seconds"/> of real time, ignoring the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, realTime: true);

    public static WaitCondition Until(Func<bool> condition) => new(condition, until: true);
    public static WaitCondition While(Func<bool> condition) => new(condition, until: false);

    private sealed class NextFrameMarker
    {
        public override string ToString() => "next frame";
    }
}
