using Lifeline.Platform;

namespace Lifeline.Game.Hazards;

/// <summary>
/// A beam's dark time split in two waits: the quiet part, then the warning that announces the lighting. The
/// waits are made once and reused by every cycle.
/// </summary>
internal readonly record struct OffTime(WaitSeconds BeforeWarning, WaitSeconds Warning, float WarningLength)
{
    public static OffTime Of(float seconds)
    {
        var warning = MathF.Min(AutoLaser.WarningSeconds, seconds * 0.5f);
        return new OffTime(Wait.Seconds(seconds - warning), Wait.Seconds(warning), warning);
    }
}
