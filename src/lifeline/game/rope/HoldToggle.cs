using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Input;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Rope;

/// <summary>
/// The hold without holding (<see cref="AccessibilityOptions.ToggleHold"/>): once the rope is in place, a press on
/// the screen (not on a button) or of Space starts sending the people and the next one stops them. The input
/// controller reads <see cref="On"/> as the held pointer while the option is on.
/// </summary>
public sealed class HoldToggle : Component
{
    public PlayerScript player = null!;

    public bool On { get; private set; }

    protected override void OnFrameUpdate()
    {
        if (!AccessibilityOptions.ToggleHold || !player.reached)
        {
            On = false;
            return;
        }
        var pointer = Engine.Input;
        var tapped = pointer.WentDown && !pointer.IsPointerOverUi;
        var spaced = Engine.Keyboard.WentDown(Keys.Space) && Engine.GetSystem<UiSystem>()?.FocusedWidget is null;
        if (tapped || spaced) On = !On;
    }
}
