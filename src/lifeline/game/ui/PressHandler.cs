using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>Runs <see cref="OnPress"/> when the pointer goes down on its UI object, for controls that act on press rather than release.</summary>
public sealed class PressHandler : Component, IPointerDownHandler
{
    public UiEvent OnPress { get; } = new();

    public void OnPointerDown(UiPointerEvent pointer) => OnPress.Invoke();
}
