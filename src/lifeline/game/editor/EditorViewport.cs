using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Editor;

/// <summary>
/// The player's portrait view shrunk into a rectangle of the editor's canvas: 10 world units across, centred on
/// (0, 0) as the step's camera is, y up. The banner strip covers the same share of the bottom as in play.
/// </summary>
public readonly record struct EditorViewport(RectF Canvas)
{
    /// <summary>The banner's height on the game's canvas, in canvas pixels.</summary>
    public const float BannerPixels = 150f;

    public const float WorldWidth = 10f;

    public float PixelsPerUnit => Canvas.Width / WorldWidth;

    /// <summary>How much of the game's canvas one pixel of this view stands for.</summary>
    public float Shrink => Canvas.Width / Camera2D.ReferenceCanvasPixels.X;

    public RectF BannerStrip => new(Canvas.X, Canvas.Bottom - BannerPixels * Shrink, Canvas.Width, BannerPixels * Shrink);

    public Vector2 ToCanvas(Vector2 world) => Canvas.Center + new Vector2(world.X, -world.Y) * PixelsPerUnit;

    public Vector2 ToWorld(Vector2 canvas)
    {
        var d = (canvas - Canvas.Center) / PixelsPerUnit;
        return new Vector2(d.X, -d.Y);
    }
}
