using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>A modal panel: a dimmed backdrop and a centred cream card with a title ribbon.</summary>
internal static class DialogFrame
{
    public static (UIPanel Panel, SceneObject Card) Make(SceneObject canvas, string name, string title, ButtonColors ribbon, Vector2 cardSize,
        PanelMotion motion = PanelMotion.Pop)
    {
        var panel = PanelClips.Panel(canvas, name, motion);
        UiKit.Backdrop(panel.SceneObject);
        var card = UiKit.Card(panel.SceneObject, PanelClips.CardPath, cardSize, new Vector2(0f, 40f));
        UiKit.TitleRibbon(card, title, ribbon, MathF.Min(cardSize.X - 60f, 760f));
        return (panel, card);
    }

    /// <summary>The card's column under the ribbon, which lays out the rows added to it from the top down.</summary>
    public static SceneObject Rows(SceneObject card)
    {
        var column = UiKit.Stretched(card, "Rows", 0f, 190f, 0f, 60f);
        var layout = column.AddComponent<VerticalLayout>();
        layout.Spacing = 28f;
        layout.ChildAlignment = UiAlignment.TopCenter;
        return column;
    }

    /// <summary>An empty, named area of the card for another screen to fill.</summary>
    public static SceneObject Content(SceneObject card, string name, float top, float height) =>
        UiKit.Placed(card, name, new Vector2(0.5f, 0f), new Vector2(0f, top + height / 2f), new Vector2(card.GetComponent<UiRect>()!.SizeDelta.X - 80f, height));
}
