/*
 * Builds the win page's object tree in code and wires it to the components that run it. Build
 * passes the wired build to Assemble; BuildWired adds the shade, the effect, the counter and the
 * ribbon, then one WonPanel. The section builders that follow hang their buttons on that
 * WonPanel's methods and store their views in its fields, so it must exist before they run. Views
 * for later moments are built here too but left inactive. The gem flight comes last, aimed at the
 * caller's counter or at the page's own, and the handles are returned as WinPageParts.
 */
using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using static Lifeline.Game.UI.Pages.MetaWidgets;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Fills the win page: the "LEVEL COMPLETE!" ribbon, the reward view with its claim, multiply and decline
/// buttons, the gift box that opens, the reward-received view, the random-skin offer, and the gem flight to
/// the diamond counter. The panel root is expected to cover the canvas.
/// </summary>
public static class WinPageContent
{
    /// <summary>
    /// The sections take only its Y, to line up on one height; the gem flight uses the whole point
    /// as the base of its start.
    /// </summary>
    public static readonly Vector2 RewardCentre = new(540f, 1000f);

    /// <summary>
    /// Builds into <paramref name="panelRoot"/>. Diamonds fly to <paramref name="diamondCounter"/> when given
    /// (the page set's top bar), otherwise to a counter this page draws itself.
    /// </summary>
    public static WinPageParts Build(SceneObject panelRoot, UiRect? diamondCounter = null) => Assemble(panelRoot, () => BuildWired(panelRoot, diamondCounter));

    private static WinPageParts BuildWired(SceneObject panelRoot, UiRect? diamondCounter)
    {
        // The shade goes in ahead of the win effect, which has to draw above it.
        Image(panelRoot, "Backdrop", Fill(), MetaLook.Backdrop, raycast: true);
        var celebration = Box(panelRoot, "WinEffect", Fill());
        celebration.AddComponent<WinCelebration>();
        // Starts hidden. Activating the object later runs WinCelebration.OnEnabled, which resets
        // its clock, so each showing plays from the beginning.
        celebration.SetActive(false);
        // A counter is built here only when the caller passes none; building one regardless would
        // put a second counter beside the page set's own.
        var target = diamondCounter ?? TopCounter.Build(panelRoot, new Vector2(880f, 110f));
        Ribbon(panelRoot, "LEVEL COMPLETE!", MetaLook.Orange, 400f);

        var won = panelRoot.AddComponent<WonPanel>();
        BuildBonus(panelRoot, won);
        BuildGiftBox(panelRoot, won);
        BuildRewardReceived(panelRoot, won);
        var offerRoot = Box(panelRoot, "RandomSkinLeg", Fill());
        // The root is switched off before the offer is built into it, so the offer stays out of
        // sight until something activates the root.
        offerRoot.SetActive(false);
        var offer = RandomSkinOfferContent.Build(offerRoot);
        won.RandomSkinLeg = offerRoot;

        var (gemObject, gems) = BuildGemFlight(panelRoot, target);
        return new WinPageParts(won, gems, gemObject, offer, celebration);
    }

    /// <summary>A banner across the top of a page.</summary>
    public static UiText Ribbon(SceneObject parent, string title, Color color, float y)
    {
        // The gradient's lower colour is the ribbon's own colour moved a fifth of the way to ink,
        // so any colour passed in gets a matching darker edge.
        var ribbon = Image(parent, "Ribbon", Centred(y, new Vector2(820f, 150f)), color,
            UiSprite.RoundedRect(40f) with { ShadowSoftness = 18f, GradientBottom = Color.Lerp(color, MetaLook.Ink, 0.2f) }).SceneObject;
        ribbon.AddComponent<PopIn>();
        return Label(ribbon, "Title", Fill(), title, 80f, Color.White, FontWeight.Bold, outline: true);
    }

    /// <summary>
    /// Builds the first reward view and hands WonPanel the objects whose visibility or text changes
    /// with the offer. Only the decline button is hidden here; the panel itself stays active.
    /// </summary>
    private static void BuildBonus(SceneObject root, WonPanel won)
    {
        var panel = Panel(root, "BonusPanel", Centred(RewardCentre.Y, new Vector2(860f, 800f))).SceneObject;
        panel.AddComponent<PopIn>();
        Label(panel, "Heading", Centred(90f, new Vector2(700f, 80f)), "REWARD", 60f, MetaLook.Ink);
        Image(panel, "Shine", Centred(290f, new Vector2(330f, 330f)), MetaLook.Gem.WithAlpha(0.18f), UiSprite.Circle());
        Gem(panel, "RewardGem", Centred(290f, new Vector2(220f, 220f)));
        var amount = Label(panel, "RewardAmount", Centred(475f, new Vector2(600f, 110f)), "+0", 100f, MetaLook.Gold, outline: true);
        // The "+0" above is a placeholder. FigureLabel gets a function instead of a number, so the
        // reward is read from GameData when the label asks, not fixed while the page is built.
        panel.AddComponent<FigureLabel>(l =>
        {
            l.text = amount;
            l.prefix = "+";
            l.figure = static () => GameData.DiamondReward;
        });

        // The click handler is passed as null because it needs the button itself, which exists
        // only once this call returns; the listener is added two statements below.
        var multiply = Button(panel, "BtnMultipleDiamond", Centred(640f, new Vector2(620f, 150f)), "GET x2", MetaButtonStyle.Green, null, 64f);
        VideoBadge(multiply.Button.SceneObject, r => r.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(80f, -6f), new Vector2(80f, 60f)));
        multiply.Button.OnClick.AddListener(() => won.WatchAdToClaimReward(multiply.Button));
        won.multipliedFigure = MultipliedFigure(multiply.Button.SceneObject);
        // Sits at the same height as the multiply button, 640, so the two overlap if both are
        // active. Both objects are handed to WonPanel below.
        var claim = Button(panel, "BtnClaim", Centred(640f, new Vector2(520f, 150f)), "CLAIM", MetaButtonStyle.Orange, won.ClaimPlainReward, 64f);
        var decline = TextButton(panel, "BtnRwNoThanks", Centred(765f, new Vector2(400f, 70f)), "No, thanks", won.DeclineMultipliedReward);
        decline.Button.SceneObject.SetActive(false);

