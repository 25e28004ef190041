using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// Walks a canvas from its root down: each object's rectangle comes from its parent's, then an enabled layout
/// group on it places its children, then the children follow. Objects without a <see cref="UiRect"/> pass
/// their parent's rectangle through.
/// </summary>
internal static class UiLayoutPass
{
    public static void Run(UiCanvas canvas)
    {
        var root = canvas.CanvasRect;
        var o = canvas.SceneObject;
        if (o.GetComponent<UiRect>() is { } rect)
        {
            rect.ParentRect = root;
            rect.Rect = root;
            rect.LocalToCanvas = Matrix3x2.Identity;
            rect.DrawToCanvas = Matrix3x2.Identity;
        }
        LayOutChildren(o, root, Matrix3x2.Identity, Matrix3x2.Identity);
    }

    private static void LayOut(SceneObject o, RectF parentRect, Matrix3x2 parentHit, Matrix3x2 parentDraw)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.GetComponent<UiCanvas>() is not null) return;
        var rect = o.GetComponent<UiRect>();
        if (rect is null)
        {
            LayOutChildren(o, parentRect, parentHit, parentDraw);
            return;
        }
        var r = rect.RectIn(parentRect);
        rect.ParentRect = parentRect;
        rect.Rect = r;
        var pivot = r.Min + rect.Pivot * r.Size;
        var scale = o.Transform.LocalScale;
        var rotation = o.Transform.LocalEulerAngles.Z;
        rect.LocalToCanvas = UiMath.PivotTransform(pivot, scale, rotation, Vector2.Zero) * parentHit;
        rect.DrawToCanvas = UiMath.PivotTransform(pivot, scale, rotation, rect.VisualOffset) * parentDraw;
        LayOutChildren(o, r, rect.LocalToCanvas, rect.DrawToCanvas);
    }

    private static void LayOutChildren(SceneObject o, RectF rect, Matrix3x2 hit, Matrix3x2 draw)
    {
        var group = o.GetComponent<UiLayoutGroup>();
        if (group is { Enabled: true }) group.Arrange(rect);
        foreach (var child in o.Transform.Children) LayOut(child.SceneObject, rect, hit, draw);
    }
}
