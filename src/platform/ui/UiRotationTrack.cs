/*
 * Blends plain degrees and writes only the z angle, keeping the target's x and y.
 */
namespace Lifeline.Platform.UI;

/// <summary>Animates the target's local z rotation, in degrees.</summary>
public sealed class UiRotationTrack : UiClipTrack<float>
{
    public UiRotationTrack(string targetPath = "") : base(targetPath) { }

    /// <summary>
    /// Angles do not wrap: 350 to 10 at t 0.5 gives 180, the long way round.
    /// </summary>
    protected override float Blend(float from, float to, float t) => from + (to - from) * t;

    protected override void ApplyValue(SceneObject target, float value)
    {
        var euler = target.Transform.LocalEulerAngles;
        target.Transform.LocalEulerAngles = euler with { Z = value };
    }
}
