using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>Ties the toggle on its object to <see cref="FullscreenRequest"/>: it shows the window's state and asks for changes.</summary>
public sealed class FullscreenSwitch : Component
{
    private UiToggle? _toggle;

    protected override void OnCreated()
    {
        _toggle = GetComponent<UiToggle>();
        _toggle?.OnValueChanged.AddListener(FullscreenRequest.Request);
    }

    protected override void OnEnabled() => _toggle?.SetIsOnWithoutNotify(FullscreenRequest.IsFullscreen);

    protected override void OnLateUpdate()
    {
        if (_toggle is not null && _toggle.IsOn != FullscreenRequest.IsFullscreen) _toggle.SetIsOnWithoutNotify(FullscreenRequest.IsFullscreen);
    }
}
