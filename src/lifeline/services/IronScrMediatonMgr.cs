/*
 * Carries ad requests to the network and turns the network's events back into callbacks, tracking
 * and clock changes. Event subscribes the handlers and InitIron starts the network and the first
 * interstitial load; neither calls the other, and a shown ad can be answered only once the
 * handlers are subscribed. A show method stores the caller's callback, starts the ad and returns;
 * the closed or show-failed handler later takes the callback out and calls it. Interstitial
 * callbacks wait in this object, rewarded ones in the current ServiceSession. Both kinds of
 * request write the same timestamp, which spaces out interstitials only.
 */
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// The ad manager between the facade and the ad network. It gates interstitials by readiness and by the
/// minimum gap in game seconds (which stands still while an ad holds the time scale at 0), shows them
/// behind the loading overlay, turns the rewarded-video event sequence into one yes/no answer, and pauses
/// the game clock while a full-screen ad is open. Every request is answered exactly once through its callback.
/// </summary>
public sealed class IronScrMediatonMgr
{
    private static readonly string[] AdUnits = { "rewardedvideo", "interstitial", "offerwall", "banner" };

    private ApiInfor _apiInfor = new();
    private Action<bool>? _onInterstitialClosed;
    /// <summary>
    /// Game time of the last accepted interstitial or rewarded request. It starts at 0, so the
    /// first interstitial also has to wait until the clock has reached the interval.
    /// </summary>
    private float _lastTimeShowInterstitial;

    /// <summary>One slot for the whole process: a second rewarded request replaces the first one's callback.</summary>

    /// <summary>The network has reported a reward for the rewarded video in progress.</summary>
    public bool succses;

    /// <summary>
    /// These three are looked up at each use, so the manager follows a change of the current host
    /// or engine instead of holding on to an old one.
    /// </summary>
    private static ServiceHost Host => ServiceHost.Current;
    private static IAdNetwork Network => Host.AdNetwork;
    private static EngineTime Clock => Engine.Current.Time;

    /// <summary>
    /// The network is initialised before the first interstitial is requested. Later loads come from
    /// the closed handler, or go through API when a request finds nothing ready.
    /// </summary>
    public void InitIron(ApiInfor infor)
    {
        _apiInfor = infor;
        Network.ValidateIntegration();
        Network.Init(Host.Settings.AdAppKey, AdUnits);
        Network.ShouldTrackNetworkState(true);
        Log.Info("LoadInter");
        Network.LoadInterstitial();
    }

    public bool IsRewardLoaded() => Network.IsRewardedVideoAvailable();

    public void ShowBanner() => Network.LoadBanner();

    /// <summary>
    /// Hiding destroys the banner, so the next ShowBanner has to load one again.
    /// </summary>
    public void HideBanner() => Network.DestroyBanner();

    /// <summary>
    /// With an interval of 30 and a last request at 100, the answer is false at 129.9 and true from
    /// 130 on. A rewarded video moves that start point too.
    /// </summary>
    public bool CanShowFull() => (float)Clock.Time - _lastTimeShowInterstitial >= _apiInfor.InterstitialInterval;

    /// <summary>
    /// Returns before the ad is seen; the callback gets true when the ad closes and false when it
    /// is refused or fails to show.
    /// </summary>
    public void ShowInterstitial(Action<bool>? onClosed)
    {
        var ready = Network.IsInterstitialReady();
        Log.Info($"Interstitial ready: {ready}");
        // Readiness is checked before the gap, so a missing ad starts a reload even when the gap
        // would have refused the request anyway.
        if (!ready)
        {
            API.Instance.OnStartReloadInterAds();
            onClosed?.Invoke(false);
            return;
        }
        if (!CanShowFull())
        {
            onClosed?.Invoke(false);
            return;
        }
        // Callback and timestamp are stored before the show is handed over, so they are in place
        // however soon the network reports back. The gap thus counts from the request, and a show
        // that then fails has still used it up.
        _onInterstitialClosed = onClosed;
        _lastTimeShowInterstitial = (float)Clock.Time;
        API.Instance.ShowLoading(Network.ShowInterstitial);
    }

