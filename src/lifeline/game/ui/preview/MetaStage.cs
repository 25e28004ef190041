using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Preview;

/// <summary>
/// A stand-alone stage for one meta screen: the level controllers the screens talk to, a sky, and a canvas
/// whose root is handed to a page content builder. Used by the screen previews and the tests.
/// </summary>
public static class MetaStage
{
    /// <summary>Builds the controllers for the current level and step, and answers the canvas root to build a page into.</summary>
    public static SceneObject Build(Engine engine, LevelCatalog catalog)
    {
        var controllers = engine.CreateObject("Controllers");
        controllers.AddComponent<LevelProgressData>(p => p.data = catalog.Progress);
        controllers.AddComponent<LevelManager>(l => l.levelData = catalog.Data);
        StepAudio.Add(controllers);

        var (top, bottom) = StepPalette.Sky(GameData.CurrentLevel);
        var sky = engine.CreateObject("SkyCanvas");
        sky.AddComponent<UiCanvas>(c => c.SortOrder = -10);
        sky.AddComponent<UiRect>(r => r.Stretch());
        var gradient = engine.CreateObject("Sky", sky);
        gradient.AddComponent<UiRect>(r => r.Stretch());
        gradient.AddComponent<UiImage>(i =>
        {
            i.Color = top;
            i.Sprite = UiSprite.Rectangle with { GradientBottom = bottom };
            i.RaycastTarget = false;
        });
        for (var i = 0; i < 5; i++)
        {
            var cloud = engine.CreateObject("Cloud" + i, sky);
            var x = 120f + (i * 257f) % 900f;
            var y = 240f + i * 330f;
            cloud.AddComponent<UiRect>(r => r.Place(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(x, y), new System.Numerics.Vector2(360f, 120f)));
            cloud.AddComponent<UiImage>(im =>
            {
                im.Color = Color.White.WithAlpha(0.35f);
                im.Sprite = UiSprite.RoundedRect(60f);
                im.RaycastTarget = false;
            });
        }

        var canvas = engine.CreateObject("MetaCanvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>(r => r.Stretch());
        var page = engine.CreateObject("Page", canvas);
        page.AddComponent<UiRect>(r => r.Stretch());
        return page;
    }
}
