using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Hosting;

/// <summary>
/// Where the canvas sits inside a window: scaled uniformly to fit, centred, with bars filling the
/// rest. Maps window pixels back to canvas pixels for the pointer.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 CanvasSize)
{
    public static Letterbox Fit(Vector2 windowSize, Vector2 canvasSize)
    {
        if (canvasSize.X <= 0f || canvasSize.Y <= 0f)
            throw new ArgumentOutOfRangeException(nameof(canvasSize), canvasSize, "the canvas must have an area");
        var scale = MathF.Max(0f, MathF.Min(windowSize.X / canvasSize.X, windowSize.Y / canvasSize.Y));
        var offset = (windowSize - canvasSize * scale) / 2f;
        return new Letterbox(scale, offset, canvasSize);
    }

    /// <summary>The canvas's rectangle in window pixels.</summary>
    public RectF Destination => new(Offset.X, Offset.Y, CanvasSize.X * Scale, CanvasSize.Y * Scale);

    /// <summary>A window position in canvas pixels; points on the bars map outside the canvas.</summary>
    public Vector2 WindowToCanvas(Vector2 window) =>
        Scale > 0f ? (window - Offset) / Scale : Vector2.Zero;

    public Vector2 CanvasToWindow(Vector2 canvas) => Offset + canvas * Scale;
}
