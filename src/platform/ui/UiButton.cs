namespace Lifeline.Platform.UI;

/// <summary>
/// A push button: <see cref="OnClick"/> runs its handlers, in the order they were added, when the pointer
/// is pressed and released over the button while it is interactable.
/// </summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(UiPointerEvent pointer)
    {
        if (!IsInteractable) return;
        OnClick.Invoke();
    }
}
