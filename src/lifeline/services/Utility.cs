namespace Lifeline.Services;

/// <summary>Device facts the analytics adapters need.</summary>
public static class Utility
{
    /// <summary>The device's unique identifier, read from the device once and then cached for the running game.</summary>
    public static string GetUDID() => ServiceSession.Current.Udid ??= ServiceHost.Current.Device.DeviceId;
}
