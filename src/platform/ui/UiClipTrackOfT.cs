using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.UI;

/// <summary>
/// A track of keyframes of one value type. Before the first keyframe it holds the first value, after the last
/// the last; between two it blends by the earlier keyframe's ease. Keyframes are kept in time order.
/// </summary>
public abstract class UiClipTrack<T> : UiClipTrack
{
    private readonly List<UiKeyframe<T>> _keys = new();

    protected UiClipTrack(string targetPath) : base(targetPath) { }

    public IReadOnlyList<UiKeyframe<T>> Keys => _keys;

    public UiClipTrack<T> Key(float timeSeconds, T value, Ease ease = Ease.Linear)
    {
        var key = new UiKeyframe<T>(timeSeconds, value, ease);
        var index = _keys.FindIndex(k => k.TimeSeconds > timeSeconds);
        if (index < 0) _keys.Add(key);
        else _keys.Insert(index, key);
        return this;
    }

    /// <summary>The value at <paramref name="timeSeconds"/>; throws when the track has no keyframes.</summary>
    public T Evaluate(float timeSeconds)
    {
        if (_keys.Count == 0) throw new InvalidOperationException($"the track of '{TargetPath}' has no keyframes");
        if (timeSeconds <= _keys[0].TimeSeconds) return _keys[0].Value;
        for (var i = 0; i < _keys.Count - 1; i++)
        {
            var from = _keys[i];
            var to = _keys[i + 1];
            if (timeSeconds >= to.TimeSeconds) continue;
            var span = to.TimeSeconds - from.TimeSeconds;
            var progress = span <= 0f ? 1f : (timeSeconds - from.TimeSeconds) / span;
            return Blend(from.Value, to.Value, Easing.Evaluate(from.Ease, progress));
        }
        return _keys[^1].Value;
    }

    protected override void ApplyAt(SceneObject target, float timeSeconds)
    {
        if (_keys.Count > 0) ApplyValue(target, Evaluate(timeSeconds));
    }

    /// <summary>The value <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/> (t may overshoot 0..1).</summary>
    protected abstract T Blend(T from, T to, float t);

    protected abstract void ApplyValue(SceneObject target, T value);
}
