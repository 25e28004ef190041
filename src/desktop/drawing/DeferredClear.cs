using Lifeline.Platform.Drawing;
using BlendMode = Lifeline.Platform.Drawing.BlendMode;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// A clear of the whole canvas held back until something is drawn, so that a sky which paints every pixel
/// opaquely can stand in for it: on software GL the clear is a pass over every pixel that the sky repeats.
/// </summary>
internal sealed class DeferredClear
{
    private Color? _pending;

    public void Request(Color color) => _pending = color;

    /// <summary>The clear still owed, once: the caller does it before drawing anything else.</summary>
    public Color? Take()
    {
        var color = _pending;
        _pending = null;
        return color;
    }

    /// <summary>A vertical gradient is about to be drawn: if it covers the whole canvas opaquely, the clear is not needed.</summary>
    public void Gradient(RectF rect, Color top, Color bottom, BlendMode blend)
    {
        if (_pending is null || blend != BlendMode.Alpha || top.A != 255 || bottom.A != 255) return;
        if (rect.X <= 0f && rect.Y <= 0f && rect.Right >= Canvas.Width && rect.Bottom >= Canvas.Height) _pending = null;
    }
}
