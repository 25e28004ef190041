using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Input;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Rope;

/// <summary>
/// The hold without holding (<see cref="AccessibilityOptions.ToggleHold"/>): once the rope is in place, a press on
/// the screen (not on a button) or of Space starts sending the people and the next one stops them. The input
/// controller reads <see cref="On"/> as the held pointer while the option is on. Like a held press, the toggle
/// lets go once anything covers play (a toast, a dialog, an ad, the pause card): the people stop, and the first
/// tap after the cover is gone starts them again.
/// </summary>
public sealed class HoldToggle : Component
{
    private bool _latched;

    public PlayerScript player = null!;

    /// <summary>
    /// Asked live rather than kept from this component's update, so a cover shown earlier in the frame stops the
    /// people in that very frame, whatever order the components update in.
    /// </summary>
    public bool On => _latched && PlayKeys.IsPlayInFront(Engine);

    protected override void OnFrameUpdate()
    {
        if (!AccessibilityOptions.ToggleHold || !player.reached || !PlayKeys.IsPlayInFront(Engine))
        {
            _latched = false;
            return;
        }
        var pointer = Engine.Input;
        var tapped = pointer.WentDown && !pointer.IsPointerOverUi;
        var spaced = Engine.Keyboard.WentDown(Keys.Space) && Engine.GetSystem<UiSystem>()?.FocusedWidget is null;
        if (tapped || spaced) _latched = !_latched;
    }
}
