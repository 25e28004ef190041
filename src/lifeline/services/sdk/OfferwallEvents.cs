namespace Lifeline.Services.Sdk;

/// <summary>The ad network's offerwall events, raised on the main thread. The desktop has no offerwall, so its network raises none of them.</summary>
public sealed class OfferwallEvents
{
    public event Action? Closed;
    public event Action? Opened;
    public event Action<AdError>? ShowFailed;
    public event Action<IReadOnlyDictionary<string, object>>? Credited;
    public event Action<AdError>? CreditsRequestFailed;
    public event Action<bool>? Available;

    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseShowFailed(AdError error) => ShowFailed?.Invoke(error);
    internal void RaiseCredited(IReadOnlyDictionary<string, object> credits) => Credited?.Invoke(credits);
    internal void RaiseCreditsRequestFailed(AdError error) => CreditsRequestFailed?.Invoke(error);
    internal void RaiseAvailable(bool available) => Available?.Invoke(available);
}
