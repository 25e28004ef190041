namespace Lifeline.Platform.UI;

/// <summary>
/// Receives <see cref="OnBeginDrag"/> once, when the pointer held down over this object has moved past the drag threshold. Events go to the nearest object, from the hit one up through its
/// parents, that has an active and enabled component with this interface, and to every such component there.
/// Called after the frame updates, in canvas pixels.
/// </summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(UiPointerEvent pointer);
}
