/*
 * Fills a triangle over the painter's rectangle, choosing its corners in local coordinates and
 * converting each to canvas space before filling.
 */
using System.Numerics;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>A triangle pointing right (the play sign), or left, filling its rectangle.</summary>
public sealed class UiTriangle : UiGraphic
{
    public bool PointsLeft { get; set; }

    protected override void Draw(UiPainter painter)
    {
        var r = painter.Rect;
        // Swapping the two sides mirrors the shape: for X 0 to 100 the tip is at 100, or at 0 when
        // pointing left.
        var (back, tip) = PointsLeft ? (r.Right, r.X) : (r.X, r.Right);
        painter.Surface.FillTriangle(
            painter.ToCanvas(new Vector2(back, r.Y)),
            painter.ToCanvas(new Vector2(tip, r.Center.Y)),
            painter.ToCanvas(new Vector2(back, r.Bottom)),
            painter.Fade(Color));
    }
}
