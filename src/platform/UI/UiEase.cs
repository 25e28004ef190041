namespace Lifeline.Platform.UI;

/// <summary>How a clip moves from one keyframe to the next.</summary>
public enum UiEase
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,

    /// <summary>Overshoots a little and settles: the pop-in of panels.</summary>
    OutBack,

    /// <summary>Holds the keyframe's value until the next keyframe.</summary>
    Step,
}
