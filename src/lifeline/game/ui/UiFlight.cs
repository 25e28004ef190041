using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>Moves a UI rectangle so that its pivot lands on another rectangle's pivot, on the canvas as drawn.</summary>
public static class UiFlight
{
    /// <summary>The anchored position that puts <paramref name="rect"/>'s pivot on <paramref name="target"/>'s pivot.</summary>
    public static Vector2 AnchoredPositionOver(UiRect rect, UiRect target)
    {
        var canvasPoint = Vector2.Transform(target.PivotPoint, target.LocalToCanvas);
        var parent = rect.SceneObject.Parent?.GetComponent<UiRect>();
        if (parent is null) return canvasPoint;
        var local = parent.CanvasToLocal(canvasPoint);
        var anchorPoint = parent.Rect.Min + Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot) * parent.Rect.Size;
        return local - anchorPoint;
    }

    /// <summary>
    /// Flies <paramref name="rect"/> to <paramref name="target"/> in <paramref name="seconds"/> of game time; the
    /// tween belongs to <paramref name="owner"/> and ends silently with it. The end point is read when the flight starts.
    /// </summary>
    public static ValueTween Fly(Component owner, UiRect rect, UiRect target, float seconds, Ease ease)
    {
        var from = rect.AnchoredPosition;
        Vector2? to = null;
        return owner.TweenValue(0f, 1f, seconds, share =>
        {
            to ??= AnchoredPositionOver(rect, target);
            rect.AnchoredPosition = Vector2.Lerp(from, to.Value, share);
        }).SetEase(ease);
    }
}
