using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>Measures one line or block of text; width and height in canvas pixels.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float size, FontWeight weight);
}
