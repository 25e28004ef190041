using System.Collections;
using Lifeline.Platform;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.Hazards;

/// <summary>
/// Runs up to eight beams as a staggered wave: beam k first lights (k + 1) × <see cref="time2"/> +
/// <see cref="time1"/> seconds after the first frame, then is off and on for <see cref="time1"/> seconds each.
/// Until its first lighting a beam keeps the state it had. Each lighting is announced by the beam's warning
/// in the last part of the off time. Entries missing from <see cref="listLaser"/> run their timing and do nothing.
/// </summary>
public sealed class LaserAutoTime : Component
{
    private const int SequenceLength = 8;
    private static readonly string[] ShowLines = Lines("Showlaser");
    private static readonly string[] HideLines = Lines("donshow:");

    /// <summary>The holders of the beams, index 0 to 7; each beam is found in its holder's children.</summary>
    public List<SceneObject> listLaser = new();

    public float time1;
    public float time2;

    private WaitSeconds _stagger = null!;
    private WaitSeconds _on = null!;
    private OffTime _off;

    protected override void OnFirstFrame()
    {
        _stagger = Wait.Seconds(time2);
        _on = Wait.Seconds(time1);
        _off = OffTime.Of(time1);
        StartRoutine("Auto", Auto());
    }

    public IEnumerator Auto()
    {
        for (var index = 0; index < SequenceLength; index++)
        {
            yield return _stagger;
            StartRoutine("ShowLaser", ShowLaser(index));
        }
    }

    /// <summary>Beam <paramref name="index"/>'s endless blink: dark (with its warning), lit, dark again.</summary>
    public IEnumerator ShowLaser(int index)
    {
        var beam = BeamLookup.In(index < listLaser.Count ? listLaser[index] : null);
        while (true)
        {
            yield return _off.BeforeWarning;
            if (beam is { IsOn: false }) beam.ShowWarning(_off.WarningLength);
            yield return _off.Warning;
            Log.Info(ShowLines[index]);
            beam?.SetState(true);
            yield return _on;
            Log.Info(HideLines[index]);
            beam?.SetState(false);
        }
    }

    private static string[] Lines(string prefix)
    {
        var lines = new string[SequenceLength];
        for (var i = 0; i < SequenceLength; i++) lines[i] = prefix + i;
        return lines;
    }
}
