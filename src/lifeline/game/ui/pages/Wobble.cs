using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.UI.Pages;

/// <summary>Rocks its object gently from side to side while shown (a closed gift box asking to be opened).</summary>
public sealed class Wobble : Component
{
    public float degrees = 6f;
    public float halfPeriodSeconds = 0.45f;

    protected override void OnEnabled()
    {
        Transform.KillTweens();
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -degrees);
        Transform.TweenLocalRotate(new Vector3(0f, 0f, degrees), halfPeriodSeconds).SetRealTime().SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisabled() => Transform.KillTweens();
}
