using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.UI.Pages;

/// <summary>Pops its object in with a slight overshoot each time it is shown, on real time so paused screens still move.</summary>
public sealed class PopIn : Component
{
    public float growSeconds = 0.18f;
    public float settleSeconds = 0.1f;
    public float overshoot = 1.08f;

    protected override void OnEnabled()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Transform.TweenScale(new Vector3(overshoot, overshoot, 1f), growSeconds).SetRealTime().SetEase(Ease.OutQuad)
            .OnComplete(() => Transform.TweenScale(Vector3.One, settleSeconds).SetRealTime().SetEase(Ease.InOutQuad));
    }
}
