/*
 * Downloads ads one after another for a subclass, which supplies the real network calls. Init runs
 * UpdateDownloadList, the hook for filling the handler lists, and StartAdsThread then starts the
 * request loop, which works on copies of the two priority lists; lists and mConfig must therefore
 * be ready before it. Loop and subclass talk through mAdLoadState: DownloadAd sets it to
 * Downloading, and the loop waits until other code changes it or the time-out turns it into Error.
 * The change events are held by the current ServiceSession, not by the adapter.
 */
using System.Collections;
using Lifeline.Platform;

namespace Lifeline.Services;

/// <summary>
/// Base of adapters that load ads themselves: a queue of ad handlers in a high- and a low-priority list,
/// and a request loop (a timed routine on game time) that downloads whichever ad is not available, one at
/// a time, never while a full-screen ad is showing, backing off after errors by
/// <see cref="BaseAdapterConfig.AdsErrorRetryInterval"/> plus 0, 2, 4 or 6 seconds. Each finished download
/// is tracked as "ADS_{TYPE}_DOWNLOAD" with its time in seconds.
/// </summary>
public class BaseAdsAdapter : Component
{
    /// <summary>
    /// Indexed by the number of failures in a row before the present one, capped at 3: with the
    /// default interval of 3 seconds the waits are 3, 5, 7, 9 and then 9 again.
    /// </summary>
    public static readonly float[] sAdsErrorDelayTime = { 0f, 2f, 4f, 6f };
    public const float AdsAvailableSafeTime = 1.0f;

    /// <summary>
    /// The handler is stored in the session current at the moment of subscribing, so it must be
    /// removed while that same session is current, or the removal finds nothing.
    /// </summary>
    public static event Action? InternalEventOnBannerAdsChanged
    {
        add => ServiceSession.Current.BannerAdsChanged += value;
        remove => ServiceSession.Current.BannerAdsChanged -= value;
    }

    public static event Action? InternalEventOnInterstitialAdsChanged
    {
        add => ServiceSession.Current.InterstitialAdsChanged += value;
        remove => ServiceSession.Current.InterstitialAdsChanged -= value;
    }

    public static event Action? InternalEventOnRewardAdsChanged
    {
        add => ServiceSession.Current.RewardAdsChanged += value;
        remove => ServiceSession.Current.RewardAdsChanged -= value;
    }

    public static event Action? InternalEventOnOfferWallChanged
    {
        add => ServiceSession.Current.OfferWallChanged += value;
        remove => ServiceSession.Current.OfferWallChanged -= value;
    }

    public bool mInited;
    public BaseAdapterConfig? mConfig;
    public BannerPosition mBannerPosition = BannerPosition.Bottom;
    protected Action<bool>? mRewardAdCallback;
    protected Action<int>? mOfferWallCallback;
    protected Action<bool>? mInterstitialAdCallback;
    protected Routine? mAdsThreadHolder;
    protected bool mBannerAdVisibility;
    protected bool mFullScreenAdShowing;
    protected readonly Dictionary<string, AdStatusHandler> mAdDownloadHandler = new();
    protected readonly List<AdStatusHandler> mAdHighPriorityList = new();
    protected readonly List<AdStatusHandler> mAdLowPriorityList = new();
    protected readonly List<AdStatusHandler> mDefaultBannerAdList = new();
    protected readonly List<AdStatusHandler> mDefaultInterstitialAdList = new();
    protected readonly List<AdStatusHandler> mDefaultRewardAdList = new();
    protected readonly List<AdStatusHandler> mDefaultOfferWallList = new();
    /// <summary>
    /// A download ends when this leaves Downloading: Error leads to the retry delay, any other
    /// value counts as success.
    /// </summary>
    protected AdsLoadState mAdLoadState = AdsLoadState.Idle;
    protected AdStatusHandler? mCurrentDownload;
    /// <summary>
    /// A value here or a true mFullScreenAdShowing holds back the next download; one already
    /// running goes on.
    /// </summary>
    protected AdStatusHandler? mCurrentFullscreenAd;

    public bool IsInited => mInited;

    public bool FullscreenAdShowing
    {
        get => mFullScreenAdShowing;
        set => mFullScreenAdShowing = value;
    }

    public AdStatusHandler? CurrentDownload => mCurrentDownload;

    public virtual void Init(params string[] parameters)
    {
        UpdateDownloadList();
        mInited = true;
    }

    /// <summary>
    /// Without a config, or while a loop is running, this does nothing, so two loops never compete
    /// for the shared load state.
    /// </summary>
    public virtual void StartAdsThread()
    {
        if (mConfig is null || mAdsThreadHolder is { IsRunning: true }) return;
        mAdsThreadHolder = StartRoutine(AdsRequestLoop());
    }

    public virtual void SetBannerPosition(BannerPosition position) => mBannerPosition = position;
    public virtual void ShowAdsBanner() { }
    public virtual void HideAdsBanner() { }
    public virtual bool ShowAdsInterstitial(Action<bool>? callback, string? adId = null) => false;
    public virtual bool ShowAdsReward(Action<bool>? callback, string? adId = null) => false;
    public virtual bool ShowOfferWall(string? placementName = null) => false;
    public virtual void CheckOfferwallReward() { }

