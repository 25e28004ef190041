namespace Lifeline.Services.Sdk;

/// <summary>An event as an analytics sink wrote it: the service, the name, the parameters as text and when (UTC).</summary>
public sealed record TrackedEvent(string Service, string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters, DateTime TimeUtc)
{
    public object? this[string key] => Parameters.FirstOrDefault(p => p.Key == key).Value;
}
