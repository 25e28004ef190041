/*
 * Blends the three axes linearly and overwrites the target's whole scale, z included.
 */
using System.Numerics;

namespace Lifeline.Platform.UI;

/// <summary>Animates the target's local scale.</summary>
public sealed class UiScaleTrack : UiClipTrack<Vector3>
{
    public UiScaleTrack(string targetPath = "") : base(targetPath) { }

    /// <summary>
    /// Nothing clamps t here: 1 to 2 at t 1.2 gives 2.2.
    /// </summary>
    protected override Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    protected override void ApplyValue(SceneObject target, Vector3 value) => target.Transform.LocalScale = value;
}