    public virtual bool IsInterstitialAdAvailable(string? adId = null) => IsAvailable(mDefaultInterstitialAdList, adId);
    public virtual bool IsRewardAdAvailable(string? adId = null) => IsAvailable(mDefaultRewardAdList, adId);
    public virtual bool IsOfferWallAvailable(string? adId = null) => IsAvailable(mDefaultOfferWallList, adId);

    public virtual AdStatusHandler CreateAdHandler(AdsType type, string id) => new(type, id);

    public virtual void UpdateDownloadList() { }

    /// <summary>
    /// This body only marks the start. An override must also get the state changed when the network
    /// answers, or the loop waits until the time-out.
    /// </summary>
    public virtual void DownloadAd(AdStatusHandler ad)
    {
        mAdLoadState = AdsLoadState.Downloading;
        mCurrentDownload = ad;
    }

    public virtual void AdDownloadCallback(AdsType adType, bool result, string message) { }

    /// <summary>
    /// Callbacks added here and for rewards pile up, so adding one twice makes it run twice; the
    /// offer-wall setter replaces the earlier one.
    /// </summary>
    public void AddInterstitialCallback(Action<bool> callback) => mInterstitialAdCallback += callback;
    public void AddRewardCallback(Action<bool> callback) => mRewardAdCallback += callback;
    public void SetOfferWallCallback(Action<int> callback) => mOfferWallCallback = callback;

    protected static void RaiseBannerAdsChanged() => ServiceSession.Current.BannerAdsChanged?.Invoke();
    protected static void RaiseInterstitialAdsChanged() => ServiceSession.Current.InterstitialAdsChanged?.Invoke();
    protected static void RaiseRewardAdsChanged() => ServiceSession.Current.RewardAdsChanged?.Invoke();
    protected static void RaiseOfferWallChanged() => ServiceSession.Current.OfferWallChanged?.Invoke();

    /// <summary>
    /// A given id is looked up among the handlers of every type, and an unknown id gives false;
    /// without an id, one available default is enough, and an empty list gives false.
    /// </summary>
    private bool IsAvailable(List<AdStatusHandler> defaults, string? adId)
    {
        if (adId is not null) return mAdDownloadHandler.TryGetValue(adId, out var handler) && handler.IsAvailable(AdsAvailableSafeTime);
        return defaults.Any(h => h.IsAvailable(AdsAvailableSafeTime));
    }

    private IEnumerator AdsRequestLoop()
    {
        // The lists are copied once, so handlers added later are not seen by a running loop. An
        // empty high list ends it even when the low list has entries.
        var high = mAdHighPriorityList.ToArray();
        var low = mAdLowPriorityList.ToArray();
        if (high.Length == 0) yield break;
        var offset = 0;
        var errorCount = 0;
        AdStatusHandler? last = null;
        while (true)
        {
            AdStatusHandler? selected;
            while (true)
            {
                selected = Array.Find(high, h => h != last && !h.IsAvailable(0));
                if (selected is null && low.Length > 0)
                {
                    // The search starts at a moving offset so that the low ads take turns: with
                    // three ads and offset 4 it tries index 1, then 2, then 0.
                    for (var k = 0; k < low.Length && selected is null; k++)
                    {
                        var candidate = low[(offset + k) % low.Length];
                        if (candidate != last && !candidate.IsAvailable(0)) selected = candidate;
                    }
                    offset++;
                    // Forgetting the last ad lets it be chosen again in the next frame, when
                    // nothing else needs a download.
                    if (selected is null) last = null;
                }
                if (selected is not null) break;
                yield return Wait.NextFrame;
            }
            // Remembered before the outcome is known, so after a failure the next search passes
            // over this ad and tries another first.
            last = selected;
            while (mCurrentFullscreenAd is not null || mFullScreenAdShowing) yield return Wait.NextFrame;
            DownloadAd(selected);
            var downloadSeconds = 0f;
            while (mAdLoadState == AdsLoadState.Downloading)
            {
                yield return Wait.NextFrame;
                downloadSeconds += Time.DeltaTime;
                if (downloadSeconds < mConfig!.GetDownloadTimeout()) continue;
                // The error state is set before the callback, so an override already sees the
                // download as failed; it also ends the surrounding wait.
                mAdLoadState = AdsLoadState.Error;
                AdDownloadCallback(selected._Type, false, "timeout");
            }
            if (mAdLoadState == AdsLoadState.Error)
            {
                yield return Wait.Seconds(mConfig!.GetErrorRetryInterval() + sAdsErrorDelayTime[Math.Min(errorCount, 3)]);
                errorCount++;
                yield return Wait.NextFrame;
                continue;
            }
            errorCount = 0;
            // For AdsType.RewardedVideo the name becomes ADS_REWARDEDVIDEO_DOWNLOAD. Failed
            // downloads never get here, because the error branch continues the loop.
            TrackingManager.instance.TrackEvent(string.Format("ADS_{0}_DOWNLOAD", selected._Type.ToString().ToUpperInvariant()), "value", downloadSeconds);
            yield return Wait.NextFrame;
        }
    }
}
