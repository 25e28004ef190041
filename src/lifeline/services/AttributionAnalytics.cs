using System.Globalization;

namespace Lifeline.Services;

/// <summary>
/// The adapter of the attribution service: started with the developer key and app id, it sends the few ad
/// events it is given as rich events whose keys and values are text. Without a key or an app id it stays
/// silent and knows no device id.
/// </summary>
public sealed class AttributionAnalytics : IAnalytic
{
    public bool InitSuccess { get; set; }

    /// <summary>The attribution service's id for this device once started, else null.</summary>
    public string? DeviceId => InitSuccess ? ServiceHost.Current.Attribution.GetDeviceId() : null;

    public void Init(string[] args)
    {
        var key = args.Length > 0 ? args[0] : "";
        var appId = args.Length > 1 ? args[1] : "";
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(appId)) return;
        var service = ServiceHost.Current.Attribution;
        service.SetDeveloperKey(key);
        service.SetAppId(appId);
        service.Start(key);
        InitSuccess = true;
    }

    public void TrackEvent(string eventName) => ServiceHost.Current.Attribution.SendEvent(eventName, new Dictionary<string, string>());

    public void TrackEvent(string eventName, Dictionary<string, object> parameters) =>
        ServiceHost.Current.Attribution.SendEvent(eventName,
            parameters.ToDictionary(p => p.Key, p => Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? ""));

    public void ApplicationOnPause(bool Paused) { }
}
