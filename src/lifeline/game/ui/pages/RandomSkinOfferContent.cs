/*
 * Builds the object tree of the skin offer and hands its parts to one SkinRandom, which drives
 * them later through its fields and click methods. The component comes first, because buttons and
 * cells need it while they are built; the panel, its three cells and the reward view follow, each
 * stored on it once made. The offer panel and the reward view are siblings under the root, so
 * either can be shown without the other. Each cell has its own ItemSkin, whose click method the
 * cell's button calls.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using static Lifeline.Game.UI.Pages.MetaWidgets;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Fills the random-skin offer: three skin cards (the rare or premium ones glowing), the take buttons, the
/// premium stage's delayed decline, and the reward view showing the new skin. The root covers the canvas;
/// the offer is meant to sit inactive under the win page until the win panel shows it.
/// </summary>
public static class RandomSkinOfferContent
{
    public static SkinRandom Build(SceneObject root) => Assemble(root, () => BuildWired(root));

    private static SkinRandom BuildWired(SceneObject root)
    {
        // Added before any widget, since the buttons below take its methods as click handlers;
        // title, cells, buttons and panels are still unset at this point and are filled in as they
        // are made.
        var offer = root.AddComponent<SkinRandom>(s =>
        {
            s.imgSkins = SkinArt.ByIdMinusOne();
            // Order matters to whoever indexes this array: 0 is the plain card, 1 the premium one.
            s.imgBGs = new UiSprite?[] { SkinArt.PlainCard, SkinArt.PremiumCard };
        });
        var panel = Panel(root, "PanelSkin", Centred(1000f, new Vector2(940f, 1000f))).SceneObject;
        panel.AddComponent<PopIn>();
        offer.title = Label(panel, "Title", Centred(95f, new Vector2(860f, 90f)), "CHOOSE NEW SKIN", 64f, MetaLook.Ink);
        var cells = new ItemSkin[3];
        // Centres fall at x = 170, 470 and 770. With cells 270 wide that leaves 30 between them
        // and 35 at either side of the 940 wide panel.
        for (var i = 0; i < 3; i++) cells[i] = Cell(panel, offer, i, new Vector2(170f + i * 300f, 430f));
        offer.listItemSkins = cells;

        // Both take buttons share the centre line at 760 and the same click method, so they would
        // cover each other if shown together; SkinRandom gets both objects to switch between them.
        var normal = Button(panel, "BtnGetNormal", Centred(760f, new Vector2(520f, 150f)), "GET IT", MetaButtonStyle.Orange, offer.ClickBtnGetIt, 64f);
        var legendary = Button(panel, "BtnGetLegendary", Centred(760f, new Vector2(560f, 150f)), "GET IT", MetaButtonStyle.Green, offer.ClickBtnGetIt, 64f);
        VideoBadge(legendary.Button.SceneObject, r => r.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(80f, -6f), new Vector2(80f, 60f)));
        var decline = TextButton(panel, "BtnNoThanks", Centred(900f, new Vector2(400f, 70f)), "No, thanks", offer.ClosePanel);
        offer.panelSkin = panel;
        offer.btnGetNormal = normal.Button.SceneObject;
        offer.btnGetLegendary = legendary.Button.SceneObject;
        offer.btnNoThanks = decline.Button.SceneObject;

        // Parented to the root and not to the panel, so hiding the panel leaves the reward view
        // free to show.
        var reward = Box(root, "RewardPanel", Centred(1000f, new Vector2(860f, 900f)));
        var card = Box(reward, "RewardCard", Fill());
        // PopIn sits on this inner card, so showing the reward view replays the pop while the
        // outer box keeps its scale.
        card.AddComponent<PopIn>();
        // Rays, halo and skin image share one centre and are added from back to front, shrinking
        // from 640 to 420 to 380 so that each leaves a rim of the one behind.
        Image(card, "Rays", Centred(380f, new Vector2(640f, 640f)), MetaLook.Gold.WithAlpha(0.28f), UiSprite.Circle());
        Image(card, "Halo", Centred(380f, new Vector2(420f, 420f)), Color.White.WithAlpha(0.9f), UiSprite.Circle());
        offer.imgReward = Image(card, "ImgReward", Centred(380f, new Vector2(380f, 380f)), Color.White, SkinArt.Halo(1));
        offer.rewardPortrait = Box(card, "Character", Centred(370f, new Vector2(300f, 360f))).AddComponent<SkinPortrait>();
        Label(card, "NewSkin", Centred(680f, new Vector2(700f, 110f)), "NEW SKIN!", 96f, Color.White, outline: true);
        Button(card, "BtnContinue", Centred(830f, new Vector2(520f, 140f)), "CONTINUE", MetaButtonStyle.Orange, offer.ClickBtnGetItReward, 60f);
        // Hidden only after its content is complete; SkinRandom holds the reference needed to show
        // it.
        reward.SetActive(false);
        offer.rewardPanel = reward;
        return offer;
    }

    /// <summary>
    /// Children are added in drawing order: glow and selection frame behind the card, then the
    /// skin, the tick's holder and the lock. Moving one of these lines changes what covers what.
    /// </summary>
    private static ItemSkin Cell(SceneObject panel, SkinRandom offer, int index, Vector2 centre)
    {
        var cell = Box(panel, "ItemSkin" + index, At(centre, new Vector2(270f, 380f)));
        // Spans are fractions of the cell, and values outside 0 to 1 stick out past it: 12% of 270
        // shows about 32 of glow at each side. The selection frame below reaches out only 5%,
        // about 13.
        var light = Image(cell, "Light", Span(-0.12f, -0.1f, 1.12f, 1.1f), MetaLook.Gold.WithAlpha(0.55f), UiSprite.RoundedRect(44f)).SceneObject;
        var select = Image(cell, "Select", Span(-0.05f, -0.04f, 1.05f, 1.04f), MetaLook.Green, UiSprite.RoundedRect(38f)).SceneObject;
        // This graphic takes the pointer for the whole card and is also the button's target
        // graphic, so it must keep raycast on.
        var background = Image(cell, "BG", Fill(), Color.White, SkinArt.PlainCard, raycast: true);
        var halo = Image(cell, "ImgSkin", Span(0.1f, 0.1f, 0.9f, 0.72f), Color.White, SkinArt.Halo(1));
        var portrait = Box(cell, "Character", Span(0.08f, 0.06f, 0.92f, 0.86f)).AddComponent<SkinPortrait>();
        var mark = Box(select, "Mark", Fill());
        // The frame lies behind the card, so a tick left inside it would be covered. Moving the
        // holder to the cell draws it above the skin, but it no longer follows the frame's active
        // state as a child would; the follower added to the frame below is given the holder for
        // that link.
        mark.SetParent(cell, keepWorldPose: false);
        var locked = Box(cell, "Lock", Fill());
        Image(locked, "Shade", Fill(), MetaLook.Ink.WithAlpha(0.45f), UiSprite.RoundedRect(30f));
        Padlock(locked);
        Tick(mark, "Tick", r => r.Place(new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-14f, 14f), new Vector2(76f, 76f)));
        select.AddComponent<SelectMarkFollower>(f => f.mark = mark);
        var item = cell.AddComponent<ItemSkin>(s =>
        {
            s.BG = background;
            s.ImgSkin = halo;
            s.portrait = portrait;
            s.ObjSelect = select;
            s.objLight = light;
            s.objLock = locked;
        });
        // Added after ItemSkin, because the listener needs that instance; ItemSkin in turn gets
        // the button back.
        var button = cell.AddComponent<UiButton>(b => b.TargetGraphic = background);
        button.OnClick.AddListener(item.OnClickSkin);
        item.button = button;
        return item;
    }

    /// <summary>A padlock badge in the middle of its parent.</summary>
    public static void Padlock(SceneObject parent)
    {
        // All parts are fractions of this 110 by 120 badge. The shackle's sides run down to 0.5
        // while the body starts at 0.38, so the body, drawn later, hides their lower ends and no
        // gap shows.
        var badge = Box(parent, "Padlock", r => r.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(110f, 120f)));
        var steel = Color.FromHex("#E8EDF2");
        Image(badge, "ShackleLeft", Span(0.2f, 0.12f, 0.34f, 0.5f), steel, UiSprite.RoundedRect(7f));
        Image(badge, "ShackleRight", Span(0.66f, 0.12f, 0.8f, 0.5f), steel, UiSprite.RoundedRect(7f));
        Image(badge, "ShackleTop", Span(0.2f, 0f, 0.8f, 0.16f), steel, UiSprite.RoundedRect(9f));
        Image(badge, "Body", Span(0.05f, 0.38f, 0.95f, 1f), Color.FromHex("#FFC53D"), UiSprite.RoundedRect(16f) with { GradientBottom = Color.FromHex("#E29A12") });
        Image(badge, "Keyhole", Span(0.44f, 0.56f, 0.56f, 0.8f), MetaLook.Ink, UiSprite.RoundedRect(6f));
    }
}
