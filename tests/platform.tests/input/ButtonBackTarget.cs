using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.Input;

/// <summary>A back target that presses a button, as the game's back buttons do.</summary>
internal sealed class ButtonBackTarget(UiButton button) : IUiBackTarget
{
    public UiSelectable BackWidget => button;

    public void OnBack() => button.OnClick.Invoke();
}