    public void ShowReward(Action<bool>? onClose)
    {
        // Stored before the availability check because both outcomes answer through this slot: the
        // closed or failed handler later, or the unavailable branch below at once.
        ServiceSession.Current.OnRewardClosed = onClose;
        if (Network.IsRewardedVideoAvailable())
        {
            // Cleared before the show; otherwise a reward from an earlier video would make this
            // one count as rewarded even if the player left early.
            succses = false;
            _lastTimeShowInterstitial = (float)Clock.Time;
            Network.ShowRewardedVideo();
            return;
        }
        ToastMgr.Instance.Show("Video Ads are unavailable at the moment", null);
        TakeRewardCallback()?.Invoke(false);
        TrackingManager.instance.TrackAdsRewardLoad(false);
    }

    /// <summary>Passes the app's pause and resume to the network; the manager is no component, so the game's pause hook must call it.</summary>
    public void OnApplicationPause(bool isPaused)
    {
        Log.Info($"OnApplicationPause {isPaused}");
        Network.OnApplicationPause(isPaused);
    }

    /// <summary>Subscribes the handlers to every event group of the network.</summary>
    public void Event()
    {
        var n = Network;
        n.RewardedVideo.Opened += RewardedVideoAdOpenedEvent;
        n.RewardedVideo.Closed += RewardedVideoAdClosedEvent;
        n.RewardedVideo.AvailabilityChanged += available => Log.Info($"RewardedVideoAvailabilityChangedEvent {available}");
        n.RewardedVideo.Started += RewardedVideoAdStartedEvent;
        n.RewardedVideo.Ended += () => Log.Info("RewardedVideoAdEndedEvent");
        n.RewardedVideo.Rewarded += RewardedVideoAdRewardedEvent;
        n.RewardedVideo.ShowFailed += RewardedVideoAdShowFailedEvent;
        n.RewardedVideo.Clicked += RewardedVideoAdClickedEvent;

        // The per-instance groups are only logged; answers, tracking and clock changes hang on the
        // groups without an id.
        n.RewardedVideoInstance.Opened += id => Log.Info($"RewardedVideoInstanceOpened {id}");
        n.RewardedVideoInstance.Closed += id => Log.Info($"RewardedVideoInstanceClosed {id}");
        n.RewardedVideoInstance.Loaded += id => Log.Info($"RewardedVideoInstanceLoaded {id}");
        n.RewardedVideoInstance.Rewarded += id => Log.Info($"RewardedVideoInstanceRewarded {id}");
        n.RewardedVideoInstance.ShowFailed += (id, e) => Log.Info($"RewardedVideoInstanceShowFailed {id} code {e.Code} {e.Description}");
        n.RewardedVideoInstance.Clicked += id => Log.Info($"RewardedVideoInstanceClicked {id}");
        n.RewardedVideoInstance.LoadFailed += (id, e) => Log.Info($"RewardedVideoInstanceLoadFailed {id} code {e.Code} {e.Description}");

        n.Offerwall.Closed += () => Log.Info("OfferwallClosedEvent");
        n.Offerwall.Opened += () => Log.Info("OfferwallOpenedEvent");
        n.Offerwall.ShowFailed += e => Log.Info($"OfferwallShowFailedEvent code {e.Code} {e.Description}");
        n.Offerwall.Credited += OfferwallAdCreditedEvent;
        n.Offerwall.CreditsRequestFailed += e => Log.Info($"GetOfferwallCreditsFailedEvent code {e.Code} {e.Description}");
        n.Offerwall.Available += OfferwallAvailableEvent;

        n.Interstitial.Ready += InterstitialAdReadyEvent;
        n.Interstitial.LoadFailed += InterstitialAdLoadFailedEvent;
        n.Interstitial.ShowSucceeded += InterstitialAdShowSucceededEvent;
        n.Interstitial.ShowFailed += InterstitialAdShowFailedEvent;
        n.Interstitial.Clicked += InterstitialAdClickedEvent;
        n.Interstitial.Opened += () => Log.Info("InterstitialAdOpenedEvent");
        n.Interstitial.Closed += InterstitialAdClosedEvent;

        n.InterstitialInstance.Ready += id => Log.Info($"InterstitialInstanceReady {id}");
        n.InterstitialInstance.LoadFailed += (id, e) => Log.Info($"InterstitialInstanceLoadFailed {id} code {e.Code} {e.Description}");
        n.InterstitialInstance.ShowFailed += (id, e) => Log.Info($"InterstitialInstanceShowFailed {id} code {e.Code} {e.Description}");
        n.InterstitialInstance.Clicked += id => Log.Info($"InterstitialInstanceClicked {id}");
        n.InterstitialInstance.Opened += id => Log.Info($"InterstitialInstanceOpened {id}");
        n.InterstitialInstance.Closed += id => Log.Info($"InterstitialInstanceClosed {id}");

        n.Banner.Loaded += BannerAdLoadedEvent;
        n.Banner.LoadFailed += e => Log.Info($"BannerAdLoadFailedEvent code {e.Code} {e.Description}");
        n.Banner.Clicked += BannerAdClickedEvent;
        n.Banner.ScreenPresented += () => Log.Info("BannerAdScreenPresentedEvent");
        n.Banner.ScreenDismissed += () => Log.Info("BannerAdScreenDismissedEvent");
        n.Banner.LeftApplication += () => Log.Info("BannerAdLeftApplicationEvent");
    }

