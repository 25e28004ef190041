namespace Lifeline.Services.Sdk;

/// <summary>The app-analytics service as its adapter uses it: a user id, a collection switch and named events with typed parameters.</summary>
public interface IAppAnalyticsService
{
    /// <summary>The latest events sent, newest last, for the events overlay; a service that keeps none answers an empty list.</summary>
    IReadOnlyCollection<TrackedEvent> Recent { get; }

    void SetUserId(string userId);

    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>The service's standard login event.</summary>
    void LogLoginEvent();

    /// <summary>Sends the event unless collection is off.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
