using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using static Lifeline.Game.UI.Pages.MetaWidgets;

namespace Lifeline.Game.UI.Pages;

/// <summary>Draws a gift box from shapes: a red box, a gold ribbon and bow, and a lid that can be thrown open.</summary>
public static class GiftBoxArt
{
    public static readonly Color BoxRed = Color.FromHex("#F2463A");
    public static readonly Color BoxRedDeep = Color.FromHex("#B92A22");

    /// <summary>A closed box filling <paramref name="place"/> (about 1 wide by 0.95 high looks right).</summary>
    public static SceneObject Closed(SceneObject parent, string name, Action<UiRect> place) => Build(parent, name, place, opened: false);

    /// <summary>The same box with its lid flying off and a glow rising from inside.</summary>
    public static SceneObject Opened(SceneObject parent, string name, Action<UiRect> place) => Build(parent, name, place, opened: true);

    private static SceneObject Build(SceneObject parent, string name, Action<UiRect> place, bool opened)
    {
        var box = Box(parent, name, place);
        if (opened)
            Image(box, "Glow", Span(-0.3f, -0.72f, 1.3f, 0.98f), Color.FromHex("#FFE58A").WithAlpha(0.45f), UiSprite.Circle());
        Image(box, "Body", Span(0.06f, 0.38f, 0.94f, 1f), BoxRed, UiSprite.RoundedRect(22f) with { GradientBottom = BoxRedDeep, ShadowSoftness = 16f });
        Image(box, "RibbonDown", Span(0.43f, 0.38f, 0.57f, 1f), MetaLook.Gold);
        var lid = Box(box, "Lid", r => r.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 0f), Vector2.Zero));
        var lidRect = lid.GetComponent<UiRect>()!;
        lidRect.AnchorMin = new Vector2(0f, 0.24f);
        lidRect.AnchorMax = new Vector2(1f, 0.42f);
        lidRect.SizeDelta = Vector2.Zero;
        Image(lid, "Top", Fill(), Color.FromHex("#FF5A4C"), UiSprite.RoundedRect(16f) with { GradientBottom = BoxRed, ShadowSoftness = 8f });
        Image(lid, "Ribbon", Span(0.42f, 0f, 0.58f, 1f), MetaLook.Gold);
        Image(lid, "BowLeft", Span(0.26f, -0.95f, 0.5f, 0.1f), MetaLook.Gold, UiSprite.Circle() with { OutlineWidth = 4f, OutlineColor = Color.FromHex("#D89A1C") });
        Image(lid, "BowRight", Span(0.5f, -0.95f, 0.74f, 0.1f), MetaLook.Gold, UiSprite.Circle() with { OutlineWidth = 4f, OutlineColor = Color.FromHex("#D89A1C") });
        if (opened)
            lid.AddComponent<LidOpen>(l =>
            {
                l.closedPosition = Vector2.Zero;
                l.openPosition = new Vector2(190f, -110f);
            });
        return box;
    }
}
