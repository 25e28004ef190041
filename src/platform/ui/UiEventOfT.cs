using Lifeline.Platform.Logging;

namespace Lifeline.Platform.UI;

/// <summary>
/// A list of handlers taking one value, invoked in the order they were added. A handler that throws is
/// logged and the remaining handlers still run.
/// </summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _handlers = new();

    public int HandlerCount => _handlers.Count;

    public void AddListener(Action<T> handler) => _handlers.Add(handler);
    public void RemoveListener(Action<T> handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();

    public void Invoke(T value)
    {
        foreach (var handler in _handlers.ToArray())
        {
            try
            {
                handler(value);
            }
            catch (Exception e)
            {
                FailureBoundary.Report("UI event handler", e);
            }
        }
    }
}
