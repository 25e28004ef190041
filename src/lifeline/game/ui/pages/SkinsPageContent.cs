/*
 * Builds the skins screen under a given root and returns the SkinManager that drives it.
 * BuildWired adds the manager first and fills in its references as the widgets come into being:
 * worn character, tabs, three grids of cells, scroll view and message. One index, 0 common, 1
 * rare, 2 legendary, ties together the tabs, pages, cell arrays and rarity colours, so their
 * orders must stay the same. Swiping, arrows, dots and tabs all meet in ScrollSnapRect, while a
 * click on a cell goes to its own CheckUISkins.
 */
using System.Numerics;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using static Lifeline.Game.UI.Pages.MetaWidgets;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Fills the skins screen: the worn character on a pedestal, the rarity tabs, three swiped pages of six cells
/// (price, free-for-an-ad with its red dot, owned, worn), the page dots and arrows, and the "not enough
/// diamonds" message with its watched-ad offer. The root is expected to cover the canvas.
/// </summary>
public static class SkinsPageContent
{
    /// <summary>
    /// Indexed by page number, in the same order as SkinArt.Rarity and the columns array in
    /// BuildWired; changing one order alone would put a name over the wrong skins.
    /// </summary>
    private static readonly string[] PageNames = { "COMMON", "RARE", "LEGENDARY" };

    public static SkinManager Build(SceneObject panelRoot) => Assemble(panelRoot, () => BuildWired(panelRoot));

    private static SkinManager BuildWired(SceneObject panelRoot)
    {
        Image(panelRoot, "Background", Fill(), Color.FromHex("#FFF4E2"), UiSprite.Rectangle with { GradientBottom = Color.FromHex("#FFE2BE") }, raycast: true);
        // Added before the widgets because later steps assign to it and the message's GET button
        // binds to one of its methods. ById returns 19 slots with slot 0 null, so the list is
        // indexed directly by skin id.
        var manager = panelRoot.AddComponent<SkinManager>(m => m.listRewardImage = SkinArt.ById());
        TopCounter.Build(panelRoot, new Vector2(880f, 110f));
        Button(panelRoot, "BtnBack", At(new Vector2(110f, 110f), new Vector2(130f, 110f)), "<", MetaButtonStyle.Grey, () => UIManager.Instance.ShowPage(MetaPageNames.Home), 64f).Button.SceneObject.AddComponent<AndroidBackButton>();
        Label(panelRoot, "Heading", Centred(110f, new Vector2(500f, 100f)), "SKINS", 84f, MetaLook.Ink);

        Image(panelRoot, "Pedestal", Centred(690f, new Vector2(420f, 90f)), Color.FromHex("#E8C9A0"), UiSprite.Circle());
        manager.rewardImage = Image(panelRoot, "RewardImage", Centred(470f, new Vector2(380f, 380f)), Color.White, SkinArt.Halo(1));
        // Centred at 450 and 480 high, the figure ends at 690, the middle of the pedestal. It is
        // created after the pedestal and halo so that it stands in front of them.
        manager.rewardPortrait = Box(panelRoot, "WornCharacter", Centred(450f, new Vector2(340f, 480f))).AddComponent<SkinPortrait>();

        // Holds the highlight object of each tab, not the tab itself; ScrollSnapRect receives the
        // array below.
        var tabs = new SceneObject?[3];
        for (var i = 0; i < 3; i++) tabs[i] = Tab(panelRoot, i);

        // The view starts at 860, exactly where the tabs end (centre 810, half height 50), and
        // runs down to 1670.
        var view = Box(panelRoot, "SkinScroll", r => r.Place(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 860f), new Vector2(1080f, 810f)));
        var content = Box(view, "Content", Fill());
        var contentRect = content.GetComponent<UiRect>()!;
        var pages = new SceneObject[3];
        var columns = new[] { GameConfig.listIdSkinCommon, GameConfig.listIdSkinRare, GameConfig.listIdSkinLegendary };
        var cells = new CheckUISkins[3][];
        for (var p = 0; p < 3; p++)
        {
            // Every page fills the same Content rectangle, so nothing in this method sets the
            // pages side by side.
            var page = Box(content, "Page" + p, Fill());
            var grid = Box(page, "Grid", r => r.Stretch(0f, 20f, 0f, 0f));
            grid.AddComponent<CellGrid>();
            pages[p] = grid;
            // ToArray builds the cells at once, while p still has this page's value; Select alone
            // would create nothing until enumerated.
            cells[p] = columns[p].Select(id => Cell(grid, id, p)).ToArray();
        }
        // Vertical movement is off because the pages are swiped sideways. Without inertia the
        // content does not coast after release, which leaves settling on a page to ScrollSnapRect.
        view.AddComponent<UiScrollView>(s =>
        {
            s.Content = contentRect;
            s.Vertical = false;
            s.Inertia = false;
        });
        // The page arrows and dots sit between the grid and the banner strip, clear of both.
        var dots = Box(panelRoot, "PageDots", Centred(1705f, new Vector2(200f, 40f)));
        for (var i = 0; i < 3; i++)
            Image(dots, "Dot" + i, At(new Vector2(30f + i * 70f, 20f), new Vector2(32f, 32f)), MetaLook.Ink, UiSprite.Circle());
        // Both arrows are made without a click handler; they are handed to ScrollSnapRect below as
        // its previous and next buttons.
        var previous = Button(panelRoot, "BtnPrev", At(new Vector2(330f, 1705f), new Vector2(110f, 80f)), "<", MetaButtonStyle.Grey, null, 60f);
        var next = Button(panelRoot, "BtnNext", At(new Vector2(750f, 1705f), new Vector2(110f, 80f)), ">", MetaButtonStyle.Grey, null, 60f);
        view.AddComponent<ScrollSnapRect>(s =>
        {
            s.prevButton = previous.Button;
            s.nextButton = next.Button;
            s.unselectedPage = UiSprite.Circle() with { GradientBottom = Color.FromHex("#D8C8B0") };
            s.selectedPage = UiSprite.Circle() with { GradientBottom = MetaLook.OrangeEdge, OutlineWidth = 9f, OutlineColor = MetaLook.Orange };
            s.pageSelectionIcons = dots;
            s.checScroll = tabs;
        });
        // The dots were created in Ink. The page sprites carry only a lower gradient colour and an
        // outline, so the image colour still shows in them and is set to white here.
        foreach (var dot in dots.Transform.Children) dot.SceneObject.GetComponent<UiImage>()!.Color = Color.White;

