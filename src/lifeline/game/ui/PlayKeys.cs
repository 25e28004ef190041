using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.Rope;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Platform.Input;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// The keys of play, read while the play screen is up: P presses the pause button and H the hint button, each as a
/// tap on it would (so neither works while the button is covered), R restarts the step as the retry does, M mutes
/// or unmutes (anywhere) as the settings' toggle does. The arrows, Enter and Space belong to play then, not to the
/// focus ring: Enter and the arrows move the hook (<see cref="KeyboardDrag"/>), Space sends the people.
/// </summary>
public sealed class PlayKeys : Component
{
    private const Keys PlayOwns = Keys.Up | Keys.Down | Keys.Left | Keys.Right | Keys.Tab | Keys.Enter | Keys.Space;

    public UiButton pauseButton = null!;
    public UiButton hintButton = null!;
    public KeyboardDrag drag = null!;

    /// <summary>
    /// True while play is in front: its screen is up and no modal layer covers it. Whatever stands in for a held
    /// pointer (the keyboard's hand, the latched tap to start and stop) lets go when this turns false, as a held
    /// press does when a modal layer takes it.
    /// </summary>
    public static bool IsPlayInFront(Engine engine) =>
        UIManager.Instance.currentPage is PageNames.Game or PageNames.StartPageDiamondLevel && !engine.Layers.IsGameCovered;

    // The UI system outlives the step; the keys go back to the focus ring with it.
    protected override void OnDisabled() => Engine.Require<UiSystem>().GameKeys = Keys.None;

    protected override void OnFrameUpdate()
    {
        var keys = Engine.Keyboard;
        if (keys.WentDown(Keys.M)) AudioManager.Instance.Mute(!AudioManager.Instance.IsMute);
        var ui = Engine.Require<UiSystem>();
        var playing = IsPlayInFront(Engine);
        ui.GameKeys = playing ? PlayOwns : Keys.None;
        drag.Listening = playing;
        if (!playing) return;
        if (keys.WentDown(Keys.P)) ui.Press(pauseButton);
        else if (keys.WentDown(Keys.H)) ui.Press(hintButton);
        else if (keys.WentDown(Keys.R) && LevelManager.Instance.playLevel)
        {
            Time.TimeScale = 1f;
            LevelManager.Instance.RestartLevel();
        }
    }
}
