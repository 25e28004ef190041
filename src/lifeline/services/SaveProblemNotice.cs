using Lifeline.Platform;
using Lifeline.Platform.Storage;

namespace Lifeline.Services;

/// <summary>
/// Watches the player's store while the store cannot write: tells the player once per outage with a toast,
/// tries the write again every <see cref="RetrySeconds"/> of real time (a disk with room again is used
/// without waiting for the next change), and takes its toast away once a write succeeds.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const float RetrySeconds = 5f;

    private StoreWriteProblem _shown;
    private string? _shownText;
    private float _sinceRetry;

    public static string MessageFor(StoreWriteProblem problem) => problem switch
    {
        StoreWriteProblem.DiskFull => "Progress can't be saved: the disk is full",
        StoreWriteProblem.NotWritable => "Progress can't be saved: the data folder is read-only",
        _ => "Progress can't be saved: the disk can't be written",
    };

    protected override void OnFrameUpdate()
    {
        if (!PlayerStore.IsOpen) return;
        var store = PlayerStore.Current;
        if (store.HasUnsavedChanges)
        {
            _sinceRetry += Engine.Time.UnscaledDeltaTime;
            if (_sinceRetry >= RetrySeconds)
            {
                _sinceRetry = 0f;
                store.RetryWrite();
            }
        }
        var problem = store.WriteProblem;
        if (problem == _shown) return;
        if (_shown == StoreWriteProblem.None) Show(problem);
        else if (problem == StoreWriteProblem.None) Clear();
        _shown = problem;
    }

    private void Show(StoreWriteProblem problem)
    {
        _shownText = MessageFor(problem);
        _sinceRetry = 0f;
        ToastMgr.Instance.Show(_shownText, null);
    }

    private void Clear()
    {
        var toasts = ToastMgr.Instance;
        // Another message may have taken the toast meanwhile; that one is not ours to close.
        if (toasts.panel is { ActiveSelf: true } && toasts.toastText == _shownText) toasts.ClosePanel();
        _shownText = null;
    }
}
