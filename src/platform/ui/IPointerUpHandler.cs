namespace Lifeline.Platform.UI;

/// <summary>
/// Receives <see cref="OnPointerUp"/> when the pointer that went down over this object goes up, wherever it is then, or when a drag starts elsewhere and takes the pointer. Events go to the nearest object, from the hit one up through its
/// parents, that has an active and enabled component with this interface, and to every such component there.
/// Called after the frame updates, in canvas pixels.
/// </summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointerEvent pointer);
}
