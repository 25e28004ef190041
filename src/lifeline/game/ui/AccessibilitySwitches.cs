using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// Keeps the accessibility switches showing the saved choices, without writing them back. The panel can be shown
/// again while it is still active from closing, so the switches follow the save every frame it is up, not only
/// when it is enabled.
/// </summary>
public sealed class AccessibilitySwitches : Component
{
    public UiToggle? reducedMotion;
    public UiToggle? toggleHold;
    public UiToggle? stateShapes;

    protected override void OnEnabled() => Show();

    protected override void OnFrameUpdate() => Show();

    private void Show()
    {
        reducedMotion?.SetIsOnWithoutNotify(AccessibilityOptions.ReducedMotion);
        toggleHold?.SetIsOnWithoutNotify(AccessibilityOptions.ToggleHold);
        stateShapes?.SetIsOnWithoutNotify(AccessibilityOptions.StateShapes);
    }
}
