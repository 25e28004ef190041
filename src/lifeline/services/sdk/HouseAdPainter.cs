/*
 * Paints straight onto the given surface in fixed coordinates for a 1080 by 1920 canvas and keeps
 * no state between frames. The caller decides which ad is up and passes in the countdown, the
 * close button's place and its pressed state, so input and timing stay with the ad network. Both
 * entry points use the same HouseAd content, but only the full-screen one draws its title and art.
 */
using System.Globalization;
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Services;

namespace Lifeline.Services.Sdk;

/// <summary>Draws the simulated ads: the full-screen house ad with its countdown and close button, and the banner strip.</summary>
internal static class HouseAdPainter
{
    /// <summary>
    /// Spans x 90 to 990 and y 330 to 1510; the card's contents are placed relative to it, so
    /// moving it moves them all.
    /// </summary>
    private static readonly RectF Card = new(90, 330, 900, 1180);

    public static void DrawFullScreen(IDrawSurface surface, FullScreenAd ad, RectF closeButton, bool closePressed)
    {
        var content = ad.Content;
        surface.FillRect(new RectF(0, 0, 1080, 1920), new Color(12, 16, 26, 235));
        UiPaint.Panel(surface, Card);
        surface.FillRoundedRect(new RectF(Card.X, Card.Y, Card.Width, 620), 36, content.Accent);
        // Art fills y 390 to 890, inside the accent panel that ends at 950; the title starts below
        // that at 990.
        DrawArt(surface, content, new RectF(Card.X + 150, Card.Y + 60, Card.Width - 300, 500));
        UiPaint.TextCentered(surface, content.Title, new RectF(Card.X, Card.Y + 660, Card.Width, 90), 72, UiPaint.Ink, FontWeight.Bold);
        UiPaint.TextCentered(surface, content.Subtitle, new RectF(Card.X, Card.Y + 760, Card.Width, 60), 44, UiPaint.Ink, FontWeight.Regular);
        UiPaint.Button(surface, new RectF(Card.X + 200, Card.Y + 920, Card.Width - 400, 140), "PLAY NOW", ButtonStyle.Green, false);

        surface.FillRoundedRect(new RectF(40, 80, 110, 60), 14, new Color(255, 255, 255, 220));
        UiPaint.TextCentered(surface, "AD", new RectF(40, 80, 110, 60), 38, UiPaint.Ink, FontWeight.Bold);

        // Rounding up keeps the count at 1 until time is really out: 4.2 left shows 5, and 0.1
        // shows 1.
        var seconds = ((int)MathF.Ceiling(ad.RemainingSeconds)).ToString(CultureInfo.InvariantCulture);
        var note = ad.Kind == FullScreenAdKind.RewardedVideo
            ? ad.Finished ? "Reward earned" : $"Reward in {seconds} s"
            : ad.Finished ? "" : $"Closes in {seconds} s";
        UiPaint.TextCentered(surface, note, new RectF(300, 90, 600, 60), 40, Color.White, FontWeight.SemiBold);

        // The cross follows the rectangle the network tests presses against. Its arms reach about
        // 34 pixels from the centre, within the 55 radius of a 110-wide button.
        var center = closeButton.Center;
        surface.FillCircle(center, closeButton.Width / 2f, closePressed ? UiPaint.GreyEdge : new Color(255, 255, 255, 230));
        const float arm = 24f;
        surface.Line(center - new Vector2(arm, arm), center + new Vector2(arm, arm), 9, UiPaint.Ink);
        surface.Line(center + new Vector2(-arm, arm), center + new Vector2(arm, -arm), 9, UiPaint.Ink);
    }

    public static void DrawBanner(IDrawSurface surface, RectF strip, HouseAd content)
    {
        surface.FillRect(strip, Color.White);
        surface.FillRect(new RectF(strip.X, strip.Y, strip.Width, 4), new Color(0, 0, 0, 40));
        // With the 150-high strip, 25 above and below centres the 100-pixel icon.
        surface.FillRoundedRect(new RectF(strip.X + 24, strip.Y + 25, 100, 100), 20, content.Accent);
        surface.Text("Lifeline: " + content.Subtitle, new Vector2(strip.X + 150, strip.Y + 50), 44, UiPaint.Ink, FontWeight.SemiBold);
        surface.FillRoundedRect(new RectF(strip.Right - 90, strip.Y + 12, 70, 40), 10, UiPaint.Grey);
        UiPaint.TextCentered(surface, "AD", new RectF(strip.Right - 90, strip.Y + 12, 70, 40), 28, Color.White, FontWeight.Bold);
    }

    /// <summary>The promoted game's picture when there is one, else a little rescuer in the skin's colour.</summary>
    private static void DrawArt(IDrawSurface surface, HouseAd content, RectF area)
    {
        // A picture whose Draw returns false also falls through to the figure, so the panel is not
        // left empty.
        if (content.Picture is { } picture && picture.Draw(surface, area)) return;
        var c = area.Center;
        surface.FillCircle(c + new Vector2(0, -110), 110, new Color(255, 224, 189));
        // Mixing in 35% white sets the body apart from the panel, which is filled with the same
        // accent.
        surface.FillRoundedRect(new RectF(c.X - 95, c.Y + 10, 190, 220), 60, Color.Lerp(content.Accent, Color.White, 0.35f));
        surface.FillCircle(c + new Vector2(-38, -120), 14, UiPaint.Ink);
        surface.FillCircle(c + new Vector2(38, -120), 14, UiPaint.Ink);
    }
}
