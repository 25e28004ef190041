using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.UI;

/// <summary>A value at a time (seconds into the clip); <paramref name="Ease"/> shapes the way to the next keyframe.</summary>
public readonly record struct UiKeyframe<T>(float TimeSeconds, T Value, Ease Ease = Ease.Linear);
