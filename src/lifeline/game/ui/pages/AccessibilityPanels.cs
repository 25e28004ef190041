using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// The accessibility choices, in a panel opened over the settings by a button of its own under the settings card
/// (a panel and not a page, for the same reason as the controls list). Each switch shows the saved choice when the
/// panel opens and saves a change at once.
/// </summary>
internal static class AccessibilityPanels
{
    public static UIPanel Panel(SceneObject canvas, PageSet set)
    {
        var (panel, card) = DialogFrame.Make(canvas, PageNames.AccessibilityPanel, "ACCESSIBILITY", PageStyle.Purple, new Vector2(900f, 960f));
        var column = DialogFrame.Rows(card);
        var motion = UiKit.ToggleRow(column, "ReducedMotionRow", "Reduced motion", 0f);
        motion.OnValueChanged.AddListener(on => AccessibilityOptions.ReducedMotion = on);
        var toggleHold = UiKit.ToggleRow(column, "ToggleHoldRow", "Tap to start and stop", 0f);
        toggleHold.OnValueChanged.AddListener(on => AccessibilityOptions.ToggleHold = on);
        var shapes = UiKit.ToggleRow(column, "StateShapesRow", "Shapes on rope and beams", 0f);
        shapes.OnValueChanged.AddListener(on => AccessibilityOptions.StateShapes = on);
        var textSize = set.Add(UiKit.Button(card, "TextSizeButton", TextSizeLabel(), PageStyle.Blue, new Vector2(0.5f, 1f), new Vector2(0f, -130f),
            new Vector2(640f, 130f), 50f));
        textSize.OnClick.AddListener(() =>
        {
            var sizes = AccessibilityOptions.TextSizes;
            AccessibilityOptions.TextSizePercent = sizes[(Array.IndexOf(sizes, AccessibilityOptions.TextSizePercent) + 1) % sizes.Length];
            ApplyTextSize(canvas.Engine);
            textSize.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<UiText>()!.Text = TextSizeLabel();
        });
        // The rows' sound component would show a volume on these switches; they show their own choices instead.
        foreach (var own in new[] { motion, toggleHold, shapes }) own.SceneObject.GetComponent<ButtonSound>()!.toggle = null;
        panel.SceneObject.AddComponent<AccessibilitySwitches>(s =>
        {
            s.reducedMotion = motion;
            s.toggleHold = toggleHold;
            s.stateShapes = shapes;
        });
        var close = set.Add(UiKit.CloseButton(card, "AccessibilityCloseButton"));
        close.OnClick.AddListener(() => set.Manager.SetPanelVisible(PageNames.AccessibilityPanel, false));
        close.SceneObject.AddComponent<AndroidBackButton>();
        return set.Add(panel);
    }

    /// <summary>Draws every text of the UI at the saved size, where its layout leaves room.</summary>
    public static void ApplyTextSize(Engine engine) => engine.Require<UiSystem>().TextScale = AccessibilityOptions.TextSizePercent / 100f;

    private static string TextSizeLabel() => $"TEXT SIZE {AccessibilityOptions.TextSizePercent} %";
}
