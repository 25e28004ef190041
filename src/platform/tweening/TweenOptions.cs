namespace Lifeline.Platform.Tweening;

/// <summary>
/// Fluent options for any tween; each returns the same tween so calls chain. Options that shape the start
/// (delay, speed) take effect when set before the tween starts, that is, in the frame it was created in.
/// </summary>
public static class TweenOptions
{
    /// <summary>Waits <paramref name="seconds"/> (of the tween's clock) before the first loop; time past the delay counts towards it.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ChangeDelay(seconds);
        return tween;
    }

    /// <summary>The curve of each loop; <see cref="Ease.OutQuad"/> unless set.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ChangeEase(ease);
        return tween;
    }

    /// <summary>
    /// Plays <paramref name="loops"/> loops (-1: until killed or the target is destroyed). With
    /// <see cref="LoopType.Yoyo"/> every other loop runs backwards, so two loops go there and back once.
    /// </summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.ChangeLoops(loops, loopType);
        return tween;
    }

    /// <summary>Runs on unscaled real time, so it moves at time scale 0; otherwise it runs on game time.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.ChangeRealTime(realTime);
        return tween;
    }

    /// <summary>
    /// Reads the number given at creation as a speed (world units per second; degrees per second for
    /// rotations; fill or value units per second): one loop lasts distance / speed, measured from where
    /// the tween starts. The speed must be above 0.
    /// </summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        tween.ChangeSpeedBased(speedBased);
        return tween;
    }

    /// <summary>Fires once after the last loop ends, after the final <see cref="OnUpdate{T}"/>; never for a killed tween.</summary>
    public static T OnComplete<T>(this T tween, Action onComplete) where T : Tween
    {
        tween.CompleteCallback = onComplete;
        return tween;
    }

    /// <summary>Fires after every advance that changed the target, once the delay is over, the last one included.</summary>
    public static T OnUpdate<T>(this T tween, Action onUpdate) where T : Tween
    {
        tween.UpdateCallback = onUpdate;
        return tween;
    }
}
