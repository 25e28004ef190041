using Lifeline.Platform.Logging;

namespace Lifeline.Platform.UI;

/// <summary>
/// A list of parameterless handlers invoked in the order they were added. A handler that throws is
/// logged and the remaining handlers still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _handlers = new();

    public int HandlerCount => _handlers.Count;

    public void AddListener(Action handler) => _handlers.Add(handler);
    public void RemoveListener(Action handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke()
    {
        foreach (var handler in _handlers.ToArray())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                FailureBoundary.Report("UI event handler", e);
            }
        }
    }
}
