namespace Lifeline.Platform.Tweening;

/// <summary>
/// The engine's one vocabulary of curves, for tweens, interface clips and skeletal keys alike. Each maps a
/// linear progress (0 at the start, 1 at the end) to the share of the way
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

    /// <summary>Overshoots a little and settles: the pop-in of panels.</summary>
    OutBack,

    /// <summary>Holds the start value until the very end: keyframes that jump instead of blending.</summary>
    Step,
}
