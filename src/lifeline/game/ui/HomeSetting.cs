/*
 * Plays the click sound, then has the page manager show the settings page by name.
 */
using GameTool;
using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>The settings button.</summary>
public sealed class HomeSetting : Component
{
    public void SettingClick()
    {
        AudioManager.Instance.Shot("button", 1f);
        UIManager.Instance.ShowPage("SettingPage");
    }
}
