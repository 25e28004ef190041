using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Hazards;

/// <summary>Swings its object from where it is turned to <see cref="endAngle"/> degrees about z and back, easing at both ends, forever.</summary>
public sealed class ObjectMoveAngle : Component
{
    public float endAngle;

    /// <summary>Seconds of one swing in one direction.</summary>
    public float time = 2f;

    protected override void OnFirstFrame() => RotateAngle();

    public void RotateAngle() =>
        Transform.TweenRotate(new Vector3(0f, 0f, endAngle), time).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
}
