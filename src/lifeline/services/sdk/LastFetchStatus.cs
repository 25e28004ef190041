namespace Lifeline.Services.Sdk;

/// <summary>How the latest remote-configuration fetch ended.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}
