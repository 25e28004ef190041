/*
 * Builds the daily reward page in code and wires it to one DailyReward component, which is added
 * to the root first because the buttons bind to its methods. Under the root go the calendar panel
 * with its seven tiles and two claim buttons, then a payout layer with a plain view and a skin
 * view. The finished objects are stored in the component's fields, so it can switch views without
 * searching for them by name. The payout layer is built last and left inactive.
 */
using System.Globalization;
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using static Lifeline.Game.UI.Pages.MetaWidgets;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Fills the daily reward page: seven day tiles (claimed, today highlighted, to come; day 3 and day 7 show
/// their skins), the doubled claim for a watched ad, the plain claim that appears after 3 s, and the payout
/// view that is tapped to collect. The root is expected to cover the canvas; collecting needs the scene's gem panel.
/// </summary>
public static class DailyRewardContent
{
    public static DailyReward Build(SceneObject panelRoot) => Assemble(panelRoot, () => BuildWired(panelRoot));

    private static DailyReward BuildWired(SceneObject panelRoot)
    {
        // The skins array holds day seven's halo at index 0 and day three's at index 1, not
        // calendar order; keep it in step with the code that indexes it.
        var daily = panelRoot.AddComponent<DailyReward>(d => d.skins = new UiSprite?[] { SkinArt.Halo(DailyReward.DaySkinSeven), SkinArt.Halo(DailyReward.DaySkinThree) });
        Image(panelRoot, "Backdrop", Fill(), MetaLook.Backdrop, raycast: true);
        var panel = Panel(panelRoot, "DailyPanel", Centred(955f, new Vector2(960f, 1300f))).SceneObject;
        panel.AddComponent<PopIn>();
        WinPageContent.Ribbon(panelRoot, "DAILY REWARD", MetaLook.Purple, 300f);

        // Tiles are added in day order, so an index into listDay is the zero-based day.
        for (var i = 0; i < 7; i++)
        {
            var (centre, size) = TilePlace(i);
            daily.listDay.Add(Tile(panel, i, centre, size));
        }

        var doubled = Button(panel, "BtnX2", Centred(1118f, new Vector2(600f, 150f)), "CLAIM x2", MetaButtonStyle.Green, daily.ClickBtnx2, 64f);
        VideoBadge(doubled.Button.SceneObject, r => r.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(80f, -6f), new Vector2(80f, 60f)));
        var claim = TextButton(panel, "BtnClaim", Centred(1250f, new Vector2(400f, 80f)), "Claim", daily.Clam);
        daily.btnClaim = claim.Button.SceneObject;

        // Covers the whole root rather than the panel, and comes after the panel among the root's
        // children so that it lies over the calendar.
        var payout = Box(panelRoot, "PanelReward", Fill());
        // The payout stands alone: a near-opaque shade keeps the calendar's labels from reading through it.
        Image(payout, "Shade", Fill(), MetaLook.Backdrop.WithAlpha(0.93f), raycast: true);
        var plain = Box(payout, "RewardNomal", Centred(900f, new Vector2(700f, 700f)));
        plain.AddComponent<PopIn>();
        Image(plain, "Rays", Centred(300f, new Vector2(560f, 560f)), MetaLook.Gold.WithAlpha(0.3f), UiSprite.Circle());
        Gem(plain, "Gem", Centred(300f, new Vector2(300f, 300f)));
        var plainAmount = Label(plain, "Amount", Centred(620f, new Vector2(700f, 140f)), "+0", 130f, MetaLook.Gold, outline: true);
        // FigureLabel reads DiamondReward when it is enabled and on each UpdateDiamond event, so
        // the "+0" above is only a starting text; activating the payout shows the current reward.
        plain.AddComponent<FigureLabel>(l =>
        {
            l.text = plainAmount;
            l.prefix = "+";
            l.figure = static () => Level.GameData.DiamondReward;
        });
        var skin = Box(payout, "RewardDay7", Centred(900f, new Vector2(700f, 760f)));
        skin.AddComponent<PopIn>();
        Image(skin, "Rays", Centred(300f, new Vector2(600f, 600f)), MetaLook.Gold.WithAlpha(0.3f), UiSprite.Circle());
        daily.ImgSkinReward = Image(skin, "ImgSkinReward", Centred(300f, new Vector2(380f, 380f)), Color.White, SkinArt.Halo(8));
        daily.skinRewardPortrait = Box(skin, "Character", Centred(290f, new Vector2(300f, 360f))).AddComponent<SkinPortrait>();
        Label(skin, "NewSkin", Centred(545f, new Vector2(700f, 90f)), "NEW SKIN!", 80f, Color.White, outline: true);
        var skinAmount = GemAmount(skin, "Amount", Centred(665f, new Vector2(380f, 110f)), "+0", 96f, MetaLook.Gold);
        skin.AddComponent<FigureLabel>(l =>
        {
            l.text = skinAmount;
            l.prefix = "+";
            l.figure = static () => Level.GameData.DiamondReward;
        });
        Label(payout, "TapHint", Centred(1400f, new Vector2(700f, 80f)), "TAP TO COLLECT", 56f, Color.White, outline: true);
        // The button sits on the full-size payout object itself, so a tap anywhere on the layer
        // collects, not just one on the hint text.
        payout.AddComponent<UiButton>().OnClick.AddListener(daily.ClickTapReward);
        daily.panelReward = payout;
        daily.rewardNomal = plain;
        daily.rewardDay7 = skin;
        payout.SetActive(false);
        return daily;
    }

    /// <summary>
    /// Takes a zero-based day and gives a centre measured from the panel's top left. Days 0 to 5
    /// fill two rows of three: day 4 is column 1, row 1, so its centre is (480, 610). Day 6 gets a
    /// wide tile of its own below them, also centred on 480.
    /// </summary>
    private static (Vector2 Centre, Vector2 Size) TilePlace(int day)
    {
        if (day == 6) return (new Vector2(480f, 905f), new Vector2(860f, 260f));
        var column = day % 3;
        var row = day / 3;
        return (new Vector2(200f + column * 280f, 300f + row * 310f), new Vector2(250f, 280f));
    }

    /// <summary>
    /// Builds one tile with all three of its states present, and hands those states to a DayReward
    /// that can switch between them. The day is zero-based; names and labels add one.
    /// </summary>
    private static DayReward Tile(SceneObject panel, int day, Vector2 centre, Vector2 size)
    {
        var tile = Box(panel, "Day" + (day + 1), At(centre, size));
        // Made before the card and 6% larger on each side, so only a gold rim shows around it.
        var glow = Image(tile, "Today", Span(-0.06f, -0.06f, 1.06f, 1.06f), MetaLook.Gold, UiSprite.RoundedRect(36f) with { ShadowSoftness = 16f }).SceneObject;
        glow.AddComponent<PopIn>();
        Image(tile, "Card", Fill(), Color.White, UiSprite.RoundedRect(28f) with { GradientBottom = Color.FromHex("#EAF3FF"), OutlineWidth = 3f, OutlineColor = MetaLook.CardLine });
        Label(tile, "DayName", r => r.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(size.X, 50f)),
            "DAY " + (day + 1), 40f, MetaLook.Ink);
        var skin = DailyReward.SkinForDay(day);
        // Spans are fractions of the tile, and the last tile is 860 wide instead of 250. Scaling
        // by 0.36 makes its halo 0.54 * 0.36 * 860, about 167 wide, close to the 135 of an
        // ordinary tile, instead of stretching it.
        var pictureWidth = day == 6 ? 0.36f : 1f;
        if (skin > 0)
        {
            // The picture stays above the amount, which takes the tile's lowest quarter.
            Image(tile, "Halo", Span(0.5f - pictureWidth * 0.27f, 0.2f, 0.5f + pictureWidth * 0.27f, 0.7f), Color.White, SkinArt.Halo(skin));
            Box(tile, "Character", Span(0.5f - pictureWidth * 0.36f, 0.17f, 0.5f + pictureWidth * 0.36f, 0.71f)).AddComponent<SkinPortrait>(p => p.SkinId = skin);
        }
        else
        {
            Gem(tile, "Gem", Span(0.28f, 0.24f, 0.72f, 0.66f));
        }
        var amount = DailyReward.PlainPayouts[day].ToString(CultureInfo.InvariantCulture);
        Label(tile, "Amount", r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(size.X, 56f)),
            amount, 48f, MetaLook.GemDeep);
        // Added after the picture and amount so that the shade and tick cover them.
        var claimed = Box(tile, "Oldday", Fill());
        Image(claimed, "Shade", Fill(), MetaLook.Ink.WithAlpha(0.5f), UiSprite.RoundedRect(28f));
        Tick(claimed, "Tick", r => r.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(110f, 110f)));
        // An empty box: a day still to come has no decoration, but DayReward still gets an object
        // for that state.
        var coming = Box(tile, "Nextday", Fill());
        return tile.AddComponent<DayReward>(d =>
        {
            d.oldday = claimed;
            d.today = glow;
            d.nextday = coming;
        });
    }
}
