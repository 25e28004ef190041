using Lifeline.Platform.Drawing;

namespace Lifeline.Services.Sdk;

/// <summary>
/// The ad-mediation network as the ad manager, the facade and the host use it. Every event is raised on the
/// main thread, never inside the call that asked for it; <see cref="AdNetworkEvents"/> makes the six event groups.
/// </summary>
public interface IAdNetwork
{
    RewardedVideoEvents RewardedVideo { get; }
    RewardedVideoInstanceEvents RewardedVideoInstance { get; }
    InterstitialEvents Interstitial { get; }
    InterstitialInstanceEvents InterstitialInstance { get; }
    OfferwallEvents Offerwall { get; }
    BannerEvents Banner { get; }

    /// <summary>A full-screen ad is open over the game.</summary>
    bool IsFullScreenShowing { get; }

    /// <summary>A diagnostic at start: logs whether the network's adapters are in place.</summary>
    void ValidateIntegration();

    void Init(string appKey, params string[] adUnits);

    void ShouldTrackNetworkState(bool track);

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo();

    /// <summary>Asks for a banner of the standard size at the bottom of the screen; each call loads anew.</summary>
    void LoadBanner();

    void DestroyBanner();

    void OnApplicationPause(bool paused);

    /// <summary>Offers a promoted game to show among the network's own ads; a network that serves none ignores it.</summary>
    void AddHouseAd(HouseAd ad);

    /// <summary>Called by the host once a frame, after the frame's updates: the network raises what is due and takes input on what it shows.</summary>
    void Update();

    /// <summary>Called by the host once a frame, over the service views: draws the banner and an open full-screen ad, if the network draws them itself.</summary>
    void Draw(IDrawSurface surface);
}
