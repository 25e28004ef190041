/*
 * Paints straight onto the surface it is given and keeps nothing between calls, so later shapes
 * cover earlier ones and the order of the calls matters. Button places its label through
 * TextCentered, and Paragraph takes its lines from Wrap. Text is measured first and then
 * positioned by its top-left corner.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>The service UI's few drawing moves, in the game's look: white rounded panels with a soft shadow, pressable buttons, Inter text.</summary>
public static class UiPaint
{
    public static readonly Color Ink = new(43, 47, 54);
    public static readonly Color Backdrop = new(10, 14, 22, 150);
    public static readonly Color Orange = new(255, 138, 61);
    public static readonly Color OrangeEdge = new(206, 98, 30);
    public static readonly Color Green = new(60, 196, 107);
    public static readonly Color GreenEdge = new(38, 148, 76);
    public static readonly Color Grey = new(184, 190, 198);
    public static readonly Color GreyEdge = new(136, 143, 152);

    private const float Radius = 36f;
    /// <summary>
    /// Both the height of the visible edge and the distance a pressed face travels; the two must
    /// match for the face to cover the edge exactly.
    /// </summary>
    private const float EdgeDepth = 10f;

    public static void Panel(IDrawSurface surface, RectF rect)
    {
        // The shadow goes first so the white panel covers all but its offset, which reaches 6
        // units right of and 14 below the given rectangle.
        surface.FillRoundedRect(new RectF(rect.X + 6, rect.Y + 14, rect.Width, rect.Height), Radius, new Color(0, 0, 0, 60));
        surface.FillRoundedRect(rect, Radius, Color.White);
    }

    /// <summary>A button with a darker bottom edge that it sinks onto while pressed.</summary>
    public static void Button(IDrawSurface surface, RectF rect, string label, ButtonStyle style, bool pressed)
    {
        var (face, edge) = style switch
        {
            ButtonStyle.Green => (Green, GreenEdge),
            ButtonStyle.Grey => (Grey, GreyEdge),
            _ => (Orange, OrangeEdge),
        };
        // With Y 100 and height 130, the edge spans 110 to 230. The face spans 100 to 220 at rest
        // and 110 to 230 when pressed, hiding the edge; the label is centred in the face and moves
        // with it.
        var sink = pressed ? EdgeDepth : 0f;
        surface.FillRoundedRect(new RectF(rect.X, rect.Y + EdgeDepth, rect.Width, rect.Height - EdgeDepth), Radius * 0.8f, edge);
        var top = new RectF(rect.X, rect.Y + sink, rect.Width, rect.Height - EdgeDepth);
        surface.FillRoundedRect(top, Radius * 0.8f, face);
        TextCentered(surface, label, top, 48f, Color.White, FontWeight.SemiBold);
    }

    public static void TextCentered(IDrawSurface surface, string text, RectF rect, float size, Color color, FontWeight weight)
    {
        if (text.Length == 0) return;
        var measured = surface.MeasureText(text, size, weight);
        surface.Text(text, new Vector2(rect.Center.X - measured.X / 2f, rect.Center.Y - measured.Y / 2f), size, color, weight);
    }

    /// <summary>Draws <paramref name="text"/> broken into lines that fit <paramref name="width"/>, centred on <paramref name="centerX"/>; answers the height used.</summary>
    public static float Paragraph(IDrawSurface surface, string text, float centerX, float top, float width, float size, Color color)
    {
        var y = top;
        foreach (var line in Wrap(surface, text, width, size))
        {
            var measured = surface.MeasureText(line, size, FontWeight.Regular);
            surface.Text(line, new Vector2(centerX - measured.X / 2f, y), size, color, FontWeight.Regular);
            // Each line advances by 1.3 times the size, empty ones too: three lines at size 46
            // return about 179.4. Empty text still counts as one line.
            y += size * 1.3f;
        }
        return y - top;
    }

    private static IEnumerable<string> Wrap(IDrawSurface surface, string text, float width, float size)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            // Dropping empty entries collapses runs of spaces into one.
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // Measured with the size and weight Paragraph draws with, or lines would not fit.
                // A single word wider than the limit is not split; it gets its own line and
                // overflows.
                if (line.Length > 0 && surface.MeasureText(candidate, size, FontWeight.Regular).X > width)
                {
                    yield return line;
                    line = word;
                    continue;
                }
                line = candidate;
            }
            // Emits the last unfinished line; for a blank paragraph this is an empty string, which
            // keeps the gap between line breaks.
            yield return line;
        }
    }
}
