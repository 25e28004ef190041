namespace Lifeline.Platform.Tweening;

/// <summary>
/// The curve that maps a tween's linear progress (0 at the start, 1 at the end) to the share of the way
/// covered. "In" curves start slowly, "Out" curves end slowly, "InOut" curves do both.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
}
