using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// The root of a UI tree, on a root scene object. Its rectangle is the portrait reference canvas (1080 x 1920
/// pixels, y down) that the host letterboxes into the window; canvas pixels are the drawing surface's
/// coordinates. Canvases with a higher <see cref="SortOrder"/> draw later and take the pointer first; among
/// equal orders the later root in the scene is on top.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1080f, 1920f);

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;
    public int SortOrder { get; set; }

    public RectF CanvasRect => new(0f, 0f, ReferenceSize.X, ReferenceSize.Y);
}
