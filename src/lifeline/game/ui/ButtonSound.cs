using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// Gives the button on its object a click sound, and shows a stored setting on the toggle on its object:
/// vibration (on when vibrating) with <see cref="isVibrate"/>, else "this volume is off", or with
/// <see cref="isAll"/> "everything is muted".
/// </summary>
public sealed class ButtonSound : Component
{
    public UiToggle? toggle;
    public bool isMusic;
    public bool isAll;
    public bool isVibrate;

    protected override void OnCreated()
    {
        toggle = GetComponent<UiToggle>();
        GetComponent<UiButton>()?.OnClick.AddListener(() => AudioManager.Instance.Shot("button", 1f));
    }

    // Showing the saved choice must not write it back, nor act on a switch it does not own (fullscreen): the
    // toggle is set without its change handlers.
    protected override void OnEnabled()
    {
        if (toggle is null) return;
        if (isVibrate)
        {
            toggle.SetIsOnWithoutNotify(GameData.Vibrate);
            return;
        }
        var audio = AudioManager.Instance;
        toggle.SetIsOnWithoutNotify(isAll ? audio.IsMute : (isMusic ? audio.musicVolume : audio.sfxVolume) == 0f);
    }

    public void VibrateOn(bool isOn) => GameData.Vibrate = isOn;
}
