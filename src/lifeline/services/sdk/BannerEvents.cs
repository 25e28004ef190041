/*
 * Pairs each public banner event with an internal raise method, so other assemblies can subscribe
 * but not raise.
 */
namespace Lifeline.Services.Sdk;

/// <summary>The ad network's banner events, raised on the main thread.</summary>
public sealed class BannerEvents
{
    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action? Clicked;
    public event Action? ScreenPresented;
    public event Action? ScreenDismissed;
    public event Action? LeftApplication;

    /// <summary>
    /// Without subscribers this does nothing; otherwise handlers run synchronously in subscription
    /// order, and an exception stops the remaining ones.
    /// </summary>
    internal void RaiseLoaded() => Loaded?.Invoke();
    internal void RaiseLoadFailed(AdError error) => LoadFailed?.Invoke(error);
    internal void RaiseClicked() => Clicked?.Invoke();
    internal void RaiseScreenPresented() => ScreenPresented?.Invoke();
    internal void RaiseScreenDismissed() => ScreenDismissed?.Invoke();
    internal void RaiseLeftApplication() => LeftApplication?.Invoke();
}
