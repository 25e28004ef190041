using Lifeline.Platform;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Hazards;

/// <summary>Pulses its object: 10 % larger over 0.7 seconds and back, forever.</summary>
public sealed class ScaleTween : Component
{
    protected override void OnFirstFrame() => Transform.TweenScale(1.1f, 0.7f).SetLoops(-1, LoopType.Yoyo);
}
