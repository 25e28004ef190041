/*
 * Builds five dialogs in the same way: DialogFrame.Make gives a panel and its card, a named
 * content area is registered with the PageSet, placeholder visuals go into it, and the buttons and
 * finally the panel are registered too. The PageSet is the shared result through which other code
 * reaches these parts. Only close buttons get a click listener here; the other buttons are
 * registered without one. Positions are offsets from an anchor to the element's centre, with y
 * growing downwards, so a negative y from a bottom anchor moves up.
 */
using System.Globalization;
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// The win, lose, daily-reward, shop and skins screens. Each card has a named content panel that the reward
/// screens fill; what stands there now is a plain view of the same thing, so the page reads well before they do.
/// </summary>
internal static class RewardPanels
{
    /// <summary>
    /// Size of the main button on the win, lose and daily dialogs; the skip and advert buttons give
    /// their own smaller sizes.
    /// </summary>
    private static readonly Vector2 WideButton = new(620f, PageStyle.ButtonHeight);

    public static UIPanel Win(SceneObject canvas, PageSet set)
    {
        var (panel, card) = DialogFrame.Make(canvas, PageNames.WinPanel, "LEVEL COMPLETE!", PageStyle.Green, new Vector2(920f, 1040f));
        var stars = UiKit.Placed(card, "Stars", new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(600f, 170f));
        // Stars stand at x = -190, 0 and 190, turned by 12, 0 and -12 degrees. The middle one is
        // larger and sits 14 above the row's centre while the others sit 14 below, which forms an
        // arc.
        for (var i = 0; i < 3; i++)
        {
            var big = i == 1;
            var star = UiKit.Placed(stars, "Star" + (i + 1), new Vector2(0.5f), new Vector2((i - 1) * 190f, big ? -14f : 14f),
                new Vector2(big ? 170f : 140f, big ? 170f : 140f));
            star.Transform.LocalEulerAngles = new Vector3(0f, 0f, (1 - i) * 12f);
            star.AddComponent<UiStar>().Color = PageStyle.Gold;
        }
        // Starts at 380 where the other dialogs use 190, because the star row, centred at 260 and
        // 170 high, reaches down to 345.
        var content = set.AddContent(DialogFrame.Content(card, PageNames.WinContent, 380f, 420f));
        RewardLine(content, "You rescued them all!", DiamondData.DiamondReward);
        set.Add(UiKit.Button(card, "WinContinueButton", "CONTINUE", PageStyle.Green, new Vector2(0.5f, 1f), new Vector2(0f, -150f), WideButton));
        return set.Add(panel);
    }

    /// <summary>
    /// Two buttons are stacked from the bottom edge: retry is centred 270 up and 150 high, skip 110
    /// up and 120 high, which leaves 25 between them. Moving or enlarging one means checking that
    /// gap.
    /// </summary>
    public static UIPanel Lose(SceneObject canvas, PageSet set)
    {
        var (panel, card) = DialogFrame.Make(canvas, PageNames.LosePanel, "LEVEL FAILED", PageStyle.Red, new Vector2(900f, 960f));
        var content = set.AddContent(DialogFrame.Content(card, PageNames.LoseContent, 190f, 420f));
        var face = UiKit.Placed(content, "Sad", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(190f, 190f));
        UiKit.Image(face, UiSprite.Circle() with { GradientBottom = PageStyle.Grey.Bottom }, PageStyle.Grey.Top);
        Icons.Person(face, 130f);
        var text = UiKit.Text(UiKit.Placed(content, "Message", new Vector2(0.5f, 0f), new Vector2(0f, 310f), new Vector2(760f, 140f)),
            "Too few people made it.\nGive it another go!", PageStyle.BodySize, PageStyle.Ink, FontWeight.SemiBold);
        text.LineSpacing = 1.15f;
        set.Add(UiKit.Button(card, "LoseRetryButton", "TRY AGAIN", PageStyle.Orange, new Vector2(0.5f, 1f), new Vector2(0f, -270f), WideButton));
        set.Add(UiKit.Button(card, "LoseSkipButton", "SKIP LEVEL", PageStyle.Grey, new Vector2(0.5f, 1f), new Vector2(0f, -110f),
            new Vector2(460f, 120f), 50f));
        return set.Add(panel);
    }

