/*
 * Builds the home page in code under one root and connects it to the game. Small components on the
 * root keep the level number, the worn character and the daily button up to date, while the
 * buttons start the level or ask UIManager for another page. Children are added from back to
 * front, starting with the veil. The skins button's dot and the daily button are returned, so that
 * the caller can control them.
 */
using System.Numerics;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using Lifeline.Services;
using static Lifeline.Game.UI.Pages.MetaWidgets;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Fills the home page: the level number, the worn character, the PLAY button (the level flow's start), the
/// skins and shop buttons, settings, the daily reward while it is due, and the promotion cells. The root is
/// expected to cover the canvas over the level scene.
/// </summary>
public static class HomePageContent
{
    public static HomePageParts Build(SceneObject panelRoot, bool withPromotion = true) => Assemble(panelRoot, () => BuildWired(panelRoot, withPromotion));

    private static HomePageParts BuildWired(SceneObject panelRoot, bool withPromotion)
    {
        // The step waits behind the home page: a soft sky veil keeps its hook and platforms from showing
        // through the title and the character, while the scene still reads as being there.
        Image(panelRoot, "Veil", Fill(), MetaLook.HomeVeilTop, UiSprite.Rectangle with { GradientBottom = MetaLook.HomeVeilBottom }, raycast: true);
        TopCounter.Build(panelRoot, new Vector2(880f, 110f));
        var level = Label(panelRoot, "LevelNumber", Centred(520f, new Vector2(800f, 140f)), "LEVEL 1", 120f, Color.White, outline: true);
        // Replaces the "LEVEL 1" text whenever the page is enabled, and again on UpdateDiamond. A
        // change of CurrentLevel alone does not redraw it while the page stays open.
        panelRoot.AddComponent<FigureLabel>(l =>
        {
            l.text = level;
            l.prefix = "LEVEL ";
            l.figure = static () => GameData.CurrentLevel;
        });
        // Added before the character so that it lies behind. It spans 1150 to 1230 down the page
        // and the character's box ends at 960 + 260 = 1220, which puts the feet on it.
        Image(panelRoot, "Pedestal", Centred(1190f, new Vector2(360f, 80f)), MetaLook.Ink.WithAlpha(0.25f), UiSprite.Circle());
        var character = Box(panelRoot, "Character", Centred(960f, new Vector2(360f, 520f))).AddComponent<SkinPortrait>(p => p.Animation = "Wave_01");
        panelRoot.AddComponent<WornSkinPortrait>(w => w.portrait = character);

        // The lambda looks up LevelManager.Instance at the click, not while the page is being
        // built; the page buttons below do the same with UIManager.
        var play = Button(panelRoot, "BtnPlay", Centred(1440f, new Vector2(620f, 190f)), "PLAY", MetaButtonStyle.Orange, () => LevelManager.Instance.StartGame(), 96f);
        play.Button.SceneObject.AddComponent<PopIn>();

        var skins = SideButton(panelRoot, "BtnSkins", new Vector2(120f, 1660f), "SKINS", MetaLook.Purple, MetaLook.PurpleEdge, () => UIManager.Instance.ShowPage(MetaPageNames.Skins));
        SkinGlyph(skins);
        // A child of the skins button, pinned to its top right corner, so it moves with the
        // button.
        var redDot = Image(skins, "RedDot", r => r.Place(new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-14f, 14f), new Vector2(48f, 48f)),
            MetaLook.Red, UiSprite.Circle() with { OutlineWidth = 5f, OutlineColor = Color.White }).SceneObject;
        var shop = SideButton(panelRoot, "BtnShop", new Vector2(320f, 1660f), "SHOP", MetaLook.Green, MetaLook.GreenEdge, () => UIManager.Instance.ShowPage(MetaPageNames.Shop));
        Gem(shop, "Glyph", r => r.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 62f), new Vector2(92f, 92f)));
        // The empty label makes SideButton skip the text, leaving the gear alone on the face.
        var settings = SideButton(panelRoot, "BtnSettings", new Vector2(960f, 1660f), "", MetaLook.Grey, MetaLook.GreyEdge, () => UIManager.Instance.ShowPage(MetaPageNames.Setting));
        GearGlyph(settings);
        var daily = SideButton(panelRoot, "BtnDaily", new Vector2(760f, 1660f), "DAILY", MetaLook.Gold, Color.FromHex("#D89A1C"), () => UIManager.Instance.ShowPage(MetaPageNames.DailyReward));
        CalendarGlyph(daily);
        daily.AddComponent<Wobble>(w => w.degrees = 4f);
        // Sits on the root, not on the daily button: a component on the button would stop getting
        // frame updates once the button was hidden and could not show it again.
        panelRoot.AddComponent<DailyDueButton>(d => d.button = daily);
        if (withPromotion) HomePromotion.AddTo(panelRoot);
        return new HomePageParts(redDot, daily);
    }

    /// <summary>
    /// Makes a 170 by 170 button centred on the given point of the root. It returns the button's
    /// object, so that the caller can add a glyph, dot or motion as children or components.
    /// </summary>
    private static SceneObject SideButton(SceneObject root, string name, Vector2 centre, string label, Color face, Color edge, Action onClick)
    {
        var o = Box(root, name, At(centre, new Vector2(170f, 170f)));
        o.AddComponent<UiImage>(i =>
        {
            i.Sprite = UiSprite.RoundedRect(40f) with { ShadowSoftness = 10f };
            i.Color = face;
            i.EdgeDepth = 12f;
            i.EdgeColor = edge;
        });
        o.AddComponent<UiButton>(b => b.SinkPixels = 8f).OnClick.AddListener(onClick);
        if (label.Length > 0)
            Label(o, "Label", r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(170f, 44f)), label, 36f, Color.White, outline: true);
        return o;
    }

    private static void SkinGlyph(SceneObject button)
    {
        Image(button, "Shirt", Span(0.26f, 0.2f, 0.74f, 0.62f), Color.White, UiSprite.RoundedRect(14f));
        Image(button, "Collar", Span(0.42f, 0.18f, 0.58f, 0.3f), MetaLook.Purple, UiSprite.Circle());
    }

    /// <summary>
    /// Each bar runs through the centre and shows at both ends, so four bars turned by 0, 45, 90
    /// and 135 degrees make eight teeth.
    /// </summary>
    private static void GearGlyph(SceneObject button)
    {
        for (var i = 0; i < 4; i++)
        {
            var tooth = Image(button, "Tooth" + i, Span(0.42f, 0.16f, 0.58f, 0.84f), Color.White, UiSprite.RoundedRect(6f)).SceneObject;
            tooth.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 45f);
        }
        Image(button, "Ring", Span(0.27f, 0.27f, 0.73f, 0.73f), Color.White, UiSprite.Circle());
        // Painted in the settings button's own face colour so that it looks cut through; change
        // both together.
        Image(button, "Hole", Span(0.41f, 0.41f, 0.59f, 0.59f), MetaLook.Grey, UiSprite.Circle());
    }

    /// <summary>
    /// The red strip covers the top of the white page, and the "7" is fixed artwork, not the
    /// current day.
    /// </summary>
    private static void CalendarGlyph(SceneObject button)
    {
        Image(button, "Page", Span(0.24f, 0.2f, 0.76f, 0.66f), Color.White, UiSprite.RoundedRect(10f));
        Image(button, "Top", Span(0.24f, 0.2f, 0.76f, 0.32f), MetaLook.Red, UiSprite.RoundedRect(8f));
        Label(button, "Seven", Span(0.24f, 0.3f, 0.76f, 0.66f), "7", 56f, MetaLook.Ink);
    }
}
