using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// What a renderer needs to draw itself in one frame: where its object sits on the canvas, the tint of
/// its renderer, and the camera's scale. Matrices are row-vector (point * matrix); canvas pixels are y down.
/// </summary>
public readonly struct RenderContext
{
    public RenderContext(Matrix3x2 localToCanvas, Matrix3x2 worldToCanvas, Color tint, float pixelsPerUnit)
    {
        LocalToCanvas = localToCanvas;
        WorldToCanvas = worldToCanvas;
        Tint = tint;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The object's local x, y (world units, y up) to canvas pixels, including its rotation and scale.</summary>
    public Matrix3x2 LocalToCanvas { get; }

    /// <summary>World x, y to canvas pixels.</summary>
    public Matrix3x2 WorldToCanvas { get; }

    /// <summary>The renderer's colour, to multiply into everything it draws.</summary>
    public Color Tint { get; }

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    public Vector2 LocalToCanvasPoint(Vector2 local) => Vector2.Transform(local, LocalToCanvas);
    public Vector2 WorldToCanvasPoint(Vector2 world) => Vector2.Transform(world, WorldToCanvas);
}
