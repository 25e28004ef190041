/*
 * Builds the lose card under a given root and returns the RetryCounter that runs on that root.
 * Build keeps the root inactive while BuildWired makes two boxes that fill the same card,
 * ObjRevive and ObjTry, with only the first left active. RetryCounter is given both boxes, the
 * ring and the number, while LosePanelFit watches the revive box and the skip button to size the
 * card. The revive, retry and skip buttons look up LevelManager.Instance when clicked, so building
 * the page does not need a level manager.
 */
using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using static Lifeline.Game.UI.Pages.MetaWidgets;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Fills the lose page: the revive choice with its emptying countdown ring (a watched ad replays the step),
/// and the retry choice with retry and skip. The root is expected to cover the canvas.
/// </summary>
public static class LosePageContent
{
    public static RetryCounter Build(SceneObject panelRoot) => Assemble(panelRoot, () => BuildWired(panelRoot));

    private static RetryCounter BuildWired(SceneObject panelRoot)
    {
        Image(panelRoot, "Backdrop", Fill(), MetaLook.Backdrop, raycast: true);
        WinPageContent.Ribbon(panelRoot, "LEVEL FAILED", Color.FromHex("#8A94A6"), 400f);
        var panel = Panel(panelRoot, "LosePanel", Centred(1020f, new Vector2(860f, 860f))).SceneObject;
        panel.AddComponent<PopIn>();

        var revive = Box(panel, "ObjRevive", Fill());
        Label(revive, "Heading", Centred(90f, new Vector2(700f, 80f)), "CONTINUE?", 60f, MetaLook.Ink);
        Image(revive, "RingBack", Centred(330f, new Vector2(330f, 330f)), Color.FromHex("#EADFCB"), UiSprite.Circle());
        // Drawn over the grey disc of the same size and under the 250 wide cream disc, so the
        // radial fill shows as a band (330 - 250) / 2 = 40 pixels wide. Children draw in creation
        // order, so moving these lines would hide the band.
        var ring = Image(revive, "ImageCounter", Centred(330f, new Vector2(330f, 330f)), MetaLook.Orange, UiSprite.Circle());
        ring.FillMethod = UiFillMethod.Radial;
        Image(revive, "RingInner", Centred(330f, new Vector2(250f, 250f)), UiPanel.Cream, UiSprite.Circle());
        var number = Label(revive, "NumberCounter", Centred(330f, new Vector2(250f, 200f)), "6", 150f, MetaLook.Ink);
        var reviveButton = Button(revive, "BtnRevive", Centred(620f, new Vector2(560f, 150f)), "REVIVE", MetaButtonStyle.Green,
            () => LevelManager.Instance.ReviveLevel(), 64f);
        VideoBadge(reviveButton.Button.SceneObject, r => r.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(80f, -6f), new Vector2(80f, 60f)));

        var retry = Box(panel, "ObjTry", Fill());
        Label(retry, "Heading", Centred(90f, new Vector2(700f, 80f)), "TRY AGAIN", 60f, MetaLook.Ink);
        Label(retry, "Hint", Centred(250f, new Vector2(720f, 140f)), "Bend the rope around\nthe danger!", 48f, MetaLook.InkSoft, FontWeight.SemiBold);
        Button(retry, "BtnRetry", Centred(470f, new Vector2(560f, 150f)), "RETRY", MetaButtonStyle.Orange, () => LevelManager.Instance.RestartLevel(), 64f);
        var skip = Button(retry, "BtnSkip", Centred(660f, new Vector2(500f, 130f)), "SKIP LEVEL", MetaButtonStyle.Grey, () => LevelManager.Instance.SkipLevel(), 52f);
        VideoBadge(skip.Button.SceneObject, r => r.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(64f, -6f), new Vector2(64f, 48f)), MetaLook.Ink);
        // Both boxes fill the card, so without this the retry choice would be drawn over the
        // revive choice.
        retry.SetActive(false);
        panel.AddComponent<LosePanelFit>(f =>
        {
            // The card is 860 high while the revive box is active. After that the skip button's
            // own flag decides: 860 with skip, 640 without it.
            f.revive = revive;
            f.skip = skip.Button.SceneObject;
        });

        var counter = panelRoot.AddComponent<RetryCounter>(c =>
        {
            c.objRevive = revive;
            c.objTry = retry;
            c.imageCounter = ring;
            c.numberCounter = number;
        });
        var decline = TextButton(revive, "BtnNoThanks", Centred(780f, new Vector2(400f, 70f)), "No, thanks", () =>
        {
            revive.SetActive(false);
            retry.SetActive(true);
        });
        // Set after the component was added, because the button is made later. The root is still
        // inactive here, so the counter's enabled hook sees the reference.
        counter.btnNoThanks = decline.Button.SceneObject;
        return counter;
    }
}
