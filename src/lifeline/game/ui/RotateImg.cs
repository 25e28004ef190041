using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>Spins the image on its object about <see cref="axis"/> at <see cref="speed"/> degrees per second of game time.</summary>
public sealed class RotateImg : Component
{
    public Vector3 axis = new(0f, 0f, 1f);
    public float speed = 1f;
    public UiImage? img;

    protected override void OnFirstFrame() => img ??= GetComponent<UiImage>();

    protected override void OnFrameUpdate()
    {
        if (img is null) return;
        var t = img.Transform;
        t.LocalEulerAngles += axis * speed * Time.DeltaTime;
    }
}
