using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// The rectangle of a UI object, placed inside its parent's rectangle. Canvas pixels, y down: an anchor or
/// pivot of (0, 0) is the top-left corner, (1, 1) the bottom-right. The anchors mark a region of the parent;
/// <see cref="SizeDelta"/> is how much larger than that region this rectangle is, and
/// <see cref="AnchoredPosition"/> is where the pivot sits relative to the anchors' reference point.
/// The object's local scale (x, y) and z rotation (degrees, counter-clockwise on screen) turn the rectangle
/// and its children about the pivot, for drawing and hit testing. The UI system recomputes
/// <see cref="Rect"/> and the matrices after frame updates and after late updates.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>A shift in canvas pixels that applies to drawing only (a pressed button sinking), never to hit tests.</summary>
    public Vector2 VisualOffset { get; set; }

    /// <summary>The rectangle from the last layout, in the same unrotated frame as the parent's <see cref="Rect"/>.</summary>
    public RectF Rect { get; internal set; }

    /// <summary>The parent's rectangle used in the last layout.</summary>
    public RectF ParentRect { get; internal set; }

    /// <summary>Maps this rectangle's frame to canvas pixels, including the scale and rotation of this object and its ancestors.</summary>
    public Matrix3x2 LocalToCanvas { get; internal set; } = Matrix3x2.Identity;

    /// <summary><see cref="LocalToCanvas"/> plus every <see cref="VisualOffset"/> on the way up: where things are drawn.</summary>
    public Matrix3x2 DrawToCanvas { get; internal set; } = Matrix3x2.Identity;

    public Vector2 Size => Rect.Size;

    /// <summary>Fills the parent's rectangle, less the given insets in pixels.</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2(left - (left + right) * Pivot.X, top - (top + bottom) * Pivot.Y);
        return this;
    }

    /// <summary>A fixed-size rectangle anchored at one point of the parent (0..1 each way).</summary>
    public UiRect Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The rectangle this component gives inside <paramref name="parent"/>.</summary>
    public RectF RectIn(RectF parent)
    {
        var anchorMin = parent.Min + AnchorMin * parent.Size;
        var anchorMax = parent.Min + AnchorMax * parent.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
        var min = pivotPoint - Pivot * size;
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The current rectangle, from the last layout's parent rectangle and the values as they are now.</summary>
    public RectF CurrentRect => RectIn(ParentRect);

    /// <summary>The pivot point of <see cref="Rect"/>.</summary>
    public Vector2 PivotPoint => Rect.Min + Pivot * Rect.Size;

    /// <summary>Converts a canvas point into this rectangle's frame.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(LocalToCanvas, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : new Vector2(float.NaN);

    /// <summary>Whether the canvas point lies on the rectangle as scaled and rotated on screen.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => Rect.Contains(CanvasToLocal(canvasPoint));

    /// <summary>The axis-aligned canvas box around the rectangle as drawn.</summary>
    public RectF CanvasBounds => UiMath.Bounds(Rect, DrawToCanvas);
}
