/*
 * Draws a gem from flat shapes placed by fractions of its rectangle, so it stretches with any
 * size. Shapes are painted back to front, and their colours come from PageStyle and a fixed white,
 * not from the component's own Color.
 */
using System.Numerics;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>A cut diamond filling its rectangle: a light crown over a deeper pavilion, with a glint.</summary>
public sealed class UiGem : UiGraphic
{
    protected override void Draw(UiPainter painter)
    {
        var r = painter.Rect;
        var surface = painter.Surface;
        Vector2 At(float x, float y) => painter.ToCanvas(new Vector2(r.X + r.Width * x, r.Y + r.Height * y));
        var girdleLeft = At(0f, 0.34f);
        var girdleRight = At(1f, 0.34f);
        var tip = At(0.5f, 1f);
        Span<Vector2> crown = [At(0.24f, 0.04f), At(0.76f, 0.04f), girdleRight, girdleLeft];
        surface.FillConvexPolygon(crown, painter.Fade(PageStyle.GemLight));
        surface.FillTriangle(girdleLeft, girdleRight, tip, painter.Fade(PageStyle.Gem));
        // Repaints the right half of the pavilion in a deeper shade, so it must follow the full
        // triangle.
        surface.FillTriangle(At(0.5f, 0.34f), girdleRight, tip, painter.Fade(PageStyle.GemDeep));
        Span<Vector2> facet = [At(0.36f, 0.04f), At(0.64f, 0.04f), At(0.72f, 0.34f), At(0.28f, 0.34f)];
        surface.FillConvexPolygon(facet, painter.Fade(PageStyle.Gem.WithAlpha(0.55f)));
        // Points are converted by ToCanvas but a radius is not, hence the multiplication by Scale.
        surface.FillCircle(At(0.3f, 0.16f), r.Width * 0.07f * painter.Scale, painter.Fade(Lifeline.Platform.Drawing.Color.White.WithAlpha(0.9f)));
    }
}
