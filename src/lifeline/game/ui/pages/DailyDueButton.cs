using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Game.UI.Pages;

/// <summary>Shows the home page's daily-reward button while a day of the calendar can be claimed today.</summary>
public sealed class DailyDueButton : Component
{
    public SceneObject? button;

    public static bool IsDue() => DailyCalendar.IsDue();

    protected override void OnEnabled() => button?.SetActive(IsDue());

    protected override void OnFrameUpdate()
    {
        if (button is not null && button.ActiveSelf != IsDue()) button.SetActive(IsDue());
    }
}
