namespace Lifeline.Services.Sdk;

/// <summary>How a fetch task ended.</summary>
public enum FetchTaskState
{
    Completed,
    Faulted,
    Canceled,
}
