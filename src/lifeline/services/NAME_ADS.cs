namespace Lifeline.Services;

/// <summary>The ad names handed to the download counters.</summary>
public static class NAME_ADS
{
    public static readonly string ADS_BANNER = "ADS_BANNER";
    public static readonly string ADS_INTERSTITIAL = "ADS_INTERSTITIAL";
    public static readonly string ADS_REWARDVIDEO = "ADS_REWARDVIDEO";
}
