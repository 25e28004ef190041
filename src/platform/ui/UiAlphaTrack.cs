/*
 * Blends alpha keyframes linearly and writes the result to the target's group when the clip is
 * sampled.
 */
namespace Lifeline.Platform.UI;

/// <summary>Animates the alpha of the target's <see cref="UiGroup"/> (0..1).</summary>
public sealed class UiAlphaTrack : UiClipTrack<float>
{
    public UiAlphaTrack(string targetPath = "") : base(targetPath) { }

    protected override float Blend(float from, float to, float t) => from + (to - from) * t;

    protected override void ApplyValue(SceneObject target, float value)
    {
        // A target without a UiGroup is skipped silently.
        if (target.GetComponent<UiGroup>() is { } group) group.Alpha = value;
    }
}
