using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Nested clip rectangles: each one pushed is cut down to the one below it, so content never
/// escapes an outer clip. Popping more than was pushed is ignored, as the headless surface does.
/// </summary>
internal sealed class ClipStack
{
    private readonly Stack<RectF> _clips = new();

    public bool IsEmpty => _clips.Count == 0;

    public void Push(RectF rect) => _clips.Push(IsEmpty ? rect : _clips.Peek().Intersect(rect));

    public void Pop()
    {
        if (!IsEmpty) _clips.Pop();
    }

    public void Clear() => _clips.Clear();

    /// <summary>
    /// The innermost clip in the pixels of a target drawn at <paramref name="targetPixelsPerCanvasPixel"/>,
    /// widened to whole pixels, so any pixel it touches stays drawable.
    /// </summary>
    public PixelRect CurrentPixels(float targetPixelsPerCanvasPixel)
    {
        if (IsEmpty) throw new InvalidOperationException("no clip is active");
        var canvasClip = _clips.Peek();
        var clip = new RectF(canvasClip.X * targetPixelsPerCanvasPixel, canvasClip.Y * targetPixelsPerCanvasPixel,
            canvasClip.Width * targetPixelsPerCanvasPixel, canvasClip.Height * targetPixelsPerCanvasPixel);
        var left = (int)MathF.Floor(clip.X);
        var top = (int)MathF.Floor(clip.Y);
        var right = (int)MathF.Ceiling(clip.Right);
        var bottom = (int)MathF.Ceiling(clip.Bottom);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
