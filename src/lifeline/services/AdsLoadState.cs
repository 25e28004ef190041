namespace Lifeline.Services;

/// <summary>The state of an adapter's current ad download.</summary>
public enum AdsLoadState
{
    Idle = 0,
    Downloading = 1,
    Loaded = 2,
    Error = 3,
}
