/*
 * Routes named events to two separate adapter lists and turns ad requests, impressions, clicks and
 * reward outcomes into fixed event names. The first frame runs InitTracking, which fills both
 * lists. The ad methods end in the main TrackEvent overload, and some also send a limited event
 * directly. Two fields carry state between calls: the attribution id, stamped on later app events,
 * and the last cached ad parameters, which a click reuses.
 */
using Lifeline.Game.Level;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;
using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// The event router. Every event goes to the adapters of <see cref="Analytics"/> (with the attribution id
/// added once known); limited events go to <see cref="LimitedAnalytics"/>; custom rules may derive limited
/// events from app events. The adapters start on the component's first frame. Everything runs on the main
/// thread, synchronously, in list order.
/// </summary>
public class TrackingManager : SingletonMono<TrackingManager>
{
    public readonly List<IAnalytic> Analytics = new();
    public readonly List<IAnalytic> LimitedAnalytics = new();
    /// <summary>
    /// Looked up by exact, case-sensitive app event name; an event without an entry derives
    /// nothing.
    /// </summary>
    public readonly Dictionary<string, List<CustomRuleEvent>> attributionCustomEventList = new();
    public string? AttributionID;
    /// <summary>
    /// Lets a click carry the parameters of the ad it belongs to. It holds the caller's own map,
    /// not a copy, so later changes to that map show up in the click event.
    /// </summary>
    public Dictionary<string, object>? argsAdsTrackingCacheData;

    protected ServiceHost Host => ServiceHost.Of(Engine);

    public virtual string AttributionKey => Host.Settings.AttributionDevKey;

    public virtual string AttributionAppId => Host.Settings.AttributionAppId;

    protected override void OnFirstFrame()
    {
        AttributionID = null;
        InitTracking();
    }

    public virtual void InitTracking()
    {
        var receiver = Engine.CreateObject(nameof(AttributionCallbackReceiver), SceneObject);
        receiver.AddComponent<AttributionCallbackReceiver>();
        var attribution = new AttributionAnalytics();
        // This adapter joins only the limited list, so ordinary app events do not reach it; they
        // carry its device id instead.
        LimitedAnalytics.Add(attribution);
        // The arguments are positional: developer key first, app id second.
        attribution.Init(new[] { AttributionKey, AttributionAppId });
        // After a failed start the id stays null, and TrackEvent then adds no attribution
        // parameter.
        if (attribution.InitSuccess) AttributionID = attribution.DeviceId;
        var app = new AppAnalytics();
        Analytics.Add(app);
        app.Init(Array.Empty<string>());
    }

    /// <summary>
    /// A fresh map per call, because the main overload may write the attribution id into it.
    /// </summary>
    public void TrackEvent(string eventName) => TrackEvent(eventName, new Dictionary<string, object>());

    /// <summary>Alternating keys and values.</summary>
    public void TrackEvent(string eventName, string[] list)
    {
        var parameters = new Dictionary<string, object>();
        // Stopping at i + 1 drops a trailing key that has no value: "a", "1", "b" gives only a =
        // 1. A repeated key keeps its last value.
        for (var i = 0; i + 1 < list.Length; i += 2) parameters[list[i]] = list[i + 1];
        TrackEvent(eventName, parameters);
    }

    public void TrackEvent(string eventName, string Key, object value) =>
        TrackEvent(eventName, new Dictionary<string, object> { [Key] = value });

