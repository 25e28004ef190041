namespace Lifeline.Services;

/// <summary>An ad adapter's configuration: retry and time-out seconds and the ad ids per platform.</summary>
public class BaseAdapterConfig
{
    /// <summary>Game seconds to wait after a failed download before the next, before the growing extra delay.</summary>
    public float AdsErrorRetryInterval = 3f;

    /// <summary>Game seconds a download may take before it counts as failed.</summary>
    public float AdsDownloadTimeout = 30f;

    public List<string> Android = new();
    public List<string> iOS = new();

    public float GetErrorRetryInterval() => AdsErrorRetryInterval;

    public float GetDownloadTimeout() => AdsDownloadTimeout;
}
