/*
 * Splits text at line breaks, then fills each line word by word, asking the measurer whether the
 * longer line still fits.
 */
using System.Text;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>Breaks text into lines that fit a width: at line breaks, then greedily between words.</summary>
internal static class TextWrapper
{
    public static List<string> Wrap(string text, float maxWidth, float size, FontWeight weight, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                // The first word goes in unmeasured, so one wider than maxWidth overflows its line
                // instead of being split.
                if (line.Length == 0)
                {
                    line.Append(word);
                    continue;
                }
                var candidate = $"{line} {word}";
                if (measurer.Measure(candidate, size, weight).X <= maxWidth)
                {
                    line.Clear().Append(candidate);
                    continue;
                }
                lines.Add(line.ToString());
                line.Clear().Append(word);
            }
            // Also runs for an empty paragraph, so "a\n\nb" gives three lines and empty text gives
            // one.
            lines.Add(line.ToString());
        }
        return lines;
    }
}
