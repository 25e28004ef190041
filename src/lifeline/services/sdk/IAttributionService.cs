namespace Lifeline.Services.Sdk;

/// <summary>
/// The attribution service as its adapter uses it: started with a developer key and an app id, it knows the
/// device by an id of its own and sends rich events whose keys and values are text.
/// </summary>
public interface IAttributionService
{
    /// <summary>The latest events sent, newest last, for the events overlay; a service that keeps none answers an empty list.</summary>
    IReadOnlyCollection<TrackedEvent> Recent { get; }

    void SetDeveloperKey(string key);

    void SetAppId(string appId);

    /// <summary>Starts the service when <paramref name="developerKey"/> is the key set before.</summary>
    void Start(string developerKey);

    /// <summary>The service's id for this device; null until started.</summary>
    string? GetDeviceId();

    /// <summary>Sends the event; events sent before the service was started are dropped.</summary>
    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}
