using Lifeline.Platform;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Tests.Explorer;

/// <summary>
/// Listens on every widget of the game and the service layer, so the explorer sees which ones answered a
/// frame's input (a click, the back key's press, a toggle or slider moved) whatever route reached them.
/// </summary>
public sealed class ClickRecorder
{
    private readonly Dictionary<UiSelectable, int> _handlerCounts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ServiceButton, Action> _serviceMarks = new(ReferenceEqualityComparer.Instance);
    private readonly List<ClickRecord> _clicks = new();

    public IReadOnlyList<ClickRecord> Clicks => _clicks;

    public void Clear() => _clicks.Clear();

    /// <summary>Starts listening on widgets that appeared since the last call, and again on any whose handlers were replaced.</summary>
    public void WatchNewButtons(Engine engine)
    {
        foreach (var button in engine.FindAll<UiButton>()) Watch(button, button.OnClick.HandlerCount, () => button.OnClick.AddListener(() => Record(button.SceneObject, null)));
        foreach (var toggle in engine.FindAll<UiToggle>()) Watch(toggle, toggle.OnValueChanged.HandlerCount, () => toggle.OnValueChanged.AddListener(_ => Record(toggle.SceneObject, null)));
        foreach (var slider in engine.FindAll<UiSlider>()) Watch(slider, slider.OnValueChanged.HandlerCount, () => slider.OnValueChanged.AddListener(_ => Record(slider.SceneObject, null)));
        foreach (var service in engine.FindAll<ServiceButton>()) WatchService(service);
    }

    private void Watch(UiSelectable widget, int handlers, Action listen)
    {
        if (_handlerCounts.TryGetValue(widget, out var known) && handlers >= known) return;
        listen();
        _handlerCounts[widget] = handlers + 1;
    }

    private void WatchService(ServiceButton button)
    {
        if (button.Clicked is null) return;
        if (!_serviceMarks.TryGetValue(button, out var mark))
        {
            mark = () => Record(button.SceneObject, button.Layer);
            _serviceMarks[button] = mark;
        }
        if (!button.Clicked.GetInvocationList().Contains(mark)) button.Clicked += mark;
    }

    private void Record(SceneObject widget, ViewLayer? layer)
    {
        if (_clicks.Any(c => c.Widget == widget)) return;
        _clicks.Add(new ClickRecord(widget, layer));
    }
}
