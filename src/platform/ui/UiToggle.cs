namespace Lifeline.Platform.UI;

/// <summary>
/// An on/off switch that flips on click. <see cref="OnValueChanged"/> runs with the new value whenever
/// <see cref="IsOn"/> changes (by click or by code), never when it is set to the value it has. The
/// <see cref="Checkmark"/> graphic is enabled exactly while on.
/// </summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler
{
    private bool _isOn;

    public UiEvent<bool> OnValueChanged { get; } = new();
    public UiGraphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark is not null) Checkmark.Enabled = value;
    }

    public void OnPointerClick(UiPointerEvent pointer)
    {
        if (!IsInteractable) return;
        IsOn = !IsOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Checkmark is not null) Checkmark.Enabled = _isOn;
    }
}
