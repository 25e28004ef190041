using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// The settings panel: the vibration toggle (on when vibration is off), the sound toggle (on when muted), the
/// drop-down, and the layout settle of its column.
/// </summary>
public sealed class Setting : SingletonComponent<Setting>
{
    public SceneObject? objMenuSetting;
    public UiToggle? toggle;
    public UiToggle? Music;
    public VerticalLayout? vertical;
    public int checkUpdate1;

    // Showing the saved choices must not write them back: the toggles are set without their change handlers.
    protected override void OnEnabled()
    {
        toggle?.SetIsOnWithoutNotify(!GameData.Vibrate);
        Music?.SetIsOnWithoutNotify(AudioManager.Instance.IsMute);
    }

    protected override void OnFrameUpdate() => LayoutSettle.Step(ref checkUpdate1, vertical);

    public void clickBtnSetting() => objMenuSetting?.SetActive(!objMenuSetting.ActiveInHierarchy);

    public void VibrateOn(bool isOn)
    {
        Log.Info(isOn.ToString());
        GameData.Vibrate = !isOn;
    }

    public void MusicOn(bool isOn) => AudioManager.Instance.Mute(isOn);

    /// <summary>Lays the column out once more, then settles again.</summary>
    public void SetVericalLayout()
    {
        checkUpdate1 = 0;
        if (vertical is not null) vertical.Enabled = true;
    }
}
