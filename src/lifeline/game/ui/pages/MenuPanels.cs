/*
 * Builds the pause, settings and rate cards. Each method gets a panel and its card from
 * DialogFrame.Make, fills the card, wires its controls and records the panel in the PageSet, where
 * PageSetBuilder later finds it by name to make up the pages. Navigation goes through set.Manager,
 * and parts that other code needs, such as the pause effect, sliders and toggles, are stored on
 * the set. Pause also wires a button it does not create, so it depends on that button being
 * registered first.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>The pause card, the settings and the rate page.</summary>
internal static class MenuPanels
{
    private static readonly Vector2 WideButton = new(620f, PageStyle.ButtonHeight);

    /// <summary>
    /// The set must already hold "PauseButton": the property reads a dictionary, so a missing entry
    /// throws while the pages are being built.
    /// </summary>
    public static UIPanel Pause(SceneObject canvas, PageSet set, HomeSetting settings)
    {
        // The card's grow and shrink belong to the pause effect, so the panel itself only fades.
        var (panel, card) = DialogFrame.Make(canvas, PageNames.PausePanel, "PAUSED", PageStyle.Orange, new Vector2(800f, 960f), PanelMotion.Fade);
        var effect = card.AddComponent<UiEfect>();
        set.PauseEffect = effect;
        // The four buttons share one anchor and are spaced 190 pixels apart: 250, 440, 630 and
        // 820. A new button needs the same step and a taller card.
        var resume = set.Add(UiKit.Button(card, "ResumeButton", "RESUME", PageStyle.Green, new Vector2(0.5f, 0f), new Vector2(0f, 250f), WideButton));
        resume.OnClick.AddListener(effect.ResumeGame);
        resume.SceneObject.AddComponent<AndroidBackButton>();
        // Only registered, with no handler added here. The level scene connects the restart
        // through set.RestartButton.
        set.Add(UiKit.Button(card, "RestartButton", "RESTART", PageStyle.Orange, new Vector2(0.5f, 0f), new Vector2(0f, 440f), WideButton));
        var home = set.Add(UiKit.Button(card, "HomeButton", "HOME", PageStyle.Blue, new Vector2(0.5f, 0f), new Vector2(0f, 630f), WideButton));
        home.OnClick.AddListener(() => set.Manager.ShowPage(PageNames.Home));
        var gear = set.Add(UiKit.Button(card, "PauseSettingsButton", "SETTINGS", PageStyle.Grey, new Vector2(0.5f, 0f), new Vector2(0f, 820f), WideButton));
        gear.OnClick.AddListener(settings.SettingClick);
        // The button that opens this card lives outside it and gets its handler here, because the
        // effect it calls exists only now.
        set.PauseButton.OnClick.AddListener(effect.PauseGame);
        return set.Add(panel);
    }

    /// <summary>
    /// PageSetBuilder passes the returned panel on to ControlsPanels.OpenButtons, so the card must
    /// be complete when this returns.
    /// </summary>
    public static UIPanel Settings(SceneObject canvas, PageSet set)
    {
        var (panel, card) = DialogFrame.Make(canvas, PageNames.SettingPanel, "SETTINGS", PageStyle.Blue, new Vector2(900f, 1060f));
        var column = DialogFrame.Rows(card);

        set.MusicSlider = UiKit.SliderRow(column, "MusicRow", "Music", 0f);
        set.MusicSlider.SceneObject.AddComponent<SliderAudio>(s => s.isMusic = true);
        // The audio manager is looked up on each change, not captured now, so the card can be
        // built before that instance exists.
        set.MusicSlider.OnValueChanged.AddListener(v => GameTool.AudioManager.Instance.ChangeMusicVolume(v));
        set.EffectsSlider = UiKit.SliderRow(column, "EffectsRow", "Sound effects", 0f);
        set.EffectsSlider.SceneObject.AddComponent<SliderAudio>();
        set.EffectsSlider.OnValueChanged.AddListener(v => GameTool.AudioManager.Instance.ChangeSFXVolume(v));

        var mute = UiKit.ToggleRow(column, "MuteRow", "Mute all", 0f);
        // ToggleRow has to put a ButtonSound on the toggle's object, since a missing one fails
        // here with a null reference. This flag and isVibrate below tell the two toggles'
        // components apart.
        mute.SceneObject.GetComponent<ButtonSound>()!.isAll = true;
        var vibrate = UiKit.ToggleRow(column, "VibrationRow", "Vibration", 0f);
        vibrate.SceneObject.GetComponent<ButtonSound>()!.isVibrate = true;
        var fullscreen = UiKit.ToggleRow(column, "FullscreenRow", "Fullscreen", 0f);
        fullscreen.SceneObject.AddComponent<FullscreenSwitch>();

        // The toggle and the column's layout are handed over in the initializer. The column must
        // carry a VerticalLayout, as the null check is suppressed.
        var setting = card.AddComponent<Setting>(s =>
        {
            s.Music = mute;
            s.vertical = column.GetComponent<VerticalLayout>()!;
        });
        mute.OnValueChanged.AddListener(setting.MusicOn);
        var vibrateSound = vibrate.SceneObject.GetComponent<ButtonSound>()!;
        vibrate.OnValueChanged.AddListener(vibrateSound.VibrateOn);
        set.Setting = setting;
        set.MuteToggle = mute;
        set.VibrationToggle = vibrate;
        set.FullscreenToggle = fullscreen;

        var close = set.Add(UiKit.CloseButton(card, "SettingCloseButton"));
        // Goes back to the page that was showing before, so the card needs no knowledge of who
        // opened it.
        close.OnClick.AddListener(set.Manager.ShowPreviousPage);
        close.SceneObject.AddComponent<AndroidBackButton>();
        return set.Add(panel);
    }

    /// <summary>
    /// Both buttons return to the previous page, but only the yes button also calls the RatePanel
    /// component, which sits on the panel and not on the card.
    /// </summary>
    public static UIPanel Rate(SceneObject canvas, PageSet set)
    {
        var (panel, card) = DialogFrame.Make(canvas, PageNames.RatePanel, "RATE US", PageStyle.Orange, new Vector2(860f, 900f));
        var rate = panel.SceneObject.AddComponent<RatePanel>();
        var text = UiKit.Text(UiKit.Placed(card, "Message", new Vector2(0.5f, 0f), new Vector2(0f, 270f), new Vector2(740f, 150f)),
            "Enjoying Lifeline?\nTell us with five stars!", PageStyle.BodySize + 4f, PageStyle.Ink, FontWeight.SemiBold);
        text.LineSpacing = 1.15f;
        var stars = UiKit.Placed(card, "Stars", new Vector2(0.5f, 0f), new Vector2(0f, 450f), new Vector2(700f, 130f));
        for (var i = 0; i < 5; i++)
        {
            // Centres the row on the middle star: i - 2 runs from -2 to 2, giving x = -272, -136,
            // 0, 136 and 272. Stars 124 wide leave gaps of 12, and the outer edges at 334 stay
            // inside the 350 half width of the row.
            var star = UiKit.Placed(stars, "Star" + (i + 1), new Vector2(0.5f), new Vector2((i - 2) * 136f, 0f), new Vector2(124f, 124f));
            star.AddComponent<UiStar>().Color = PageStyle.Gold;
        }
        var yes = set.Add(UiKit.Button(card, "RateYesButton", "RATE NOW", PageStyle.Green, new Vector2(0.5f, 0f), new Vector2(0f, 650f), WideButton));
        yes.OnClick.AddListener(rate.btnYesRate);
        yes.OnClick.AddListener(set.Manager.ShowPreviousPage);
        var later = set.Add(UiKit.Button(card, "RateLaterButton", "LATER", PageStyle.Grey, new Vector2(0.5f, 0f), new Vector2(0f, 810f),
            new Vector2(420f, 120f), 50f));
        later.OnClick.AddListener(set.Manager.ShowPreviousPage);
        // The back key is tied to the later button, so it leaves the page without calling the rate
        // action.
        later.SceneObject.AddComponent<AndroidBackButton>();
        return set.Add(panel);
    }
}
