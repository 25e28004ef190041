namespace Lifeline.Platform.UI;

/// <summary>
/// Receives <see cref="OnPointerDown"/> when the pointer goes down over the object's graphics (or a child's that has no nearer handler). Events go to the nearest object, from the hit one up through its
/// parents, that has an active and enabled component with this interface, and to every such component there.
/// Called after the frame updates, in canvas pixels.
/// </summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiPointerEvent pointer);
}
