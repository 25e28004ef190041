/*
 * Paints a dimmed backdrop, then a panel with two fixed lines of text; it holds no timer or state
 * of its own.
 */
using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>The short sponsor notice shown before a sponsored rewarded video.</summary>
public sealed class SponsorNotice : ModalServiceView
{
    /// <summary>
    /// Centred across the canvas: 190 + 700 + 190 = 1080. Both text rows are offset from it and
    /// move with it.
    /// </summary>
    private static readonly RectF PanelRect = new(190, 820, 700, 260);

    public override ViewLayer Layer => ViewLayer.Toast;

    public override void Draw(IDrawSurface surface)
    {
        surface.FillRect(new RectF(0, 0, 1080, 1920), UiPaint.Backdrop);
        UiPaint.Panel(surface, PanelRect);
        UiPaint.TextCentered(surface, "A word from our sponsor", new RectF(PanelRect.X, PanelRect.Y + 40, PanelRect.Width, 80), 52, UiPaint.Ink, FontWeight.Bold);
        UiPaint.TextCentered(surface, "Your video starts in a moment", new RectF(PanelRect.X, PanelRect.Y + 140, PanelRect.Width, 60), 40, UiPaint.Ink, FontWeight.Regular);
    }
}
