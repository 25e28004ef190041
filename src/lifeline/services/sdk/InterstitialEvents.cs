/*
 * Subscribers attach to the public events, while the internal Raise methods let only this assembly
 * fire them; with no subscriber a raise does nothing. SimulatedAdNetwork raises each of these just
 * before its per-instance counterpart.
 */
namespace Lifeline.Services.Sdk;

/// <summary>The ad network's interstitial events, raised on the main thread.</summary>
public sealed class InterstitialEvents
{
    public event Action? Ready;
    public event Action<AdError>? LoadFailed;
    /// <summary>
    /// Comes after Opened in the simulated network, not before it.
    /// </summary>
    public event Action? ShowSucceeded;
    public event Action<AdError>? ShowFailed;
    public event Action? Clicked;
    public event Action? Opened;
    public event Action? Closed;

    internal void RaiseReady() => Ready?.Invoke();
    internal void RaiseLoadFailed(AdError error) => LoadFailed?.Invoke(error);
    internal void RaiseShowSucceeded() => ShowSucceeded?.Invoke();
    internal void RaiseShowFailed(AdError error) => ShowFailed?.Invoke(error);
    internal void RaiseClicked() => Clicked?.Invoke();
    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
}
