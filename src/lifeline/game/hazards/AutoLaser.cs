using System.Collections;
using Lifeline.Platform;
using Lifeline.Platform.Beams;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Blinks one beam: off for <see cref="timeDelay"/>, then on for <see cref="time1"/> and off for
/// <see cref="time2"/>, for as long as the object lives. The last <see cref="WarningSeconds"/> of every off time
/// (at most half of it) show the beam's warning, so the player sees the lighting coming; the rhythm itself is
/// not shifted by it.
/// </summary>
public sealed class AutoLaser : Component
{
    /// <summary>How long before lighting the warning starts (less when the off time is shorter).</summary>
    public const float WarningSeconds = 0.45f;

    /// <summary>The object whose children hold the beam.</summary>
    public SceneObject? Laser;

    public float time1;
    public float time2;
    public float timeDelay;

    private LaserBeam? _beam;
    private OffTime _start;
    private OffTime _off;
    private WaitSeconds _on = null!;

    protected override void OnFirstFrame()
    {
        _beam = BeamLookup.In(Laser);
        _start = OffTime.Of(timeDelay);
        _off = OffTime.Of(time2);
        _on = Wait.Seconds(time1);
        _beam?.SetState(false);
        StartRoutine("DelayAuto", DelayAuto());
    }

    public IEnumerator DelayAuto()
    {
        yield return _start.BeforeWarning;
        _beam?.ShowWarning(_start.WarningLength);
        yield return _start.Warning;
        _beam?.SetState(true);
        StartRoutine("Auto", Auto());
    }

    /// <summary>The endless cycle: on for <see cref="time1"/>, off for <see cref="time2"/>, warning included.</summary>
    public IEnumerator Auto()
    {
        while (true)
        {
            yield return _on;
            _beam?.SetState(false);
            yield return _off.BeforeWarning;
            _beam?.ShowWarning(_off.WarningLength);
            yield return _off.Warning;
            _beam?.SetState(true);
        }
    }
}
