using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// Places the active children that have a <see cref="UiRect"/> in a row or column, at each layout while
/// enabled. A child is anchored at the parent's top-left corner and its position and size are written, so a
/// layout that is disabled afterwards leaves the children where it put them. Along the main axis, a
/// controlled size is the child's preferred size (its <see cref="IPreferredSize"/>, else its current size)
/// plus, with force-expand, an equal share of the space left; an uncontrolled child keeps its size and, with
/// force-expand, sits aligned in an equally widened slot. Across, a controlled size is the full inner size
/// with force-expand, else the preferred size. What is left over is distributed by <see cref="ChildAlignment"/>.
/// </summary>
public abstract class UiLayoutGroup : Component
{
    private readonly List<UiRect> _children = new();

    public UiPadding Padding { get; set; }

    /// <summary>Pixels between neighbouring children.</summary>
    public float Spacing { get; set; }

    public UiAlignment ChildAlignment { get; set; } = UiAlignment.TopLeft;
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsHorizontal { get; }

    internal void Arrange(RectF rect)
    {
        CollectChildren();
        if (_children.Count == 0) return;
        var main = IsHorizontal ? 0 : 1;
        var inner = new Vector2(rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        var controlMain = main == 0 ? ControlChildWidth : ControlChildHeight;
        var controlCross = main == 0 ? ControlChildHeight : ControlChildWidth;
        var expandMain = main == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var expandCross = main == 0 ? ChildForceExpandHeight : ChildForceExpandWidth;
        var align = ChildAlignment.ToFraction();
        var alignMain = Axis(align, main);
        var alignCross = Axis(align, 1 - main);
        var count = _children.Count;

        var sizes = new Vector2[count];
        var used = Spacing * (count - 1);
        for (var i = 0; i < count; i++)
        {
            var preferred = PreferredSize(_children[i], rect);
            var own = _children[i].RectIn(rect).Size;
            var mainSize = controlMain ? Axis(preferred, main) : Axis(own, main);
            var crossSize = controlCross ? (expandCross ? Axis(inner, 1 - main) : Axis(preferred, 1 - main)) : Axis(own, 1 - main);
            sizes[i] = main == 0 ? new Vector2(mainSize, crossSize) : new Vector2(crossSize, mainSize);
            used += mainSize;
        }
        var leftover = MathF.Max(0f, Axis(inner, main) - used);
        var share = expandMain ? leftover / count : 0f;
        var slotsTotal = used + share * count;
        var cursor = Axis(new Vector2(Padding.Left, Padding.Top), main) + (Axis(inner, main) - slotsTotal) * alignMain;
        for (var i = 0; i < count; i++)
        {
            var size = sizes[i];
            if (controlMain) size = main == 0 ? size with { X = size.X + share } : size with { Y = size.Y + share };
            var slot = Axis(size, main) + (controlMain ? 0f : share);
            var mainAt = cursor + (slot - Axis(size, main)) * alignMain;
            var crossAt = Axis(new Vector2(Padding.Left, Padding.Top), 1 - main) + (Axis(inner, 1 - main) - Axis(size, 1 - main)) * alignCross;
            Place(_children[i], main == 0 ? new Vector2(mainAt, crossAt) : new Vector2(crossAt, mainAt), size);
            cursor += slot + Spacing;
        }
    }

    private void CollectChildren()
    {
        _children.Clear();
        foreach (var child in Transform.Children)
        {
            var o = child.SceneObject;
            if (!o.ActiveSelf || o.IsDestroyed) continue;
            var rect = o.GetComponent<UiRect>();
            if (rect is not null) _children.Add(rect);
        }
    }

    private static Vector2 PreferredSize(UiRect child, RectF parent)
    {
        foreach (var component in child.SceneObject.Components)
            if (component is IPreferredSize sized && component.IsActiveAndEnabled) return sized.PreferredSize;
        return child.RectIn(parent).Size;
    }

    private static void Place(UiRect child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        child.AnchoredPosition = topLeft + child.Pivot * size;
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
