/*
 * Carries a rewarded show from availability to payout through internal Raise methods that do
 * nothing without subscribers. In SimulatedAdNetwork a full view ends with Ended, Rewarded, then
 * Closed.
 */
namespace Lifeline.Services.Sdk;

/// <summary>The ad network's rewarded-video events, raised on the main thread.</summary>
public sealed class RewardedVideoEvents
{
    public event Action? Opened;
    public event Action? Closed;
    public event Action<bool>? AvailabilityChanged;
    public event Action? Started;
    public event Action? Ended;
    /// <summary>
    /// Grant the reward here, not on Closed, which is also raised when the player quits early and
    /// earns nothing.
    /// </summary>
    public event Action<AdPlacement>? Rewarded;
    public event Action<AdError>? ShowFailed;
    public event Action<AdPlacement>? Clicked;

    internal void RaiseOpened() => Opened?.Invoke();
    internal void RaiseClosed() => Closed?.Invoke();
    internal void RaiseAvailabilityChanged(bool available) => AvailabilityChanged?.Invoke(available);
    internal void RaiseStarted() => Started?.Invoke();
    internal void RaiseEnded() => Ended?.Invoke();
    internal void RaiseRewarded(AdPlacement placement) => Rewarded?.Invoke(placement);
    internal void RaiseShowFailed(AdError error) => ShowFailed?.Invoke(error);
    internal void RaiseClicked(AdPlacement placement) => Clicked?.Invoke(placement);
}
