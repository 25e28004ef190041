namespace Lifeline.Platform.Tweening;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the beginning.</summary>
    Restart,

    /// <summary>Back and forth: each loop runs in the opposite direction of the one before.</summary>
    Yoyo,
}
