/*
 * Turns each load or show request into a queued failure, which Update raises through the inherited
 * event sources. A caller is therefore never answered inside the call that asked, and nothing is
 * answered until Update runs. The readiness checks stay false throughout, while the load counters,
 * app key and house ads record what the caller did.
 */
using Lifeline.Platform.Drawing;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Services.Sdk;

/// <summary>An ad network with nothing to show: every load fails for want of an ad, in the frame after it was asked for. It keeps the promoted games offered to it.</summary>
public sealed class NoFillAdNetwork : AdNetworkEvents, IAdNetwork
{
    private readonly List<Action> _due = new();

    public bool IsFullScreenShowing => false;

    public string? AppKey { get; private set; }
    public int InterstitialLoads { get; private set; }
    public int BannerLoads { get; private set; }
    public List<HouseAd> HouseAds { get; } = new();

    public void ValidateIntegration() { }

    public void Init(string appKey, params string[] adUnits) => AppKey = appKey;

    public void ShouldTrackNetworkState(bool track) { }

    public void LoadInterstitial()
    {
        InterstitialLoads++;
        _due.Add(() => Interstitial.RaiseLoadFailed(AdError.NoFill));
    }

    public bool IsInterstitialReady() => false;

    public void ShowInterstitial() => _due.Add(() => Interstitial.RaiseShowFailed(AdError.NoFill));

    public bool IsRewardedVideoAvailable() => false;

    public void ShowRewardedVideo() => _due.Add(() => RewardedVideo.RaiseShowFailed(AdError.NoFill));

    public void LoadBanner()
    {
        BannerLoads++;
        _due.Add(() => Banner.RaiseLoadFailed(AdError.NoFill));
    }

    public void DestroyBanner() { }

    public void OnApplicationPause(bool paused) { }

    public void AddHouseAd(HouseAd ad) => HouseAds.Add(ad);

    public void Update()
    {
        // Copying and clearing first puts a request made by a handler, such as a retry after a
        // failed load, into the next Update. Looping over the live list would throw as soon as a
        // handler added to it.
        var due = _due.ToArray();
        _due.Clear();
        foreach (var raise in due) raise();
    }

    public void Draw(IDrawSurface surface) { }
}
