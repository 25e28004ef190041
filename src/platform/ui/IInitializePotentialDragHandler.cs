namespace Lifeline.Platform.UI;

/// <summary>
/// Receives <see cref="OnInitializePotentialDrag"/> when the pointer goes down over something that could be dragged, before any movement. Events go to the nearest object, from the hit one up through its
/// parents, that has an active and enabled component with this interface, and to every such component there.
/// Called after the frame updates, in canvas pixels.
/// </summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(UiPointerEvent pointer);
}
