using Lifeline.Platform.Logging;

namespace Lifeline.Services.Sdk;

/// <summary>
/// The desktop's app-analytics service: a user id, a collection switch and named events with typed
/// parameters, each written to its <see cref="Sink"/> at once (on the calling, main thread).
/// </summary>
public sealed class AppAnalyticsService : IAppAnalyticsService
{
    public AppAnalyticsService(EventLogSink sink) => Sink = sink;

    public EventLogSink Sink { get; }
    public IReadOnlyCollection<TrackedEvent> Recent => Sink.Recent;
    public string? UserId { get; private set; }
    public bool CollectionEnabled { get; private set; }

    public void SetUserId(string userId) => UserId = userId;

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    /// <summary>The service's standard login event.</summary>
    public void LogLoginEvent() => LogEvent("login");

    /// <summary>Writes the event unless collection is off; values are text, double or long as <see cref="AnalyticsParameter"/> makes them.</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!CollectionEnabled)
        {
            Log.Info($"App analytics: collection is off, dropped {name}");
            return;
        }
        Sink.Append(name, parameters.Select(p => new KeyValuePair<string, object>(p.Name, p.Value)).ToArray());
    }
}
