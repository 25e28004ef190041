namespace Lifeline.Platform.UI;

/// <summary>
/// Receives <see cref="OnEndDrag"/> once, when the pointer that was dragging goes up. Events go to the nearest object, from the hit one up through its
/// parents, that has an active and enabled component with this interface, and to every such component there.
/// Called after the frame updates, in canvas pixels.
/// </summary>
public interface IEndDragHandler
{
    void OnEndDrag(UiPointerEvent pointer);
}
