namespace Lifeline.Services.Sdk;

/// <summary>Why the latest fetch failed; <see cref="Invalid"/> while it has not failed.</summary>
public enum FetchFailureReason
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}
