/*
 * Reports rewarded-video steps by ad instance id, through internal Raise methods that pass their
 * arguments straight to any subscribers. Unlike the general group, it tells of load results.
 */
namespace Lifeline.Services.Sdk;

/// <summary>The ad network's rewarded-video events per ad instance id, raised on the main thread.</summary>
public sealed class RewardedVideoInstanceEvents
{
    public event Action<string>? Opened;
    public event Action<string>? Closed;
    /// <summary>
    /// SimulatedAdNetwork raises this just before the general AvailabilityChanged(true), when the
    /// video already counts as available.
    /// </summary>
    public event Action<string>? Loaded;
    public event Action<string>? Rewarded;
    public event Action<string, AdError>? ShowFailed;
    public event Action<string>? Clicked;
    /// <summary>
    /// The simulated network then retries by itself after a delay.
    /// </summary>
    public event Action<string, AdError>? LoadFailed;

    internal void RaiseOpened(string id) => Opened?.Invoke(id);
    internal void RaiseClosed(string id) => Closed?.Invoke(id);
    internal void RaiseLoaded(string id) => Loaded?.Invoke(id);
    internal void RaiseRewarded(string id) => Rewarded?.Invoke(id);
    internal void RaiseShowFailed(string id, AdError error) => ShowFailed?.Invoke(id, error);
    internal void RaiseClicked(string id) => Clicked?.Invoke(id);
    internal void RaiseLoadFailed(string id, AdError error) => LoadFailed?.Invoke(id, error);
}
