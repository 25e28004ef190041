namespace Lifeline.Services.Sdk;

/// <summary>The six event groups every ad network raises, made once for a network to derive from.</summary>
public abstract class AdNetworkEvents
{
    public RewardedVideoEvents RewardedVideo { get; } = new();
    public RewardedVideoInstanceEvents RewardedVideoInstance { get; } = new();
    public InterstitialEvents Interstitial { get; } = new();
    public InterstitialInstanceEvents InterstitialInstance { get; } = new();
    public OfferwallEvents Offerwall { get; } = new();
    public BannerEvents Banner { get; } = new();
}
