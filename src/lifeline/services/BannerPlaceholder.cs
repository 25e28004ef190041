using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>The grey strip that stands where the banner would be, in preview mode.</summary>
public sealed class BannerPlaceholder : ServiceView
{
    public override ViewLayer Layer => ViewLayer.Banner;

    public override void Draw(IDrawSurface surface)
    {
        var strip = new RectF(0, 1770, 1080, 150);
        surface.FillRect(strip, UiPaint.Grey);
        UiPaint.TextCentered(surface, "Banner ad (preview)", strip, 44, Color.White, FontWeight.SemiBold);
    }
}