        // These three fields follow the page index: the one ending in Rage takes the rare cells
        // and the one ending in Lenge the legendary ones.
        manager.skinsRandomCommon = cells[0];
        manager.skinsRandomRage = cells[1];
        manager.skinsRandomLenge = cells[2];
        // The manager gets the grids that directly hold the cells, not the page objects around
        // them.
        manager.commonContent = pages[0];
        manager.rareContent = pages[1];
        manager.lengeContent = pages[2];
        manager.scroll = view.GetComponent<UiScrollView>();
        manager.scrollRec = view.GetComponent<UiRect>();
        // Built last so that the message covers everything else on the screen.
        BuildMessage(panelRoot, manager);
        return manager;
    }

    /// <summary>
    /// Builds one rarity tab and returns its "Selected" overlay, so the caller can have the
    /// highlight switched without touching the rest of the tab. Centres fall at 190, 540 and 890,
    /// which leaves 30 pixels between the 320-wide tabs.
    /// </summary>
    private static SceneObject Tab(SceneObject root, int page)
    {
        var centre = new Vector2(190f + page * 350f, 810f);
        var tab = Box(root, "Tab" + page, At(centre, new Vector2(320f, 100f)));
        Image(tab, "Back", Fill(), Color.White.WithAlpha(0.7f), UiSprite.RoundedRect(50f), raycast: true);
        var selected = Image(tab, "Selected", Fill(), MetaLook.RarityColor(page),
            UiSprite.RoundedRect(50f) with { GradientBottom = Color.Lerp(MetaLook.RarityColor(page), MetaLook.Ink, 0.25f), ShadowSoftness = 8f }).SceneObject;
        Label(tab, "Name", Fill(), PageNames[page], 44f, MetaLook.Ink);
        // Child 0 is "Back", so that image must remain the first thing created under the tab.
        var button = tab.AddComponent<UiButton>(b => b.TargetGraphic = tab.Transform.GetChild(0).SceneObject.GetComponent<UiImage>());
        // The ScrollSnapRect is looked up on each click because it does not exist yet when the
        // tabs are built. If none is found, the click does nothing.
        button.OnClick.AddListener(() => root.GetComponentInChildren<ScrollSnapRect>()?.LerpToPage(page));
        return selected;
    }

    /// <summary>
    /// Builds one skin cell with the parts for all its states stacked in the same space, and passes
    /// them to CheckUISkins. No part is hidden here. The position is left at zero because the
    /// CellGrid on the parent arranges the cells.
    /// </summary>
    private static CheckUISkins Cell(SceneObject grid, int id, int rarity)
    {
        var cell = Box(grid, "Skin" + id, At(Vector2.Zero, new Vector2(300f, 370f)));
        // Created first, so it lies at the back and is covered while Background or ImageSelect is
        // shown.
        var soon = Box(cell, "ComingSoon", Fill());
        Image(soon, "Card", Fill(), MetaLook.Grey, UiSprite.RoundedRect(30f));
        Label(soon, "Soon", Fill(), "SOON", 52f, Color.White, outline: true);
        var background = Image(cell, "Background", Fill(), Color.White, MetaLook.RarityBackdrop(rarity) with { ShadowSoftness = 10f }, raycast: true);
        var select = Box(cell, "ImageSelect", Fill());
        Image(select, "Card", Fill(), Color.FromHex("#E9FFF0"), UiSprite.RoundedRect(30f) with { OutlineWidth = 9f, OutlineColor = MetaLook.Green, ShadowSoftness = 10f }, raycast: true);
        // The fractions give about 216 by 215 pixels in a 300 by 370 cell, which keeps the halo
        // nearly round.
        var halo = Image(cell, "ImgSkin", Span(0.14f, 0.08f, 0.86f, 0.66f), Color.White.WithAlpha(0.85f), SkinArt.Halo(id));
        var character = Box(cell, "Character", Span(0.1f, 0.04f, 0.9f, 0.76f));
        var portrait = character.AddComponent<SkinPortrait>(p => p.SkinId = id);
        // Price, free and worn pills share the bottom-centre spot, so only one should show at a
        // time. This one's top is at 370 - 14 - 76 = 280, just where the character's area ends
        // (0.76 of 370, about 281).
        var price = Image(cell, "DiamondButton", r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(240f, 76f)),
            MetaLook.Orange, UiSprite.RoundedRect(38f) with { GradientBottom = MetaLook.OrangeEdge }).SceneObject;
        var priceText = GemAmount(price, "Price", r => r.Stretch(34f, 8f, 24f, 8f), "0", 46f, Color.White);
        var free = Image(cell, "FreeAdButton", r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(240f, 76f)),
            MetaLook.Green, UiSprite.RoundedRect(38f) with { GradientBottom = MetaLook.GreenEdge }).SceneObject;
        VideoBadge(free, r => r.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(52f, 0f), new Vector2(60f, 44f)));
        Label(free, "Free", r => r.Stretch(80f, 0f, 10f, 0f), "FREE", 44f, Color.White, outline: true);
        var redDot = Image(cell, "RedDot", r => r.Place(new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-20f, 20f), new Vector2(44f, 44f)),
            MetaLook.Red, UiSprite.Circle() with { OutlineWidth = 5f, OutlineColor = Color.White }).SceneObject;
        var worn = Image(cell, "CheckSeclectButton", r => r.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(220f, 70f)),
            MetaLook.Green, UiSprite.RoundedRect(35f)).SceneObject;
        Label(worn, "Worn", Fill(), "WEARING", 40f, Color.White, outline: true);
        var skin = cell.AddComponent<CheckUISkins>(c =>
        {
            c.idSkins = id;
            c.comingSoon = soon;
            c.background = background.SceneObject;
            c.character = character;
            c.diamondButton = price;
            c.diamondText = priceText;
            c.freeAdButton = free;
            c.redDot = redDot;
            c.checkSeclectButton = worn;
            c.imageSelect = select;
            c.ImgSkin = halo;
            c.portrait = portrait;
        });
        // The whole cell is a single button. The price and free pills have no handlers of their
        // own, so SellectedSkin receives the click in every state.
        cell.AddComponent<UiButton>(b => b.TargetGraphic = background).OnClick.AddListener(skin.SellectedSkin);
        return skin;
    }

    /// <summary>
    /// Builds the "not enough diamonds" message over the page and gives the manager its panel and
    /// reward text. The full-size shade takes pointer input, so the page beneath cannot be clicked
    /// while the message is open.
    /// </summary>
    private static void BuildMessage(SceneObject root, SkinManager manager)
    {
        var message = Box(root, "MessegerPanel", Fill());
        Image(message, "Shade", Fill(), MetaLook.Backdrop, raycast: true);
        var panel = Panel(message, "Panel", Centred(960f, new Vector2(820f, 640f))).SceneObject;
        panel.AddComponent<PopIn>();
        Label(panel, "Title", Centred(90f, new Vector2(740f, 80f)), "NOT ENOUGH DIAMONDS", 54f, MetaLook.Ink);
        Label(panel, "Body", Centred(190f, new Vector2(740f, 70f)), "Watch a video for free diamonds", 40f, MetaLook.InkSoft, FontWeight.SemiBold);
        manager.messDiamondText = GemAmount(panel, "Reward", Centred(320f, new Vector2(240f, 110f)), "+50", 90f, MetaLook.Gold);
        var watch = Button(panel, "BtnWatch", Centred(490f, new Vector2(520f, 140f)), "GET", MetaButtonStyle.Green, manager.DiamondRewar, 60f);
        VideoBadge(watch.Button.SceneObject, r => r.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(80f, -6f), new Vector2(80f, 60f)));
        Button(panel, "BtnClose", r => r.Place(new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-20f, 20f), new Vector2(100f, 100f)), "X", MetaButtonStyle.Grey,
            () => message.SetActive(false), 52f).Button.SceneObject.AddComponent<AndroidBackButton>();
        // The message starts hidden, and the manager keeps the reference needed to show it. In
        // this class only the close button hides it again; GET just calls the manager.
        message.SetActive(false);
        manager.messegerPanel = message;
    }
}
