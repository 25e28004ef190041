using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// Fixed proportional metrics (0.54 em a character for Regular, 0.58 em otherwise, one em a line), the same
/// as the headless surface's, so that layout before the first frame is drawn agrees with it.
/// </summary>
public sealed class ProportionalTextMeasurer : ITextMeasurer
{
    public static readonly ProportionalTextMeasurer Instance = new();

    public Vector2 Measure(string text, float size, FontWeight weight)
    {
        var lines = text.Split('\n');
        var longest = lines.Max(l => l.Length);
        var factor = weight == FontWeight.Regular ? 0.54f : 0.58f;
        return new Vector2(longest * size * factor, lines.Length * size);
    }
}
