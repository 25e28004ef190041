namespace Lifeline.Services;

/// <summary>Device facts the analytics adapters need.</summary>
public static class Utility
{
    private static string? _udid;

    /// <summary>The device's unique identifier, read from the device once and then cached for the process.</summary>
    public static string GetUDID() => _udid ??= ServiceHost.Current.Device.DeviceId;

    internal static void ResetClassState() => _udid = null;
}
