using Lifeline.Platform.Device;
using Lifeline.Platform.Logging;

namespace Lifeline.Services.Sdk;

/// <summary>
/// The desktop's attribution service: started with a developer key and an app id, it knows the device by
/// an id of its own and writes rich events (text keys and values) to its <see cref="Sink"/>. Events sent
/// before it was started are dropped.
/// </summary>
public sealed class AttributionService : IAttributionService
{
    /// <summary>The parameter key under which the service's device id travels with app events.</summary>
    public const string DeviceIdParameter = "attribution_id";

    private readonly DeviceInfo _device;

    public AttributionService(EventLogSink sink, DeviceInfo device)
    {
        Sink = sink;
        _device = device;
    }

    public EventLogSink Sink { get; }
    public IReadOnlyCollection<TrackedEvent> Recent => Sink.Recent;
    public string? DeveloperKey { get; private set; }
    public string? AppId { get; private set; }
    public bool IsStarted { get; private set; }

    public void SetDeveloperKey(string key) => DeveloperKey = key;

    public void SetAppId(string appId) => AppId = appId;

    public void Start(string developerKey)
    {
        IsStarted = !string.IsNullOrEmpty(developerKey) && developerKey == DeveloperKey;
        if (!IsStarted) Log.Warning("Attribution: start refused, the developer key does not match the one set");
    }

    /// <summary>The service's id for this device, derived from the device id; null until started.</summary>
    public string? GetDeviceId() => IsStarted ? "att-" + _device.DeviceId : null;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (!IsStarted) return;
        Sink.Append(name, values.Select(p => new KeyValuePair<string, object>(p.Key, p.Value)).ToArray());
    }
}
