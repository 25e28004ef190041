/*
 * Builds the shop page under a given root and returns the ShopMgr that serves it. Build hands
 * BuildWired to Assemble as a callback, and BuildWired creates the background, the header and a
 * column of two cards. Creation order matters: ShopMgr is added after the column and reward label
 * it refers to, but before the WATCH button, whose click is bound to it.
 */
using System.Numerics;
using GameTool;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using static Lifeline.Game.UI.Pages.MetaWidgets;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Fills the shop page: a card paying diamonds for a watched video, and a card of new looks that opens the
/// skins screen. The root is expected to cover the canvas.
/// </summary>
public static class ShopPageContent
{
    public static ShopMgr Build(SceneObject panelRoot) => Assemble(panelRoot, () => BuildWired(panelRoot));

    private static ShopMgr BuildWired(SceneObject panelRoot)
    {
        Image(panelRoot, "Background", Fill(), Color.FromHex("#E9F6FF"), UiSprite.Rectangle with { GradientBottom = Color.FromHex("#C7E6FF") }, raycast: true);
        TopCounter.Build(panelRoot, new Vector2(880f, 110f));
        Button(panelRoot, "BtnBack", At(new Vector2(110f, 110f), new Vector2(130f, 110f)), "<", MetaButtonStyle.Grey, () => UIManager.Instance.ShowPage(MetaPageNames.Home), 64f).Button.SceneObject.AddComponent<AndroidBackButton>();
        Label(panelRoot, "Heading", Centred(110f, new Vector2(500f, 100f)), "SHOP", 84f, MetaLook.Ink);

        // Anchor and pivot are both top centre, so the column's top edge stays 250 pixels below
        // the root's top whatever height ShopSize gives it.
        var shop = Box(panelRoot, "ShopRect", r => r.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 250f), ShopMgr.ShopSize));
        var column = shop.AddComponent<VerticalLayout>(v =>
        {
            v.Spacing = 50f;
            v.ChildAlignment = UiAlignment.TopCenter;
        });

        // Only a size is given, because the VerticalLayout on the column places the cards one
        // under the other.
        var freeCard = Panel(shop, "FreeDiamonds", r => r.SizeDelta = new Vector2(960f, 700f)).SceneObject;
        freeCard.AddComponent<PopIn>();
        Label(freeCard, "Title", Centred(80f, new Vector2(860f, 80f)), "FREE DIAMONDS", 64f, MetaLook.Ink);
        Image(freeCard, "Shine", Centred(300f, new Vector2(400f, 300f)), MetaLook.Gem.WithAlpha(0.18f), UiSprite.Circle());
        // This assignment replaces both coordinates, so the 330 must be repeated. The side gems
        // cover 45 to 195 pixels either side of the centre line and the middle one reaches 105, so
        // they overlap by 60; the middle gem is created last to lie in front.
        Gem(freeCard, "GemLeft", Centred(330f, new Vector2(150f, 150f))).GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-120f, 330f);
        Gem(freeCard, "GemRight", Centred(330f, new Vector2(150f, 150f))).GetComponent<UiRect>()!.AnchoredPosition = new Vector2(120f, 330f);
        Gem(freeCard, "GemMiddle", Centred(280f, new Vector2(210f, 210f)));
        var reward = Label(freeCard, "TextReward", Centred(480f, new Vector2(500f, 110f)), "+50", 100f, MetaLook.Gold, outline: true);
        var shopManager = panelRoot.AddComponent<ShopMgr>(s =>
        {
            s.textReward = reward;
            s.shopRect = shop.GetComponent<UiRect>();
            s.vertical = column;
        });
        var watch = Button(freeCard, "BtnWatch", Centred(610f, new Vector2(560f, 140f)), "WATCH", MetaButtonStyle.Green, shopManager.WatchRewardAds, 60f);
        VideoBadge(watch.Button.SceneObject, r => r.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(80f, -6f), new Vector2(80f, 60f)));

        var looks = Panel(shop, "NewLooks", r => r.SizeDelta = new Vector2(960f, 620f)).SceneObject;
        looks.AddComponent<PopIn>();
        Label(looks, "Title", Centred(80f, new Vector2(860f, 80f)), "NEW LOOKS", 64f, MetaLook.Ink);
        var showcase = new[] { 3, 10, 13 };
        for (var i = 0; i < showcase.Length; i++)
        {
            // Centres fall at 200, 480 and 760, leaving 200 on either side of the 960-wide card.
            var centre = new Vector2(200f + i * 280f, 300f);
            Image(looks, "Halo" + i, At(centre, new Vector2(220f, 220f)), Color.White, SkinArt.Halo(showcase[i]));
            // The callback reads the shared loop variable, so it has to run before i advances; run
            // after the loop it would index showcase[3], past the end.
            Box(looks, "Look" + i, At(centre - new Vector2(0f, 10f), new Vector2(220f, 280f))).AddComponent<SkinPortrait>(p =>
            {
                p.SkinId = showcase[i];
                p.Girl = i == 1;
            });
        }
        Button(looks, "BtnSkins", Centred(530f, new Vector2(520f, 130f)), "SEE SKINS", MetaButtonStyle.Orange, () => UIManager.Instance.ShowPage(MetaPageNames.Skins), 56f);
        return shopManager;
    }
}