    public static UIPanel DailyReward(SceneObject canvas, PageSet set)
    {
        var (panel, card) = DialogFrame.Make(canvas, PageNames.DailyRewardPanel, "DAILY REWARD", PageStyle.Purple, new Vector2(960f, 1180f));
        var content = set.AddContent(DialogFrame.Content(card, PageNames.DailyRewardContent, 190f, 720f));
        // The first six days fill two rows of three through day % 3 and day / 3: day index 4 gives
        // column 1 and row 1, so x = 0 and y = 360. Names and labels count from 1.
        for (var day = 0; day < 7; day++)
        {
            var last = day == 6;
            // The seventh tile takes a row of its own. Its width of 790 equals the span of the
            // rows above (two steps of 270 plus one tile of 250), so the outer edges line up; its
            // lower edge at 700 stays inside the 720 high content.
            var position = last ? new Vector2(0f, 600f) : new Vector2((day % 3 - 1) * 270f, 110f + day / 3 * 250f);
            var tile = UiKit.Placed(content, "Day" + (day + 1), new Vector2(0.5f, 0f), position, last ? new Vector2(790f, 200f) : new Vector2(250f, 230f));
            UiKit.Image(tile, UiSprite.RoundedRect(28f) with { ShadowSoftness = 6f, ShadowOffset = new Vector2(0f, 5f) }, last ? PageStyle.Gold : PageStyle.CreamShade);
            var label = UiKit.Text(UiKit.Placed(tile, "Label", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(240f, 56f)),
                "DAY " + (day + 1).ToString(CultureInfo.InvariantCulture), 40f, PageStyle.Ink);
            label.WordWrap = false;
            UiKit.Gem(tile, "GemIcon", new Vector2(0.5f, 0f), new Vector2(0f, last ? 128f : 140f), last ? 110f : 96f);
        }
        // Placed on the card and not in the content area, so replacing the content leaves the
        // claim button in place.
        set.Add(UiKit.Button(card, "DailyClaimButton", "CLAIM", PageStyle.Green, new Vector2(0.5f, 1f), new Vector2(0f, -130f), WideButton));
        Closable(card, set, "DailyCloseButton");
        return set.Add(panel);
    }

    public static UIPanel Shop(SceneObject canvas, PageSet set)
    {
        var (panel, card) = DialogFrame.Make(canvas, PageNames.ShopPanel, "SHOP", PageStyle.Blue, new Vector2(920f, 1100f));
        var content = set.AddContent(DialogFrame.Content(card, PageNames.ShopContent, 190f, 820f));
        var offer = UiKit.Placed(content, "FreeDiamonds", new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(760f, 420f));
        UiKit.Image(offer, UiSprite.RoundedRect(36f) with { OutlineWidth = 6f, OutlineColor = PageStyle.CreamShade }, Color.White);
        UiKit.Text(UiKit.Placed(offer, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(700f, 70f)), "FREE DIAMONDS", 54f, PageStyle.Ink).WordWrap = false;
        UiKit.Gem(offer, "GemIcon", new Vector2(0.5f, 0f), new Vector2(-90f, 190f), 150f);
        // Plain text with no TextData behind it, unlike the win page's amount, so it does not
        // follow any diamond figure.
        var amount = UiKit.OutlinedText(UiKit.Placed(offer, "Amount", new Vector2(0.5f, 0f), new Vector2(90f, 190f), new Vector2(220f, 110f)), "+50", 84f);
        amount.WordWrap = false;
        // This button lives inside the offer tile, and so inside the content area; clearing that
        // area would take it away too, although the PageSet has it registered.
        var watch = set.Add(UiKit.Button(offer, "ShopWatchAdButton", "WATCH AD", PageStyle.Orange, new Vector2(0.5f, 1f), new Vector2(0f, -80f),
            new Vector2(460f, 130f), 54f));
        VideoBadge(watch);
        Closable(card, set, "ShopCloseButton");
        return set.Add(panel);
    }

