using System.Numerics;

namespace Lifeline.Platform.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right). Pressing it or
/// dragging on it sets the value from the pointer's place along its rectangle, with no drag threshold.
/// <see cref="OnValueChanged"/> runs with the new value whenever it changes. The fill rectangle's right anchor
/// and the handle's anchors follow the normalized value.
/// </summary>
public sealed class UiSlider : UiSelectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched inside the slider; its right anchor becomes the normalized value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Its horizontal anchors become the normalized value.</summary>
    public UiRect? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetValueWithoutNotify(value);
            if (_value != previous) OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as 0 (minimum) .. 1 (maximum).</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void SetValueWithoutNotify(float value)
    {
        var clamped = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        _value = WholeNumbers ? MathF.Round(clamped) : clamped;
        UpdateVisuals();
    }

    public override void OnPointerDown(UiPointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        SetFromPointer(pointer.Position);
    }

    public void OnInitializePotentialDrag(UiPointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(UiPointerEvent pointer) => SetFromPointer(pointer.Position);

    private void SetFromPointer(Vector2 canvasPoint)
    {
        if (!IsInteractable) return;
        var rect = GetComponent<UiRect>();
        if (rect is null || rect.Rect.Width <= 0f) return;
        var local = rect.CanvasToLocal(canvasPoint);
        NormalizedValue = (local.X - rect.Rect.X) / rect.Rect.Width;
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (FillRect is not null) FillRect.AnchorMax = FillRect.AnchorMax with { X = n };
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = HandleRect.AnchorMin with { X = n };
            HandleRect.AnchorMax = HandleRect.AnchorMax with { X = n };
        }
    }
}