        won.bonusPanel = panel;
        won.btnMultipleDiamond = multiply.Button.SceneObject;
        won.txtBtnXReward = multiply.Text;
        won.btnClaim = claim.Button.SceneObject;
        won.btnRwNoThanks = decline.Button.SceneObject;
    }

    /// <summary>A sticker on the multiply button's top corner with the gem and the figure the offer pays.</summary>
    private static TextData MultipliedFigure(SceneObject button)
    {
        // Anchored to the button's top right corner, with the sticker's centre 50 in from the
        // right edge and 16 above the top, so it overhangs the button.
        var sticker = Image(button, "MultiplyFigure", r => r.Place(new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-50f, -16f), new Vector2(230f, 80f)),
            MetaLook.Ink, UiSprite.RoundedRect(40f)).SceneObject;
        var label = GemAmount(sticker, "Figure", Fill(14f), "0", 46f, MetaLook.Gold);
        return label.SceneObject.AddComponent<TextData>(t =>
        {
            t.text = label;
            t.diamondData = DiamondData.Multiply;
        });
    }

    /// <summary>
    /// Builds the gift view, hidden as a whole at the end. The closed box and the gem picture share
    /// one spot and are each inactive too, so activating the panel alone shows neither; one of them
    /// must be activated as well.
    /// </summary>
    private static void BuildGiftBox(SceneObject root, WonPanel won)
    {
        var panel = Panel(root, "OfferPanel", Centred(RewardCentre.Y, new Vector2(860f, 900f))).SceneObject;
        panel.AddComponent<PopIn>();
        won.textOffer = Label(panel, "TextOffer", Centred(90f, new Vector2(760f, 80f)), "YOUR REWARD", 60f, MetaLook.Ink);
        var box = GiftBoxArt.Closed(panel, "BoxReward", Centred(350f, new Vector2(330f, 310f)));
        box.AddComponent<Wobble>();
        box.SetActive(false);
        won.BoxReward = box;
        var picture = Image(panel, "ImageOffer", Centred(350f, new Vector2(300f, 300f)), MetaLook.Gem.WithAlpha(0.2f), UiSprite.Circle());
        Gem(picture.SceneObject, "Gem", Fill(40f));
        picture.SceneObject.SetActive(false);
        won.imageOffer = picture;
        // Written once from the WonPanel constant, so the figure shown follows any change to that
        // constant without an edit here.
        GemAmount(panel, "GiftAmount", Centred(585f, new Vector2(260f, 90f)), WonPanel.GiftBoxDiamonds.ToString(), 76f, MetaLook.Gold);
        var accept = Button(panel, "BtnOpen", Centred(730f, new Vector2(560f, 150f)), "OPEN", MetaButtonStyle.Green, won.ClaimButtonClick, 64f);
        VideoBadge(accept.Button.SceneObject, r => r.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(80f, -6f), new Vector2(80f, 60f)));
        won.txtBtnAccept = accept.Text;
        var decline = TextButton(panel, "BtnNoThanks", Centred(855f, new Vector2(400f, 70f)), "No, thanks", won.NoThanksClick);
        decline.Button.SceneObject.SetActive(false);
        won.btnNoThanks = decline.Button.SceneObject;
        won.offerPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// Builds the view shown after a payout, hidden at first. WonPanel receives the view and its
    /// amount label; the opened box and the gem are plain decoration that nothing else refers to.
    /// </summary>
    private static void BuildRewardReceived(SceneObject root, WonPanel won)
    {
        var view = Box(root, "GetRewardNomal", Centred(RewardCentre.Y, new Vector2(860f, 800f)));
        view.AddComponent<PopIn>();
        GiftBoxArt.Opened(view, "OpenedBox", Centred(380f, new Vector2(340f, 320f)));
        Gem(view, "BurstGem", Centred(150f, new Vector2(190f, 190f)));
        won.diamondReward = Label(view, "DiamondReward", Centred(640f, new Vector2(600f, 130f)), "+0", 120f, MetaLook.Gold, outline: true);
        view.SetActive(false);
        won.getRewardNomal = view;
    }

    private static (SceneObject, GemPanel) BuildGemFlight(SceneObject root, UiRect target)
    {
        var layer = Box(root, "GemPanel", Fill());
        var images = new List<UiRect>();
        for (var i = 0; i < 4; i++)
        {
            // All four gems start at the same point, (540, 1000 - 200) = (540, 800), and stay
            // hidden until the flight uses them.
            var gem = Gem(layer, "FlyingGem" + i, At(RewardCentre + new Vector2(0f, -200f), new Vector2(96f, 96f)));
            gem.SetActive(false);
            images.Add(gem.GetComponent<UiRect>()!);
        }
        var gems = layer.AddComponent<GemPanel>(g =>
        {
            g.target = target;
            // The pop is given to the object holding the target, so the whole counter can move
            // with it; a target without a parent is used itself.
            g.popAnim = target.SceneObject.Parent ?? target.SceneObject;
            g.gemsEffect = images.ToArray();
        });
        return (layer, gems);
    }
}
