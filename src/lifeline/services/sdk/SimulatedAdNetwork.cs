using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;
using Lifeline.Platform.Logging;

namespace Lifeline.Services.Sdk;

/// <summary>
/// The desktop's ad network. It answers the operations an ad-mediation agent offers and raises every event
/// group on the main thread, from <see cref="Update"/> (after the frame's updates), never inside the call
/// that asked. Loads take <see cref="ServiceSettings.AdLoadDelaySeconds"/> of real time and fill with
/// <see cref="ServiceSettings.AdFillRate"/>; a show fails with <see cref="ServiceSettings.AdShowFailureRate"/>.
/// A shown ad is a house ad over the whole canvas with a countdown in real seconds and a close button;
/// a rewarded video pays only when its countdown runs out. In preview mode there is no network: nothing
/// loads and every call does nothing.
/// Interstitial show: opened, show succeeded, then closed. Rewarded show: availability false, opened,
/// started, then ended, rewarded and closed when it runs out, or only closed when it is closed early.
/// An open ad is a modal input layer over everything (the back key closes it as its close button does); the
/// banner is a layer over its strip: it takes the presses that begin there and counts a click only for a
/// press and release both inside it.
/// </summary>
public sealed class SimulatedAdNetwork : AdNetworkEvents, IAdNetwork
{
    public const string InstanceId = "0";
    public static readonly AdPlacement DefaultPlacement = new("DefaultRewardedVideo", "Diamonds", 1);

    private readonly ServiceSettings _settings;
    private readonly Engine _engine;
    private readonly Random _random;
    private readonly List<(double DueRealTime, Action Action)> _timers = new();
    private readonly List<(double DueRealTime, int Order, Action Action)> _dueTimers = new();
    private readonly List<string> _adUnits = new();
    private InterstitialState _interstitial;
    private bool _rewardedAvailable;
    private bool _rewardedLoading;
    private int _bannerGeneration;
    private int _houseAdTurn;
    private bool _closePressed;
    private readonly AdInputLayer _fullScreenLayer = new((int)ViewLayer.FullScreenAd, null);
    private readonly AdInputLayer _bannerLayer = new((int)ViewLayer.Banner, BannerRect);

    public SimulatedAdNetwork(ServiceSettings settings, Engine engine, Random random)
    {
        _settings = settings;
        _engine = engine;
        _random = random;
    }

    private enum InterstitialState { None, Loading, Ready }

    // What the house ads show, in turn: the game's skins, then the promoted games added.
    private readonly List<HouseAd> _houseAds = new()
    {
        new HouseAd("Ninja Rescuer", "A new skin in Lifeline", new Color(120, 84, 220)),
        new HouseAd("Golden Hero", "Legendary skins sparkle", new Color(240, 176, 40)),
        new HouseAd("Firefighter", "Rescue them all in style", new Color(232, 76, 61)),
    };

    public void AddHouseAd(HouseAd ad) => _houseAds.Add(ad);

    public bool IsPreview => _settings.PreviewMode;
    public string? AppKey { get; private set; }
    public IReadOnlyList<string> AdUnits => _adUnits;
    public bool IsInitialised { get; private set; }
    public bool TracksNetworkState { get; private set; }
    public bool IsApplicationPaused { get; private set; }
    public int BannerLoadRequests { get; private set; }
    public bool IsBannerVisible { get; private set; }
    public FullScreenAd? Showing { get; private set; }
    public bool IsFullScreenShowing => Showing is not null;

    /// <summary>The close button of a full-screen ad, in canvas pixels.</summary>
    public static RectF CloseButtonRect => new(930, 60, 110, 110);

    /// <summary>The banner strip along the bottom of the canvas.</summary>
    public static RectF BannerRect => new(0, 1770, 1080, 150);

    public void ValidateIntegration()
    {
        if (IsPreview) return;
        Log.Info("Ad network: integration is valid (simulated network, no adapters needed)");
    }

    public void Init(string appKey, params string[] adUnits)
    {
        if (IsPreview) return;
        AppKey = appKey;
        _adUnits.Clear();
        _adUnits.AddRange(adUnits);
        IsInitialised = true;
        Log.Info($"Ad network: started with app key {appKey} for {string.Join(", ", adUnits)}");
        // There is no offerwall to show on the desktop, so its events stay silent: an availability report counts as a view.
        if (_adUnits.Contains("rewardedvideo")) LoadRewarded();
    }

    public void ShouldTrackNetworkState(bool track)
    {
        if (IsPreview) return;
        TracksNetworkState = track;
    }

