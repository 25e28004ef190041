/*
 * Keeps logged events in call order so a test can read them back through Recent, with logins
 * taking the same path as other events.
 */
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services.Sdk;

/// <summary>An app-analytics provider that keeps what it is sent in memory and writes nothing.</summary>
public sealed class RecordingAppAnalytics : IAppAnalyticsService
{
    private readonly List<TrackedEvent> _sent = new();

    public string? UserId { get; private set; }
    public bool CollectionEnabled { get; private set; }
    /// <summary>
    /// This is the live list, so events logged later show up in a reference taken earlier.
    /// </summary>
    public IReadOnlyCollection<TrackedEvent> Recent => _sent;

    public void SetUserId(string userId) => UserId = userId;

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogLoginEvent() => LogEvent("login");

    /// <summary>
    /// The fixed timestamp keeps records independent of the clock.
    /// </summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        _sent.Add(new TrackedEvent("recording", name, parameters.Select(p => new KeyValuePair<string, object>(p.Name, p.Value)).ToArray(), DateTime.UnixEpoch));
}
