using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// Presses the button on its object when the back key (Esc) is pressed and this button is the top-most one
/// that answers it: the UI system gives each back press to a single reachable back button, so a press closes
/// the top panel only, and a button covered by another page or a modal layer, or on a closing panel, is passed over.
/// </summary>
public sealed class AndroidBackButton : Component, IUiBackTarget
{
    public UiButton? button;

    public UiSelectable? BackWidget => button;

    protected override void OnCreated() => button = GetComponent<UiButton>();

    protected override void OnEnabled() => UiSystem.Install(Engine).AddBackTarget(this);

    protected override void OnDisabled() => Engine.GetSystem<UiSystem>()?.RemoveBackTarget(this);

    public void OnBack() => button?.OnClick.Invoke();
}
