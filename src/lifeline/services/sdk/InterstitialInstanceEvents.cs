/*
 * Mirrors the general interstitial events with the ad instance's id as first argument, which
 * SimulatedAdNetwork always gives as its one InstanceId. Show success has no counterpart here, so
 * a listener needing it must use the general group.
 */
namespace Lifeline.Services.Sdk;

/// <summary>The ad network's interstitial events per ad instance id, raised on the main thread.</summary>
public sealed class InterstitialInstanceEvents
{
    public event Action<string>? Ready;
    public event Action<string, AdError>? LoadFailed;
    public event Action<string, AdError>? ShowFailed;
    public event Action<string>? Clicked;
    public event Action<string>? Opened;
    public event Action<string>? Closed;

    internal void RaiseReady(string id) => Ready?.Invoke(id);
    internal void RaiseLoadFailed(string id, AdError error) => LoadFailed?.Invoke(id, error);
    internal void RaiseShowFailed(string id, AdError error) => ShowFailed?.Invoke(id, error);
    internal void RaiseClicked(string id) => Clicked?.Invoke(id);
    internal void RaiseOpened(string id) => Opened?.Invoke(id);
    internal void RaiseClosed(string id) => Closed?.Invoke(id);
}
