using System.Numerics;

namespace Lifeline.Platform.Tweening;

/// <summary>
/// Shortcuts that start tweens on the target's own engine (adding its <see cref="TweenSystem"/> on first
/// use). Durations are seconds; with <see cref="TweenOptions.SetSpeedBased{T}"/> the same number is a speed.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static MoveTween TweenMove(this Transform transform, Vector3 end, float duration) =>
        SystemOf(transform).Move(transform, end, duration);

    /// <summary>Moves the position in the parent's space to <paramref name="end"/>.</summary>
    public static MoveTween TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        SystemOf(transform).LocalMove(transform, end, duration);

    /// <summary>Moves in world space from where the object is through <paramref name="points"/>, in order.</summary>
    public static PathTween TweenPath(this Transform transform, IReadOnlyList<Vector3> points, float duration) =>
        SystemOf(transform).Path(transform, points, duration);

    /// <summary>Turns the world rotation to <paramref name="endDegrees"/>, each axis the shortest way.</summary>
    public static RotateTween TweenRotate(this Transform transform, Vector3 endDegrees, float duration) =>
        SystemOf(transform).Rotate(transform, endDegrees, duration);

    /// <summary>Turns the local rotation to <paramref name="endDegrees"/>, each axis the shortest way.</summary>
    public static RotateTween TweenLocalRotate(this Transform transform, Vector3 endDegrees, float duration) =>
        SystemOf(transform).LocalRotate(transform, endDegrees, duration);

    /// <summary>Changes the local scale to <paramref name="end"/>.</summary>
    public static ScaleTween TweenScale(this Transform transform, Vector3 end, float duration) =>
        SystemOf(transform).Scale(transform, end, duration);

    /// <summary>Changes the local scale to <paramref name="end"/> on every axis.</summary>
    public static ScaleTween TweenScale(this Transform transform, float end, float duration) =>
        SystemOf(transform).Scale(transform, new Vector3(end), duration);

    /// <summary>Changes only the y axis of the local scale.</summary>
    public static ScaleTween TweenScaleY(this Transform transform, float endY, float duration) =>
        SystemOf(transform).ScaleY(transform, endY, duration);

    /// <summary>True while a tween (running or in its delay) drives this transform.</summary>
    public static bool IsTweening(this Transform transform) =>
        transform.SceneObject.Engine.GetSystem<TweenSystem>()?.IsTweening(transform) ?? false;

    /// <summary>Stops this transform's tweens where they are, without completion callbacks; answers how many.</summary>
    public static int KillTweens(this Transform transform) =>
        transform.SceneObject.Engine.GetSystem<TweenSystem>()?.Kill(transform) ?? 0;

    /// <summary>Jumps this transform's tweens to their ends and fires their completion callbacks; answers how many.</summary>
    public static int CompleteTweens(this Transform transform) =>
        transform.SceneObject.Engine.GetSystem<TweenSystem>()?.Complete(transform) ?? 0;

    /// <summary>Runs the fill share from where it is to <paramref name="end"/>, on the fill's own engine.</summary>
    public static FillTween TweenFill<TFill>(this TFill fill, float end, float duration) where TFill : Component, IFillAmount =>
        fill.Engine.Require<TweenSystem>().Fill(fill, end, duration);

    /// <summary>
    /// Runs a number from <paramref name="from"/> to <paramref name="to"/> for <paramref name="owner"/>, calling
    /// <paramref name="onValue"/> with each value; it ends silently when the owner is destroyed.
    /// </summary>
    public static ValueTween TweenValue(this Component owner, float from, float to, float duration, Action<float> onValue) =>
        owner.Engine.Require<TweenSystem>().Value(owner, from, to, duration, onValue);

    private static TweenSystem SystemOf(Transform transform) => transform.SceneObject.Engine.Require<TweenSystem>();
}
