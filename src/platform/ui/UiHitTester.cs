using System.Numerics;

namespace Lifeline.Platform.UI;

/// <summary>
/// Finds the topmost raycast-target graphic under a canvas point: higher canvases first, and within a canvas
/// the reverse of the drawing order (children over parents, later siblings over earlier ones). Inactive
/// objects, disabled graphics, subtrees under a group that does not block or whose alpha is 0, and the parts
/// of a masked subtree outside its mask are passed over.
/// </summary>
internal static class UiHitTester
{
    public static UiGraphic? Hit(IReadOnlyList<UiCanvas> canvasesBottomFirst, Vector2 point)
    {
        for (var i = canvasesBottomFirst.Count - 1; i >= 0; i--)
        {
            var canvas = canvasesBottomFirst[i];
            var hit = HitObject(canvas.SceneObject, point, UiGroupState.Open, isRoot: true);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static UiGraphic? HitObject(SceneObject o, Vector2 point, UiGroupState inherited, bool isRoot)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        if (!isRoot && o.GetComponent<UiCanvas>() is not null) return null;
        var state = Group(o, inherited);
        if (!state.BlocksRaycasts || state.Alpha <= 0f) return null;
        var rect = o.GetComponent<UiRect>();
        var mask = o.GetComponent<UiMask>();
        if (mask is { Enabled: true } && rect is not null && !rect.ContainsCanvasPoint(point)) return null;

        var children = o.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitObject(children[i].SceneObject, point, state, isRoot: false);
            if (hit is not null) return hit;
        }
        if (rect is null || !rect.ContainsCanvasPoint(point)) return null;
        var components = o.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is UiGraphic { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled) return graphic;
        return null;
    }

    private static UiGroupState Group(SceneObject o, UiGroupState inherited)
    {
        var group = o.GetComponent<UiGroup>();
        if (group is null || !group.Enabled) return inherited;
        return (group.IgnoreParentGroups ? UiGroupState.Open : inherited).Combine(group);
    }

    internal static UiGroupState GroupOf(SceneObject o, UiGroupState inherited) => Group(o, inherited);
}
