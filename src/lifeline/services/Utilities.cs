namespace Lifeline.Services;

/// <summary>Connectivity questions game code may ask.</summary>
public static class Utilities
{
    /// <summary>True when the device reports a network path (carrier data or local network), false when none is reachable.</summary>
    public static bool IsInternetAvailable() => ServiceHost.Current.Device.IsNetworkReachable;
}
