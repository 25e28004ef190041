using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// One teaching line: it pops in with the step and goes a few seconds after the first people ride, when the
/// player has seen the thing it names at work.
/// </summary>
public sealed class FirstSightHint : Component
{
    public const float SecondsAfterRiding = 4f;

    private float _ridingSeconds = -1f;

    protected override void OnFirstFrame()
    {
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Transform.TweenScale(Vector3.One, 0.35f).SetEase(Ease.OutCubic);
    }

    protected override void OnFrameUpdate()
    {
        if (_ridingSeconds < 0f && GameManager.Instance.PeopleOnRope > 0) _ridingSeconds = 0f;
        if (_ridingSeconds < 0f) return;
        _ridingSeconds += Time.DeltaTime;
        if (_ridingSeconds >= SecondsAfterRiding) SceneObject.SetActive(false);
    }
}
