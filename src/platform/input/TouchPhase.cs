/*
 * Names the phases PointerInput derives each frame, testing press, release, then movement.
 */
namespace Lifeline.Platform.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