    public void LoadInterstitial()
    {
        if (IsPreview || _interstitial != InterstitialState.None) return;
        if (!IsInitialised)
        {
            After(0, () => RaiseInterstitialLoadFailed(AdError.NotInitialised));
            return;
        }
        _interstitial = InterstitialState.Loading;
        After(_settings.AdLoadDelaySeconds, () =>
        {
            if (_interstitial != InterstitialState.Loading) return;
            if (Draw(_settings.AdFillRate))
            {
                _interstitial = InterstitialState.Ready;
                Interstitial.RaiseReady();
                InterstitialInstance.RaiseReady(InstanceId);
                return;
            }
            _interstitial = InterstitialState.None;
            RaiseInterstitialLoadFailed(AdError.NoFill);
        });
    }

    public bool IsInterstitialReady() => !IsPreview && _interstitial == InterstitialState.Ready;

    public void ShowInterstitial()
    {
        if (IsPreview) return;
        if (_interstitial != InterstitialState.Ready || IsFullScreenShowing)
        {
            After(0, () => RaiseInterstitialShowFailed(AdError.NoFill));
            return;
        }
        _interstitial = InterstitialState.None;
        var fails = Draw(_settings.AdShowFailureRate);
        After(0, () =>
        {
            if (fails)
            {
                RaiseInterstitialShowFailed(AdError.ShowFailed);
                return;
            }
            Showing = new FullScreenAd(FullScreenAdKind.Interstitial, NextHouseAd(), _settings.InterstitialSeconds);
            Interstitial.RaiseOpened();
            InterstitialInstance.RaiseOpened(InstanceId);
            Interstitial.RaiseShowSucceeded();
        });
    }

    public bool IsRewardedVideoAvailable() => !IsPreview && _rewardedAvailable;

    public void ShowRewardedVideo()
    {
        if (IsPreview) return;
        if (!_rewardedAvailable || IsFullScreenShowing)
        {
            After(0, () => RaiseRewardedShowFailed(AdError.NoFill));
            return;
        }
        _rewardedAvailable = false;
        var fails = Draw(_settings.AdShowFailureRate);
        After(0, () =>
        {
            RewardedVideo.RaiseAvailabilityChanged(false);
            if (fails)
            {
                RaiseRewardedShowFailed(AdError.ShowFailed);
                LoadRewarded();
                return;
            }
            Showing = new FullScreenAd(FullScreenAdKind.RewardedVideo, NextHouseAd(), _settings.RewardedSeconds);
            RewardedVideo.RaiseOpened();
            RewardedVideoInstance.RaiseOpened(InstanceId);
            RewardedVideo.RaiseStarted();
        });
    }

    /// <summary>Asks for a banner of the standard size at the bottom; each call loads anew.</summary>
    public void LoadBanner()
    {
        if (IsPreview) return;
        BannerLoadRequests++;
        var generation = ++_bannerGeneration;
        if (!IsInitialised)
        {
            After(0, () => Banner.RaiseLoadFailed(AdError.NotInitialised));
            return;
        }
        After(_settings.AdLoadDelaySeconds, () =>
        {
            if (generation != _bannerGeneration) return;
            if (!Draw(_settings.AdFillRate))
            {
                Banner.RaiseLoadFailed(AdError.NoFill);
                return;
            }
            IsBannerVisible = true;
            Banner.RaiseLoaded();
        });
    }

    public void DestroyBanner()
    {
        if (IsPreview) return;
        _bannerGeneration++;
        IsBannerVisible = false;
        SyncLayers();
    }

    public void OnApplicationPause(bool paused)
    {
        if (IsPreview) return;
        IsApplicationPaused = paused;
    }

    /// <summary>What the close button does: ends the ad now; a rewarded video closed before its end pays nothing.</summary>
    public void CloseFullScreenAd()
    {
        if (Showing is null) return;
        var ad = Showing;
        Showing = null;
        _closePressed = false;
        SyncLayers();
        if (ad.Kind == FullScreenAdKind.Interstitial)
        {
            Interstitial.RaiseClosed();
            InterstitialInstance.RaiseClosed(InstanceId);
            return;
        }
        if (ad.Finished)
        {
            RewardedVideo.RaiseEnded();
            RewardedVideo.RaiseRewarded(DefaultPlacement);
            RewardedVideoInstance.RaiseRewarded(InstanceId);
        }
        RewardedVideo.RaiseClosed();
        RewardedVideoInstance.RaiseClosed(InstanceId);
        LoadRewarded();
    }

    /// <summary>What a click on the ad's body does.</summary>
    public void ClickFullScreenAd()
    {
        if (Showing is null) return;
        if (Showing.Kind == FullScreenAdKind.Interstitial)
        {
            Interstitial.RaiseClicked();
            InterstitialInstance.RaiseClicked(InstanceId);
            return;
        }
        RewardedVideo.RaiseClicked(DefaultPlacement);
        RewardedVideoInstance.RaiseClicked(InstanceId);
    }

    /// <summary>Runs due timers, counts the open ad down in real time and takes clicks on it and on the banner.</summary>
    public void Update()
    {
        RunDueTimers();
        TakeInput();
        SyncLayers();
    }

