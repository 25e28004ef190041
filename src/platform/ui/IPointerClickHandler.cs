namespace Lifeline.Platform.UI;

/// <summary>
/// Receives <see cref="OnPointerClick"/> when the pointer goes up over the same object it went down on, and no drag started in between. Events go to the nearest object, from the hit one up through its
/// parents, that has an active and enabled component with this interface, and to every such component there.
/// Called after the frame updates, in canvas pixels.
/// </summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointerEvent pointer);
}
