namespace Lifeline.Platform.UI;

/// <summary>
/// Receives <see cref="OnDrag"/> in every frame of a drag in which the pointer moved (and right after the drag began). Events go to the nearest object, from the hit one up through its
/// parents, that has an active and enabled component with this interface, and to every such component there.
/// Called after the frame updates, in canvas pixels.
/// </summary>
public interface IDragHandler
{
    void OnDrag(UiPointerEvent pointer);
}
