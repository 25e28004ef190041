using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// The list of controls, opened from the settings by a button of its own under the settings card (beside the one
/// for the accessibility choices). It is a panel
/// over the settings page rather than a page, so that closing it, by its button or by Esc, comes back to the
/// settings and closing those goes back where they were opened from.
/// </summary>
internal static class ControlsPanels
{
    /// <summary>Each control and what it does, as the list shows them.</summary>
    public static readonly (string Keys, string Does)[] Lines =
    [
        ("Mouse", "drag the hook into the ring, let go, then hold to send people"),
        ("Tab, arrows", "move the highlight between buttons"),
        ("Enter, Space", "press the highlighted button"),
        ("Esc", "back: close the page, pause during play"),
        ("Enter", "in play: take hold of the hook, let it go"),
        ("Arrows", "in play: move the hook you hold"),
        ("Space", "in play: hold to send people (tap, with tap to start and stop)"),
        ("P / H", "in play: pause / show a hint"),
        ("R / M", "restart the step / sound on or off"),
        ("F11", "fullscreen on and off"),
    ];

    private const float RowHeight = 92f;

    public static UIPanel Panel(SceneObject canvas, PageSet set)
    {
        var (panel, card) = DialogFrame.Make(canvas, PageNames.ControlsPanel, "CONTROLS", PageStyle.Blue, new Vector2(960f, 1240f));
        for (var i = 0; i < Lines.Length; i++)
        {
            var row = UiKit.Placed(card, "Row" + (i + 1), new Vector2(0.5f, 0f), new Vector2(0f, 230f + i * RowHeight), new Vector2(880f, RowHeight - 8f));
            var keys = UiKit.Text(UiKit.Stretched(row, "Keys", 0f, 0f, 620f, 0f), Lines[i].Keys, PageStyle.BodySize - 6f, PageStyle.Ink);
            keys.Alignment = UiAlignment.MiddleLeft;
            var does = UiKit.Text(UiKit.Stretched(row, "Does", 270f, 0f, 0f, 0f), Lines[i].Does, PageStyle.BodySize - 12f, PageStyle.SoftInk, FontWeight.SemiBold);
            does.Alignment = UiAlignment.MiddleLeft;
        }
        var close = set.Add(UiKit.CloseButton(card, "ControlsCloseButton"));
        close.OnClick.AddListener(() => set.Manager.SetPanelVisible(PageNames.ControlsPanel, false));
        close.SceneObject.AddComponent<AndroidBackButton>();
        return set.Add(panel);
    }

    /// <summary>The two buttons under the settings card: the controls list and the accessibility choices.</summary>
    public static void OpenButtons(UIPanel settings, PageSet set)
    {
        OpenButton(settings, set, "ControlsButton", "CONTROLS", -220f, PageNames.ControlsPanel);
        OpenButton(settings, set, "AccessibilityButton", "ACCESSIBILITY", 220f, PageNames.AccessibilityPanel);
    }

    private static void OpenButton(UIPanel settings, PageSet set, string name, string label, float x, string panel)
    {
        var open = set.Add(UiKit.Button(settings.SceneObject, name, label, PageStyle.Grey, new Vector2(0.5f), new Vector2(x, 680f), new Vector2(420f, 130f), 44f));
        open.OnClick.AddListener(() => set.Manager.SetPanelVisible(panel, true));
    }
}
