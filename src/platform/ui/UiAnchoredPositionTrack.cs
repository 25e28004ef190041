using System.Numerics;

namespace Lifeline.Platform.UI;

/// <summary>Animates the anchored position of the target's <see cref="UiRect"/>, in canvas pixels.</summary>
public sealed class UiAnchoredPositionTrack : UiClipTrack<Vector2>
{
    public UiAnchoredPositionTrack(string targetPath = "") : base(targetPath) { }

    protected override Vector2 Blend(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    protected override void ApplyValue(SceneObject target, Vector2 value)
    {
        if (target.GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = value;
    }
}
