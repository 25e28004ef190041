using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>Shows the "on" look of a switch (a whole subtree, knob included) exactly while its toggle is on.</summary>
public sealed class ToggleSwitchLook : Component
{
    public SceneObject? onLook;

    private UiToggle? _toggle;

    protected override void OnCreated() => _toggle = GetComponent<UiToggle>();

    protected override void OnLateUpdate()
    {
        if (_toggle is not null && onLook is not null && onLook.ActiveSelf != _toggle.IsOn) onLook.SetActive(_toggle.IsOn);
    }
}