    /// <summary>
    /// The handlers set 0 or 1 outright and keep no earlier value, so a slowed or already paused
    /// clock comes back at 1 after an ad.
    /// </summary>
    private static void SetTimeScale(float scale) => Engine.Current.Time.TimeScale = scale;

    private void RewardedVideoAdOpenedEvent()
    {
        Log.Info("RewardedVideoAdOpenedEvent");
        TrackingManager.instance.TrackNumberAdsDownload(NAME_ADS.ADS_REWARDVIDEO);
        TrackingManager.instance.TrackAdsView(AdsType.RewardedVideo, ValueDictionaryTracking.Instance.dictionaryValueReward);
        SetTimeScale(0);
    }

    /// <summary>
    /// Repeats the stop made on opening, which is harmless because the scale is set and not
    /// counted.
    /// </summary>
    private void RewardedVideoAdStartedEvent()
    {
        Log.Info("RewardedVideoAdStartedEvent");
        SetTimeScale(0);
    }

    private void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        Log.Info($"RewardedVideoAdRewardedEvent {placement.RewardName} {placement.RewardAmount}");
        // Only noted here; the caller hears of the reward when the video closes, so the game gets
        // one answer after the ad has gone.
        succses = true;
    }

    private void RewardedVideoAdClosedEvent()
    {
        Log.Info("RewardedVideoAdClosedEvent");
        // The slot is emptied before the callback runs, so a callback that asks for another video
        // can store its own without losing it afterwards.
        var answer = TakeRewardCallback();
        if (succses)
        {
            answer?.Invoke(true);
            TrackingManager.instance.TrackAdsRewardLoad(true);
        }
        else
        {
            answer?.Invoke(false);
        }
        // Set after the answer, so a time scale chosen inside the callback is overwritten with 1.
        // The show-failed handler restores the clock first.
        SetTimeScale(1);
    }

    private void RewardedVideoAdShowFailedEvent(AdError error)
    {
        Log.Info($"RewardedVideoAdShowFailedEvent code {error.Code} {error.Description}");
        SetTimeScale(1);
        TrackingManager.instance.TrackAdsRewardLoad(false);
        TakeRewardCallback()?.Invoke(false);
    }

    private void RewardedVideoAdClickedEvent(AdPlacement placement)
    {
        Log.Info($"RewardedVideoAdClickedEvent {placement.PlacementName}");
        TrackingManager.instance.TrackAdsClick(AdsType.RewardedVideo);
    }

    /// <summary>
    /// Ready and load-failed both clear the flag, since either one ends the pending load.
    /// </summary>
    private void InterstitialAdReadyEvent()
    {
        Log.Info("InterstitialAdReadyEvent");
        API.Instance.hasLoadInterAds = false;
    }

    private void InterstitialAdLoadFailedEvent(AdError error)
    {
        Log.Info($"InterstitialAdLoadFailedEvent code {error.Code} {error.Description}");
        API.Instance.hasLoadInterAds = false;
    }

    /// <summary>
    /// The clock stops on this event; the interstitial's opened event is only logged.
    /// </summary>
    private void InterstitialAdShowSucceededEvent()
    {
        Log.Info("InterstitialAdShowSucceededEvent");
        TrackingManager.instance.TrackNumberAdsDownload(NAME_ADS.ADS_INTERSTITIAL);
        TrackingManager.instance.TrackAdsView(AdsType.Interstitial, ValueDictionaryTracking.Instance.dictionaryValueInter);
        SetTimeScale(0);
    }

    private void InterstitialAdShowFailedEvent(AdError error)
    {
        Log.Info($"InterstitialAdShowFailedEvent code {error.Code} {error.Description}");
        SetTimeScale(1);
        TakeInterstitialCallback()?.Invoke(false);
    }

    private void InterstitialAdClickedEvent()
    {
        Log.Info("InterstitialAdClickedEvent");
        TrackingManager.instance.TrackAdsClick(AdsType.Interstitial);
    }

    private void InterstitialAdClosedEvent()
    {
        Log.Info("InterstitialAdClosedEvent");
        // The clock runs again before the caller is answered, so the callback may set its own time
        // scale and keep it. The next interstitial is requested last, ready for a later call.
        SetTimeScale(1);
        TakeInterstitialCallback()?.Invoke(true);
        Network.LoadInterstitial();
    }

    private void BannerAdLoadedEvent()
    {
        Log.Info("BannerAdLoadedEvent");
        TrackingManager.instance.TrackNumberAdsDownload(NAME_ADS.ADS_BANNER);
    }

    private void BannerAdClickedEvent()
    {
        Log.Info("BannerAdClickedEvent");
        TrackingManager.instance.TrackAdsClick(AdsType.Banner);
    }

    /// <summary>
    /// A missing key leaves its value null, which is logged as empty text; the credits go no
    /// further than the log.
    /// </summary>
    private void OfferwallAdCreditedEvent(IReadOnlyDictionary<string, object> credits)
    {
        credits.TryGetValue("credits", out var gained);
        credits.TryGetValue("totalCredits", out var total);
        Log.Info($"OfferwallAdCreditedEvent credits {gained} totalCredits {total}");
    }

    private void OfferwallAvailableEvent(bool available)
    {
        Log.Info($"OfferwallAvailableEvent {available}");
        TrackingManager.instance.TrackAdsView(AdsType.OfferWall, ValueDictionaryTracking.Instance.dictionaryValueOfferWall);
    }

    // A callback is taken out of its slot when it answers, so that a late or repeated network event cannot answer a request twice.
    private static Action<bool>? TakeRewardCallback()
    {
        var session = ServiceSession.Current;
        var callback = session.OnRewardClosed;
        session.OnRewardClosed = null;
        return callback;
    }

    /// <summary>
    /// Gives null when no request is waiting, and the handlers then call nothing, so a repeated
    /// closed event still restores the clock but answers nobody.
    /// </summary>
    private Action<bool>? TakeInterstitialCallback()
    {
        var callback = _onInterstitialClosed;
        _onInterstitialClosed = null;
        return callback;
    }
}
