using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Platform.Input;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// The keys of play, read while the play screen is up: P presses the pause button and H the hint button, each as a
/// tap on it would (so neither works while the button is covered), R restarts the step as the retry does, M mutes
/// or unmutes as the settings' toggle does. Space, which sends the people, is read with the pointer's hold.
/// </summary>
public sealed class PlayKeys : Component
{
    public UiButton pauseButton = null!;
    public UiButton hintButton = null!;

    private static bool OnPlayScreen => UIManager.Instance.currentPage is PageNames.Game or PageNames.StartPageDiamondLevel;

    protected override void OnFrameUpdate()
    {
        var keys = Engine.Keyboard;
        if (keys.WentDown(Keys.M)) AudioManager.Instance.Mute(!AudioManager.Instance.IsMute);
        if (!OnPlayScreen || Engine.Layers.IsGameCovered) return;
        var ui = UiSystem.Install(Engine);
        if (keys.WentDown(Keys.P)) ui.Press(pauseButton);
        else if (keys.WentDown(Keys.H)) ui.Press(hintButton);
        else if (keys.WentDown(Keys.R) && LevelManager.Instance.playLevel)
        {
            Time.TimeScale = 1f;
            LevelManager.Instance.RestartLevel();
        }
    }
}
