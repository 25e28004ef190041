using System.Collections.Concurrent;
using Lifeline.Platform.Logging;

namespace Lifeline.Platform;

/// <summary>
/// The one queue other threads may write: actions posted here run on the main thread, in order,
/// at the start of the next frame.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Enqueue(Action action) => _queue.Enqueue(action);

    internal void RunPending()
    {
        // Only what was queued before this pass runs now; actions queued by these run next frame.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                FailureBoundary.Report("Main-thread action", e);
            }
        }
    }
}
