using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// The base of widgets the player presses. It shows three looks on its <see cref="TargetGraphic"/>: normal,
/// pressed (while held down on it with the pointer still over it: <see cref="PressedTint"/>, and the widget
/// sinks <see cref="SinkPixels"/> into its image's bottom edge) and disabled (when not
/// <see cref="IsInteractable"/>). A widget that is not interactable still blocks the pointer.
/// The look is refreshed after each late update.
/// </summary>
public abstract class UiSelectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The image whose tint shows the state; the image on the same object when not set.</summary>
    public UiImage? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(210, 210, 210);
    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    /// <summary>How far the widget sinks while pressed, in canvas pixels; at most the image's edge depth shows it.</summary>
    public float SinkPixels { get; set; }

    /// <summary>Held down on since the pointer went down on it, until it goes up.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Held and the pointer is over it: the pressed look shows.</summary>
    public bool IsPressed => IsHeld && IsInteractable && (Engine.GetSystem<UiSystem>()?.IsHovering(SceneObject) ?? true);

    /// <summary>Interactable, active and enabled, and every group above lets the pointer interact.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && UiGroup.Resolve(SceneObject).Interactable;

    /// <summary>The nearest interactable selectable on <paramref name="o"/> or above it.</summary>
    public static UiSelectable? NearestInteractable(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
        {
            var selectable = o.GetComponent<UiSelectable>();
            if (selectable is not null && selectable.IsActiveAndEnabled) return selectable.IsInteractable ? selectable : null;
        }
        return null;
    }

    public virtual void OnPointerDown(UiPointerEvent pointer)
    {
        if (!IsInteractable) return;
        IsHeld = true;
        ApplyLook();
    }

    public virtual void OnPointerUp(UiPointerEvent pointer)
    {
        IsHeld = false;
        ApplyLook();
    }

    protected override void OnCreated() => TargetGraphic ??= GetComponent<UiImage>();

    protected override void OnEnabled() => ApplyLook();

    protected override void OnDisabled()
    {
        IsHeld = false;
        ApplyLook();
    }

    protected override void OnLateUpdate() => ApplyLook();

    private void ApplyLook()
    {
        var pressed = IsPressed;
        var tint = !IsInteractable ? DisabledTint : pressed ? PressedTint : NormalTint;
        var sink = pressed ? SinkPixels : 0f;
        if (TargetGraphic is { } image)
        {
            image.Tint = tint;
            image.EdgeSink = sink;
        }
        if (GetComponent<UiRect>() is { } rect) rect.VisualOffset = new Vector2(0f, sink);
    }
}
