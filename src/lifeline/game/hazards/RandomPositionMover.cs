using Lifeline.Platform;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Hazards;

/// <summary>Makes a beam flicker by pulsing its height: 10 % thicker and back, every 0.1 seconds.</summary>
public sealed class RandomPositionMover : Component
{
    protected override void OnFirstFrame() => ScaleLaser();

    public void ScaleLaser() => Transform.TweenScaleY(1.1f, 0.05f).SetLoops(-1, LoopType.Yoyo);
}
