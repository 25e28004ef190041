/*
 * Supplies the colour-specific steps of a clip track: mixing two keyframe values and writing the
 * result to the target.
 */
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>Animates the colour of the target's first <see cref="UiGraphic"/>.</summary>
public sealed class UiColorTrack : UiClipTrack<Color>
{
    public UiColorTrack(string targetPath = "") : base(targetPath) { }

    protected override Color Blend(Color from, Color to, float t) => Color.Lerp(from, to, t);

    protected override void ApplyValue(SceneObject target, Color value)
    {
        // A target without a graphic is left as it is.
        if (target.GetComponent<UiGraphic>() is { } graphic) graphic.Color = value;
    }
}