    private void TakeInput()
    {
        if (Showing is { } ad)
        {
            ad.RemainingSeconds = Math.Max(0f, ad.RemainingSeconds - _engine.Time.UnscaledDeltaTime);
            TakeFullScreenInput();
            if (Showing == ad && ad.Finished) CloseFullScreenAd();
            return;
        }
        var banner = _engine.Layers.PointerFor(_bannerLayer);
        if (IsBannerVisible && banner.WentUp && BannerRect.Contains(banner.Position))
        {
            Banner.RaiseClicked();
            Banner.RaiseScreenPresented();
            Banner.RaiseScreenDismissed();
        }
    }

    // Layers follow what is drawn: the open ad over everything, the banner only while it is up and no ad covers it.
    private void SyncLayers()
    {
        Toggle(_fullScreenLayer, Showing is not null);
        Toggle(_bannerLayer, IsBannerVisible && Showing is null);
    }

    private void Toggle(AdInputLayer layer, bool shown)
    {
        if (shown) _engine.Layers.Show(layer);
        else _engine.Layers.Hide(layer);
    }

    public void Draw(IDrawSurface surface)
    {
        if (IsBannerVisible && Showing is null) HouseAdPainter.DrawBanner(surface, BannerRect, _houseAds[0]);
        if (Showing is { } ad) HouseAdPainter.DrawFullScreen(surface, ad, CloseButtonRect, _closePressed);
    }

    private void TakeFullScreenInput()
    {
        var input = _engine.Layers.PointerFor(_fullScreenLayer);
        if (input.BackPressed)
        {
            CloseFullScreenAd();
            return;
        }
        if (input.WentDown) _closePressed = CloseButtonRect.Inflate(20).Contains(input.Position);
        if (!input.WentUp) return;
        if (_closePressed && CloseButtonRect.Inflate(20).Contains(input.Position)) CloseFullScreenAd();
        else if (!_closePressed) ClickFullScreenAd();
        _closePressed = false;
    }

    private void LoadRewarded()
    {
        if (_rewardedLoading || _rewardedAvailable) return;
        _rewardedLoading = true;
        After(_settings.AdLoadDelaySeconds, () =>
        {
            _rewardedLoading = false;
            if (Draw(_settings.AdFillRate))
            {
                _rewardedAvailable = true;
                RewardedVideoInstance.RaiseLoaded(InstanceId);
                RewardedVideo.RaiseAvailabilityChanged(true);
                return;
            }
            RewardedVideoInstance.RaiseLoadFailed(InstanceId, AdError.NoFill);
            After(_settings.AdNoFillRetrySeconds, LoadRewarded);
        });
    }

    private void RaiseInterstitialLoadFailed(AdError error)
    {
        Interstitial.RaiseLoadFailed(error);
        InterstitialInstance.RaiseLoadFailed(InstanceId, error);
    }

    private void RaiseInterstitialShowFailed(AdError error)
    {
        Interstitial.RaiseShowFailed(error);
        InterstitialInstance.RaiseShowFailed(InstanceId, error);
    }

    private void RaiseRewardedShowFailed(AdError error)
    {
        RewardedVideo.RaiseShowFailed(error);
        RewardedVideoInstance.RaiseShowFailed(InstanceId, error);
    }

    private HouseAd NextHouseAd()
    {
        var ad = _houseAds[_houseAdTurn % _houseAds.Count];
        _houseAdTurn++;
        return ad;
    }

    private bool Draw(float chance) => chance >= 1f || (chance > 0f && _random.NextDouble() < chance);

    // Earliest first; timers due at the same moment keep the order they were set in.
    private static readonly Comparison<(double DueRealTime, int Order, Action Action)> DueFirst =
        static (a, b) => a.DueRealTime != b.DueRealTime ? a.DueRealTime.CompareTo(b.DueRealTime) : a.Order.CompareTo(b.Order);

    private void After(float realSeconds, Action action) => _timers.Add((_engine.Time.RealTime + Math.Max(0f, realSeconds), action));

    private void RunDueTimers()
    {
        var now = _engine.Time.RealTime + 1e-6;
        // Most frames nothing is due; look before building any list.
        var anyDue = false;
        foreach (var t in _timers) anyDue |= t.DueRealTime <= now;
        if (!anyDue) return;
        _dueTimers.Clear();
        for (var i = 0; i < _timers.Count; i++)
            if (_timers[i].DueRealTime <= now) _dueTimers.Add((_timers[i].DueRealTime, i, _timers[i].Action));
        for (var i = _timers.Count - 1; i >= 0; i--)
            if (_timers[i].DueRealTime <= now) _timers.RemoveAt(i);
        _dueTimers.Sort(DueFirst);
        foreach (var (_, _, action) in _dueTimers) Run(action);
        _dueTimers.Clear();
    }

    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"Ad network: an event handler failed: {e}");
        }
    }
}
