/*
 * Builds the panels shown during play, one method for each, under the given canvas. Each method
 * makes a panel through PanelClips, puts a bar inside it, fills the bar and registers the panel
 * with the PageSet before returning it. The level panel also leaves its step display in the set's
 * Progress. Texts such as "LEVEL 1" and "0" are starting values, which the attached TextData and
 * ProgressLevelUI components are there to replace.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>The top bar of play: the level and its step dots, the diamond counter, the pause button and the hint button.</summary>
internal static class HudPanels
{
    /// <summary>
    /// The bars' resting height, given both to the drop-in motion and to the bar's own placement,
    /// so the two agree on where the bar ends up.
    /// </summary>
    private static readonly Vector2 LevelBarRest = new(0f, 40f);
    private static readonly Vector2 CornerRest = new(0f, 40f);

    public static UIPanel Level(SceneObject canvas, PageSet set)
    {
        var panel = PanelClips.Panel(canvas, PageNames.LevelHud, PanelMotion.DropIn, LevelBarRest);
        // The node takes its name from the PanelClips constant, so the bar is found where the
        // motion expects it; a literal name here could drift from it.
        var bar = UiKit.Node(panel.SceneObject, PanelClips.BarPath);
        bar.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), LevelBarRest, new Vector2(520f, 230f));
        var title = UiKit.OutlinedText(UiKit.Placed(bar, "LevelText", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(520f, 100f)), "LEVEL 1", 78f);
        title.WordWrap = false;
        // Looks the text up by the name given two lines above; renaming one without the other
        // makes Find fail here.
        bar.Transform.Find("LevelText")!.SceneObject.AddComponent<TextData>(t => t.diamondData = DiamondData.CurrentLevel);
        set.Progress = Dots(bar);
        return set.Add(panel);
    }

    public static UIPanel Diamonds(SceneObject canvas, PageSet set)
    {
        var panel = PanelClips.Panel(canvas, PageNames.DiamondHud, PanelMotion.DropIn, CornerRest);
        var bar = UiKit.Node(panel.SceneObject, PanelClips.BarPath);
        // Anchor and pivot are both the top right corner, so the -36 leaves a margin of 36 at the
        // right edge.
        bar.GetComponent<UiRect>()!.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), CornerRest + new Vector2(-36f, 0f), new Vector2(290f, 110f));
        UiKit.Image(bar, UiSprite.RoundedRect(55f) with { ShadowSoftness = 10f, ShadowOffset = new Vector2(0f, 6f) }, new Color(40, 30, 70, 150));
        UiKit.Gem(bar, "GemIcon", new Vector2(0f, 0.5f), new Vector2(62f, 0f), 96f);
        // The gem is 96 wide and centred on 62, so it ends at 110; the inset of 118 keeps the
        // digits clear of it. With right alignment a longer number grows towards the gem.
        var count = UiKit.OutlinedText(UiKit.Stretched(bar, "DiamondText", 118f, 0f, 28f, 0f), "0", 64f);
        count.Alignment = UiAlignment.MiddleRight;
        count.WordWrap = false;
        count.SceneObject.AddComponent<TextData>(t => t.diamondData = DiamondData.TotalDiamond);
        return set.Add(panel);
    }

    public static UIPanel Pause(SceneObject canvas, PageSet set)
    {
        var panel = PanelClips.Panel(canvas, PageNames.PauseHud, PanelMotion.DropIn, CornerRest);
        var bar = UiKit.Node(panel.SceneObject, PanelClips.BarPath);
        bar.GetComponent<UiRect>()!.Place(Vector2.Zero, Vector2.Zero, CornerRest + new Vector2(36f, 0f), new Vector2(130f, 130f));
        var button = UiKit.RoundButton(bar, "PauseButton", PageStyle.Orange, new Vector2(0.5f), Vector2.Zero, 118f);
        Icons.Pause(UiKit.Face(button));
        button.SceneObject.AddComponent<AndroidBackButton>();
        // No click handler is attached here; the button is only registered with the set.
        set.Add(button);
        return set.Add(panel);
    }

    /// <summary>The hint button under the diamond counter, clear of the black hole on the left, with the label that says what the next hint costs.</summary>
    public static UIPanel Hint(SceneObject canvas, PageSet set)
    {
        var panel = PanelClips.Panel(canvas, PageNames.HintHud, PanelMotion.Fade);
        // Placed by its centre: it spans 205 to 395 down the screen, while the diamond bar ends at
        // 40 + 110 = 150, so the two don't touch.
        var bar = UiKit.Placed(panel.SceneObject, "Bar", new Vector2(1f, 0f), new Vector2(-101f, 300f), new Vector2(150f, 190f));
        var button = UiKit.RoundButton(bar, "HintButton", PageStyle.Green, new Vector2(0.5f, 0f), new Vector2(0f, 62f), 118f);
        Icons.Bulb(UiKit.Face(button), 72f);
        set.Add(button);
        var price = UiKit.OutlinedText(UiKit.Placed(bar, "HintPrice", new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(150f, 44f)), "FREE", 34f);
        price.WordWrap = false;
        // Keeps the label from taking pointer hits; only the button reacts.
        price.RaycastTarget = false;
        return set.Add(panel);
    }

    /// <summary>
    /// Builds the row as current level, three steps, next level; the layout follows the order in
    /// which they are added. The widths come to 2 * 92 + 3 * 76 + 4 * 14 = 468, which fits the
    /// row's 500.
    /// </summary>
    private static ProgressLevelUI Dots(SceneObject bar)
    {
        var row = UiKit.Placed(bar, "Steps", new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(500f, 96f));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 14f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        var play = Badge(row, "LevelPlay", PageStyle.Orange);
        var reached = UiSprite.Circle() with
        {
            GradientBottom = PageStyle.Orange.Bottom,
            OutlineWidth = 6f,
            OutlineColor = Color.White,
            NativeSize = new Vector2(50f, 50f),
        };
        var ahead = UiSprite.Circle() with { OutlineWidth = 6f, OutlineColor = new Color(255, 255, 255, 200), NativeSize = new Vector2(38f, 38f) };
        // The two arrays run in parallel: the same index is the same step.
        var dots = new UiImage[3];
        var markers = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            var holder = UiKit.Node(row, "Step" + (i + 1));
            // The holder's size is fixed at 76, so a dot changing between the 38 and 50 sprites
            // does not shift its neighbours.
            holder.GetComponent<UiRect>()!.SizeDelta = new Vector2(76f, 76f);
            var marker = UiKit.Placed(holder, "Current", new Vector2(0.5f), Vector2.Zero, new Vector2(78f, 78f));
            UiKit.Image(marker, UiSprite.Circle(), new Color(255, 255, 255, 120));
            var dot = UiKit.Placed(holder, "Dot", new Vector2(0.5f), Vector2.Zero, new Vector2(38f, 38f));
            dots[i] = UiKit.Image(dot, ahead, new Color(90, 80, 110));
            dots[i].Color = Color.White;
            markers[i] = marker;
        }
        var next = Badge(row, "LevelNext", PageStyle.Grey);
        return bar.AddComponent<ProgressLevelUI>(p =>
        {
            p.pointsLevel = dots;
            p.levelCurrents = markers;
            // Order matters to whoever indexes this: reached first, ahead second.
            p.spritesPointLevel = [reached, ahead];
            p.levelPlay = play;
            p.levelNext = next;
            p.horizontal = layout;
        });
    }

    /// <summary>
    /// Returns the number's text rather than the badge, because ProgressLevelUI needs the text.
    /// </summary>
    private static UiText Badge(SceneObject row, string name, ButtonColors colors)
    {
        var badge = UiKit.Node(row, name);
        badge.GetComponent<UiRect>()!.SizeDelta = new Vector2(92f, 92f);
        UiKit.Image(badge, UiSprite.Circle() with { GradientBottom = colors.Bottom, OutlineWidth = 6f, OutlineColor = Color.White }, colors.Top);
        var text = UiKit.OutlinedText(UiKit.Stretched(badge, "Number"), "1", 46f);
        text.WordWrap = false;
        return text;
    }
}
