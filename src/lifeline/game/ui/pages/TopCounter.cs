using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using static Lifeline.Game.UI.Pages.MetaWidgets;

namespace Lifeline.Game.UI.Pages;

/// <summary>The diamond total in a pill at the top right, the place diamonds fly to.</summary>
public static class TopCounter
{
    /// <summary>Builds the pill and answers its gem icon, the flight target.</summary>
    public static UiRect Build(SceneObject parent, Vector2 centre)
    {
        var pill = Image(parent, "DiamondCounter", At(centre, new Vector2(300f, 96f)), MetaLook.Ink.WithAlpha(0.72f), UiSprite.RoundedRect(48f)).SceneObject;
        var gem = Gem(pill, "CounterGem", r => r.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(48f, 0f), new Vector2(92f, 92f)));
        var text = Label(pill, "Total", r => r.Stretch(100f, 0f, 24f, 0f), "0", 54f, Color.White, alignment: UiAlignment.MiddleRight);
        pill.AddComponent<FigureLabel>(l => l.text = text);
        return gem.GetComponent<UiRect>()!;
    }
}