    public static UIPanel Skins(SceneObject canvas, PageSet set)
    {
        var (panel, card) = DialogFrame.Make(canvas, PageNames.SkinsPanel, "SKINS", PageStyle.Purple, new Vector2(960f, 1260f));
        var content = set.AddContent(DialogFrame.Content(card, PageNames.SkinsContent, 190f, 990f));
        // Nine cells in three columns: index 5 gives column 2 and row 1, so x = 285 and y = 490.
        // The last row is centred at 810 and ends at 960, inside the 990 high content; a fourth
        // row would not fit.
        for (var i = 0; i < 9; i++)
        {
            var cell = UiKit.Placed(content, "Cell" + (i + 1), new Vector2(0.5f, 0f), new Vector2((i % 3 - 1) * 285f, 170f + i / 3 * 320f), new Vector2(260f, 300f));
            // The first cell is drawn as worn and the rest as locked by position alone; no saved
            // skin state is read here.
            var owned = i == 0;
            UiKit.Image(cell, UiSprite.RoundedRect(30f) with { ShadowSoftness = 6f, ShadowOffset = new Vector2(0f, 5f) }, owned ? PageStyle.Green.Top : PageStyle.CreamShade);
            var figure = UiKit.Placed(cell, "Figure", new Vector2(0.5f), new Vector2(0f, -20f), new Vector2(170f, 170f));
            UiKit.Image(figure, UiSprite.Circle(), owned ? PageStyle.Green.Bottom : PageStyle.Grey.Top);
            Icons.Person(figure, 120f);
            var label = UiKit.Text(UiKit.Placed(cell, "Label", new Vector2(0.5f, 1f), new Vector2(0f, -42f), new Vector2(240f, 50f)),
                owned ? "WORN" : "LOCKED", 36f, owned ? Color.White : PageStyle.SoftInk);
            label.WordWrap = false;
        }
        Closable(card, set, "SkinsCloseButton");
        return set.Add(panel);
    }

    /// <summary>
    /// Puts a message above a pill with a gem and a number. The figure argument is stored on a
    /// TextData beside the number's text and selects which diamond value it stands for.
    /// </summary>
    private static void RewardLine(SceneObject content, string message, DiamondData figure)
    {
        var text = UiKit.Text(UiKit.Placed(content, "Message", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(760f, 70f)),
            message, PageStyle.BodySize + 4f, PageStyle.Ink, FontWeight.SemiBold);
        text.WordWrap = false;
        var pill = UiKit.Placed(content, "Reward", new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(440f, 170f));
        UiKit.Image(pill, UiSprite.RoundedRect(60f) with { OutlineWidth = 6f, OutlineColor = PageStyle.CreamShade }, Color.White);
        UiKit.Gem(pill, "GemIcon", new Vector2(0f, 0.5f), new Vector2(110f, 0f), 120f);
        // Insets of 190 left and 30 right leave 220 of the 440 wide pill for the number. The gem,
        // centred at 110 and 120 wide, ends at 170, so 20 stays free between them. The "0" is only
        // the starting text.
        var amount = UiKit.OutlinedText(UiKit.Stretched(pill, "Amount", 190f, 0f, 30f, 0f), "0", 92f);
        amount.Alignment = UiAlignment.MiddleLeft;
        amount.WordWrap = false;
        amount.SceneObject.AddComponent<TextData>(t => t.diamondData = figure);
    }

    /// <summary>A small play sign at the left of an ad-reward button's label.</summary>
    private static void VideoBadge(UiButton button)
    {
        // Anchored to the button's left edge, where it covers 28 to 92, so the label needs to stay
        // clear of that strip.
        var badge = UiKit.Placed(button.SceneObject, "Video", new Vector2(0f, 0.5f), new Vector2(60f, -8f), new Vector2(64f, 48f));
        UiKit.Image(badge, UiSprite.RoundedRect(12f), Color.White);
        var play = UiKit.Placed(badge, "Play", new Vector2(0.5f), new Vector2(3f, 0f), new Vector2(22f, 26f));
        play.AddComponent<UiTriangle>().Color = PageStyle.Orange.Bottom;
    }

    /// <summary>
    /// Adds the registered close button that leads back to the previous page. The win and lose
    /// dialogs do not call this, so they get neither the button nor its back-key component.
    /// </summary>
    private static void Closable(SceneObject card, PageSet set, string name)
    {
        var close = set.Add(UiKit.CloseButton(card, name));
        // The method reference reads set.Manager right here, not at click time, so the manager
        // must already be set when the dialogs are built; the lambdas in PlayPanels read it on
        // each click instead.
        close.OnClick.AddListener(set.Manager.ShowPreviousPage);
        close.SceneObject.AddComponent<AndroidBackButton>();
    }
}
