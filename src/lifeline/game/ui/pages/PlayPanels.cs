using System.Numerics;
using GameTool;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>The panels around play: the start prompt, the diamond-level banner and the home screen.</summary>
internal static class PlayPanels
{
    /// <summary>
    /// The default page's prompt. The whole screen is the start control, so the step itself stays in view: a
    /// breathing "TAP TO PLAY" and the hint sit in the strip under the lowest part of any step, above the
    /// banner, and the skins, shop and settings buttons sit small in the free top-left corner of the top bar.
    /// </summary>
    public static UIPanel Start(SceneObject canvas, PageSet set, HomeSetting settings)
    {
        var panel = PanelClips.Panel(canvas, PageNames.DefaulfPanel, PanelMotion.Fade);
        var o = panel.SceneObject;
        var start = UiKit.Stretched(o, "StartButton");
        UiKit.Image(start, UiSprite.RoundedRect(0f), Color.Clear, raycast: true);
        set.Add(start.AddComponent<UiButton>());
        var prompt = UiKit.OutlinedText(UiKit.Placed(o, "Prompt", new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(760f, 110f)),
            "TAP TO PLAY", 84f);
        prompt.WordWrap = false;
        prompt.RaycastTarget = false;
        prompt.SceneObject.AddComponent<PulseScale>();
        var hint = UiKit.OutlinedText(UiKit.Placed(o, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -205f), new Vector2(900f, 60f)),
            "Drag the hook to the glowing ring", 42f);
        hint.Weight = FontWeight.SemiBold;
        hint.RaycastTarget = false;
        MenuRow(o, set, settings, "", new Vector2(0f, 0f), new Vector2(172f, 88f), 92f, 12f);
        return set.Add(panel);
    }

    /// <summary>The banner of a diamond level, under the top bar during play.</summary>
    public static UIPanel DiamondLevel(SceneObject canvas, PageSet set)
    {
        var rest = new Vector2(0f, 300f);
        var panel = PanelClips.Panel(canvas, PageNames.DiamondLevelPanel, PanelMotion.DropIn, rest);
        var bar = UiKit.Node(panel.SceneObject, PanelClips.BarPath);
        bar.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), rest, new Vector2(700f, 170f));
        var face = UiKit.Image(bar, UiSprite.RoundedRect(40f) with
        {
            GradientBottom = PageStyle.Blue.Bottom,
            ShadowSoftness = 12f,
            ShadowOffset = new Vector2(0f, 8f),
        }, PageStyle.Blue.Top);
        face.EdgeDepth = 12f;
        face.EdgeColor = PageStyle.Blue.Edge;
        UiKit.Gem(bar, "GemIcon", new Vector2(0f, 0.5f), new Vector2(90f, -6f), 110f);
        var title = UiKit.OutlinedText(UiKit.Placed(bar, "Title", new Vector2(0.5f, 0f), new Vector2(50f, 54f), new Vector2(520f, 70f)), "DIAMOND LEVEL", 62f);
        title.WordWrap = false;
        var collected = UiKit.Placed(bar, "Collected", new Vector2(0.5f, 0f), new Vector2(50f, 118f), new Vector2(520f, 50f));
        var label = UiKit.Text(UiKit.Stretched(collected, "Label", 0f, 0f, 160f, 0f), "Gems pay ×3!", 42f, Color.White, FontWeight.SemiBold);
        label.Alignment = UiAlignment.MiddleLeft;
        label.WordWrap = false;
        var count = UiKit.OutlinedText(UiKit.Stretched(collected, "DiamonCollectText", 360f, 0f, 0f, 0f), "0", 46f);
        count.Alignment = UiAlignment.MiddleRight;
        count.SceneObject.AddComponent<TextData>(t => t.diamondData = DiamondData.DiamonCollect);
        return set.Add(panel);
    }

    /// <summary>The home screen: the game's name, play, and the skins, shop and settings buttons.</summary>
    public static UIPanel Home(SceneObject canvas, PageSet set, HomeSetting settings)
    {
        var panel = PanelClips.Panel(canvas, PageNames.HomePanel, PanelMotion.Fade);
        var o = panel.SceneObject;
        // The level shows through the home page, but a press on it is the page's: a clear backdrop takes it,
        // so it neither grabs the hook nor reaches the top bar beneath.
        UiKit.Backdrop(o).Color = PageStyle.Backdrop.WithAlpha(0f);
        var title = UiKit.Placed(o, "Logo", new Vector2(0.5f, 0f), new Vector2(0f, 560f), new Vector2(1000f, 400f));
        var name = UiKit.OutlinedText(UiKit.Placed(title, "Name", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(1000f, 190f)), "LIFELINE", 180f);
        name.EffectDistance = 8f;
        name.WordWrap = false;
        var ribbon = UiKit.Placed(title, "Tagline", new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(560f, 100f));
        UiKit.Image(ribbon, UiSprite.RoundedRect(50f) with { GradientBottom = PageStyle.Orange.Bottom, ShadowSoftness = 10f }, PageStyle.Orange.Top);
        UiKit.OutlinedText(UiKit.Stretched(ribbon, "Label"), "ROPE RESCUE", 54f).WordWrap = false;
        var play = set.Add(UiKit.Button(o, "HomePlayButton", "PLAY", PageStyle.Green, new Vector2(0.5f, 1f), new Vector2(0f, -520f),
            new Vector2(600f, 190f), 84f));
        play.SceneObject.AddComponent<PulseScale>();
        play.OnClick.AddListener(() =>
        {
            play.Time.TimeScale = 1f;
            set.Manager.ShowDefaultPage();
        });
        MenuRow(o, set, settings, "Home", new Vector2(0.5f, 1f), new Vector2(0f, -260f), 150f, 95f);
        return set.Add(panel);
    }

    private static void MenuRow(SceneObject parent, PageSet set, HomeSetting settings, string prefix, Vector2 anchor, Vector2 offset, float diameter, float gap)
    {
        var row = UiKit.Placed(parent, "MenuRow", anchor, offset, new Vector2(diameter * 3f + gap * 2f, diameter + 20f));
        var icon = diameter * 0.61f;
        var skins = set.Add(UiKit.RoundButton(row, prefix + "SkinsButton", PageStyle.Purple, new Vector2(0f, 0.5f), new Vector2(diameter / 2f, 0f), diameter));
        Icons.Person(UiKit.Face(skins), icon);
        skins.OnClick.AddListener(() => set.Manager.ShowPage(PageNames.Skins));
        var shop = set.Add(UiKit.RoundButton(row, prefix + "ShopButton", PageStyle.Blue, new Vector2(0.5f), Vector2.Zero, diameter));
        UiKit.Gem(UiKit.Face(shop), "GemIcon", new Vector2(0.5f), new Vector2(0f, 4f), diameter * 0.57f);
        shop.OnClick.AddListener(() => set.Manager.ShowPage(PageNames.Shop));
        var gear = set.Add(UiKit.RoundButton(row, prefix + "SettingsButton", PageStyle.Grey, new Vector2(1f, 0.5f), new Vector2(-diameter / 2f, 0f), diameter));
        Icons.Gear(UiKit.Face(gear), icon);
        gear.OnClick.AddListener(settings.SettingClick);
    }
}
