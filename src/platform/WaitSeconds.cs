namespace Lifeline.Platform;

/// <summary>A wait of seconds on the game clock or on the real-time clock.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds, bool realTime)
    {
        Seconds = seconds;
        RealTime = realTime;
    }

    public float Seconds { get; }
    public bool RealTime { get; }
}
