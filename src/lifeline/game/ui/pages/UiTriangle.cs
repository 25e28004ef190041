using System.Numerics;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>A triangle pointing right, filling its rectangle: the play sign.</summary>
public sealed class UiTriangle : UiGraphic
{
    protected override void Draw(UiPainter painter)
    {
        var r = painter.Rect;
        painter.Surface.FillTriangle(
            painter.ToCanvas(new Vector2(r.X, r.Y)),
            painter.ToCanvas(new Vector2(r.Right, r.Center.Y)),
            painter.ToCanvas(new Vector2(r.X, r.Bottom)),
            painter.Fade(Color));
    }
}