    /// <summary>The main path: custom rules, the attribution id (added to the caller's own map), then every adapter of <see cref="Analytics"/>.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        // Rules run before the id is written, so on a map's first use they see just what the
        // caller passed.
        TrackCustomRuleLimitedEvent(eventName, parameters);
        // The indexer overwrites, so a map that is sent twice, as the cached ad map can be, does
        // not fail on a duplicate key.
        if (AttributionID is not null) parameters[AttributionService.DeviceIdParameter] = AttributionID;
        foreach (var analytic in Analytics) analytic.TrackEvent(eventName, parameters);
    }

    public void TrackLimitedEvent(string eventName, Dictionary<string, object> parameters)
    {
        // Limited events skip the custom rules and get no attribution id here. Because of that, an
        // event derived by a rule cannot set off further rules.
        foreach (var analytic in LimitedAnalytics) analytic.TrackEvent(eventName, parameters);
    }

    public void TrackLimitedEvent(string eventName)
    {
        foreach (var analytic in LimitedAnalytics) analytic.TrackEvent(eventName);
    }

    public void TrackCustomRuleLimitedEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (!attributionCustomEventList.TryGetValue(eventName, out var rules)) return;
        foreach (var rule in rules)
        {
            var derived = rule.ProcessEvent(parameters);
            // A null or empty name means the rule derives nothing this time. A derived event is
            // sent by name alone, without the parameters that led to it.
            if (!string.IsNullOrEmpty(derived)) TrackLimitedEvent(derived);
        }
    }

    /// <summary>The request event, sent when game code announces an ad request.</summary>
    public virtual void TrackAdsReady(AdsType adsType, Dictionary<string, object> args)
    {
        foreach (var (key, value) in args) Log.Info("ADS REQUEST    " + key + "\t" + value + "        " + adsType);
        switch (adsType)
        {
            case AdsType.Banner: TrackEvent("ADS_BANNER_REQUEST", args); break;
            case AdsType.Interstitial: TrackEvent("ADS_INTERSTITIAL_REQUEST", args); break;
            case AdsType.RewardedVideo:
                // A rewarded video is cached from its request on, while an interstitial is cached
                // only at its impression.
                argsAdsTrackingCacheData = args;
                TrackEvent("ADS_REWARD_REQUEST", args);
                break;
            case AdsType.OfferWall: TrackEvent("ADS_OFFERWALL_REQUEST", args); break;
        }
    }

    /// <summary>The impression event, sent when an ad opens.</summary>
    public virtual void TrackAdsView(AdsType adsType, Dictionary<string, object> args)
    {
        foreach (var (key, value) in args) Log.Info("ADS IMPRESSION    " + key + "\t" + value + "        " + adsType);
        // Cleared first so that a banner or offer wall impression, which caches nothing, does not
        // leave an earlier ad's parameters for the next click.
        argsAdsTrackingCacheData = null;
        switch (adsType)
        {
            case AdsType.Banner:
                TrackEvent("ADS_BANNER_IMPRESSION", args);
                break;
            case AdsType.Interstitial:
                argsAdsTrackingCacheData = args;
                TrackEvent("ADS_INTERSTITIAL_IMPRESSION", args);
                TrackLimitedEvent("af_ad_view_interstitial");
                break;
            case AdsType.RewardedVideo:
                argsAdsTrackingCacheData = args;
                TrackEvent("ADS_REWARD_IMPRESSION", args);
                TrackLimitedEvent("af_ad_view_rewarded");
                break;
            case AdsType.InterstitialRewardedVideo:
                argsAdsTrackingCacheData = args;
                TrackEvent("ADS_REWARD_INTERSTITIAL_IMPRESSION", args);
                // For the limited adapters this kind counts as a rewarded view; only the app event
                // tells the two apart.
                TrackLimitedEvent("af_ad_view_rewarded");
                break;
            case AdsType.OfferWall:
                TrackEvent("ADS_OFFERWALL_IMPRESSION", args);
                break;
        }
    }

    public virtual void TrackAdsClick(AdsType adsType)
    {
        switch (adsType)
        {
            // With nothing cached, an empty map stands in, since TrackEvent may need to write the
            // attribution id into it.
            case AdsType.RewardedVideo: TrackEvent("ADS_REWARD_CLICK", argsAdsTrackingCacheData ?? new Dictionary<string, object>()); break;
            case AdsType.Interstitial: TrackEvent("ADS_INTERSTITIAL_CLICK", argsAdsTrackingCacheData ?? new Dictionary<string, object>()); break;
            case AdsType.Banner: TrackEvent("ADS_BANNER_CLICK"); break;
        }
        // Sent for every kind, including those without a case above; a banner click carries
        // af_adrev_ad_type = "Banner".
        TrackLimitedEvent("af_ad_click", new Dictionary<string, object> { ["af_adrev_ad_type"] = adsType.ToString() });
    }

    /// <summary>The rewarded outcome, with the seconds of real time since the request.</summary>
    public virtual void TrackAdsRewardLoad(bool checkLoadSucces)
    {
        var timer = ValueDictionaryTracking.Instance;
        // Stops the per-frame counting in ValueDictionaryTracking. The total stays in place until
        // the next rewarded request resets it to zero, so a second outcome without a new request
        // reports the same time.
        timer.startTimer = false;
        var parameters = new Dictionary<string, object> { ["time"] = timer.timeLoadReward };
        Log.Info((checkLoadSucces ? "ADS_REWARD_LOAD_SUCCESS_time:" : "ADS_REWARD_LOAD_FAIL_time:") + timer.timeLoadReward);
        TrackEvent(checkLoadSucces ? "ADS_REWARD_LOAD_SUCCESS" : "ADS_REWARD_LOAD_FAIL", parameters);
    }

    /// <summary>Counts one more delivered ad of a kind on this device, across runs, and tracks the count.</summary>
    public virtual void TrackNumberAdsDownload(string nameAds)
    {
        var key = nameAds + "_DOWNLOAD";
        // The key is both the stored counter's name and the event name, so changing it restarts
        // the count. For "X", the first call finds no "X_DOWNLOAD", starts from 0, then stores and
        // sends 1.
        var count = PlayerStore.Current.GetInt(key, 0) + 1;
        PlayerStore.Current.SetInt(key, count);
        Log.Info(key + count);
        TrackEvent(key, new Dictionary<string, object> { ["value"] = count });
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Pause changes go to the app adapters only, not to the limited ones.
        foreach (var analytic in Analytics) analytic.ApplicationOnPause(paused);
    }
}
