/*
 * Merges the two event sequences afresh on each call and keeps nothing between calls, so the panel
 * shows what the caller passes in.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>Draws the latest analytics events of both services over the game, newest at the top.</summary>
internal static class RecentEventsPainter
{
    /// <summary>
    /// Sets the panel height as well as the row limit: 60 + 14 * 44 = 676 pixels, even with fewer
    /// events.
    /// </summary>
    private const int Shown = 14;

    public static void Draw(IDrawSurface surface, IEnumerable<TrackedEvent> app, IEnumerable<TrackedEvent> attribution)
    {
        var latest = app.Concat(attribution).OrderByDescending(e => e.TimeUtc).Take(Shown).ToArray();
        var box = new RectF(20, 200, 1040, 60 + Shown * 44);
        surface.FillRoundedRect(box, 20, new Color(15, 20, 30, 190));
        surface.Text("Latest events", new Vector2(box.X + 24, box.Y + 14), 32, Color.Yellow, FontWeight.Bold);
        var y = box.Y + 60;
        foreach (var e in latest)
        {
            // Parameters stand last in the line, so the cut to 69 characters plus an ellipsis
            // takes from them first.
            var parameters = string.Join(", ", e.Parameters.Select(p => $"{p.Key}={p.Value}"));
            var line = $"{e.TimeUtc:HH:mm:ss} {e.Service} {e.Name} {parameters}";
            if (line.Length > 70) line = line[..69] + "…";
            surface.Text(line, new Vector2(box.X + 24, y), 28, Color.White, FontWeight.Regular);
            y += 44;
        }
    }
}
