using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Hazards;

/// <summary>Sweeps <see cref="target"/> back and forth between the angles <see cref="start"/> and <see cref="end"/> at an even pace.</summary>
public sealed class LaseTweenning : Component
{
    public Vector3 start;
    public Vector3 end;
    public Transform? target;

    /// <summary>Seconds of one sweep in one direction.</summary>
    public float time;

    protected override void OnFirstFrame()
    {
        if (target is null) return;
        target.EulerAngles = start;
        target.TweenRotate(end, time).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
