using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>Measures with the fonts of the surface the UI is drawn on.</summary>
public sealed class SurfaceTextMeasurer : ITextMeasurer
{
    public SurfaceTextMeasurer(IDrawSurface surface) => Surface = surface;

    public IDrawSurface Surface { get; }

    public Vector2 Measure(string text, float size, FontWeight weight) => Surface.MeasureText(text, size, weight);
}
