/*
 * Builds the play screen's objects in code: a canvas holding the level label and a full-size panel
 * with the start button. The button calls the given level's StartGame, and the panel is handed to
 * that level through DefaulfPanel. The label hangs on the canvas, not on the panel, so it does not
 * go with the panel if that is hidden.
 */
using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Interim;

// Interim play HUD (a start control and the level label); replaced by the page set.
public static class InterimHud
{
    public const string StartButtonName = "StartButton";

    public static void Build(Engine engine, LevelManager level)
    {
        var canvas = engine.CreateObject("HudCanvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>(r => r.Stretch());

        var label = engine.CreateObject("LevelLabel", canvas);
        label.AddComponent<UiRect>(r => r.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(600f, 90f)));
        label.AddComponent<UiText>(t =>
        {
            // Read once, when the HUD is built; a later change of CurrentLevel does not update
            // this text by itself.
            t.Text = "LEVEL " + GameData.CurrentLevel;
            t.FontSize = 64f;
            t.Weight = FontWeight.Bold;
            t.Color = Color.White;
            t.Effect = UiTextEffect.Outline;
        });

        var start = engine.CreateObject("DefaulfPanel", canvas);
        start.AddComponent<UiRect>(r => r.Stretch());
        var button = engine.CreateObject(StartButtonName, start);
        button.AddComponent<UiRect>(r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(520f, 140f)));
        button.AddComponent<UiImage>(i =>
        {
            i.Sprite = UiSprite.RoundedRect(40f);
            i.Color = Color.FromHex("#FF9A2E");
            i.EdgeDepth = 14f;
            i.EdgeColor = Color.FromHex("#C9661A");
        });
        // Bound to the LevelManager passed in, so a different instance would need its own HUD or
        // listener.
        button.AddComponent<UiButton>(b => b.OnClick.AddListener(level.StartGame));
        var text = engine.CreateObject("Text", button);
        text.AddComponent<UiRect>(r => r.Stretch());
        text.AddComponent<UiText>(t =>
        {
            t.Text = "PLAY";
            t.FontSize = 72f;
            t.Weight = FontWeight.Bold;
            t.Color = Color.White;
            // The caption covers the whole button, so it is kept out of hit testing to let presses
            // reach the button.
            t.RaycastTarget = false;
        });
        level.DefaulfPanel = start;
    }
}
