using System.Collections;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;
using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// The single door between game code and the publisher services. On its first frame it checks the
/// remote-configuration service, gives it the defaults, fetches, raises <see cref="OnFetchCompleted"/> once
/// the fetch has ended (whatever its outcome), reads the switch record, runs the forced-update check and
/// starts the ad manager. Ad answers arrive through the callers' callbacks on the main thread.
/// </summary>
public sealed class API : SingletonComponent<API>
{
    private const string UnavailableMessage = "Video Ads are unavailable at the moment";

    /// <summary>Full-screen loading overlay; hidden at start.</summary>
    public SceneObject? loadingObj;

    /// <summary>Placeholder shown where the banner would be, in preview mode only.</summary>
    public SceneObject? bannerImg;

    /// <summary>Text put before the remote key; may be empty.</summary>
    public string Prefix = "";

    /// <summary>This build's version code.</summary>
    public int androidVersionCode = 1;

    /// <summary>The default record; its JSON is the remote key's default. Filled with the desktop defaults when the scene sets none.</summary>
    public ApiInfor AndroidApiInfor = null!;

    /// <summary>The record in force; null until start-up has read it. Readers that cannot wait use <see cref="CurrentInfor"/>.</summary>
    public ApiInfor? ApiInfor;

    /// <summary>The ad manager; null until ads are started.</summary>
    public IronScrMediatonMgr? Ads;

    public bool isUseBannerWhilePlaying;
    public bool IsRemoteInitCompleted;
    public bool IsRemoteInitSuccess;
    public bool IsRemoteFetchCompleted;

    /// <summary>An interstitial load asked for by the facade is outstanding.</summary>
    public bool hasLoadInterAds;

    /// <summary>Rewarded videos in this run of the app that ended with a reward.</summary>
    public int showGiftCount;

    public int rowIndex = 1;
    public string AndroidSheetId = "";
    public string AndroidGridId = "";
    public string IOSSheetId = "";
    public string IOSGridId = "";

    private Action<bool>? _onRewardSuccess;

    /// <summary>True until the first banner call; drives the preview placeholder.</summary>
    public static bool IsBannerShowing
    {
        get => ServiceSession.Current.IsBannerShowing;
        set => ServiceSession.Current.IsBannerShowing = value;
    }

    /// <summary>Raised with the map of default remote values before it is handed over, so that others can add theirs.</summary>
    public static event Action<Dictionary<string, object>>? OnSetDefault
    {
        add => ServiceSession.Current.OnSetDefault += value;
        remove => ServiceSession.Current.OnSetDefault -= value;
    }

    /// <summary>Raised once, when the remote fetch has ended and before the record is read.</summary>
    public static event Action? OnFetchCompleted
    {
        add => ServiceSession.Current.OnFetchCompleted += value;
        remove => ServiceSession.Current.OnFetchCompleted -= value;
    }

    /// <summary>The record in force, or the default record while start-up has not read one (the whole run when the dependency check failed).</summary>
    public ApiInfor CurrentInfor => ApiInfor ?? AndroidApiInfor;

    private ServiceHost Host => ServiceHost.Of(Engine);

    protected override void OnCreated()
    {
        if (!CheckInstance()) return;
        var settings = Host.Settings;
        AndroidApiInfor ??= ApiInfor.DesktopDefaults(Host.Device.PackageName, androidVersionCode);
        if (AndroidSheetId.Length == 0) AndroidSheetId = settings.AdsSheetAndroidKey;
        if (AndroidGridId.Length == 0) AndroidGridId = settings.AdsSheetAndroidGridId;
        if (IOSSheetId.Length == 0) IOSSheetId = settings.AdsSheetIosKey;
        if (IOSGridId.Length == 0) IOSGridId = settings.AdsSheetIosGridId;
    }

    protected override void OnFirstFrame()
    {
        loadingObj?.SetActive(false);
        UpdateBannerPlaceholder();
        InitRemoteConfig();
        StartRoutine(WaitForFetchThenRead());
    }

    public static bool IsAndroid() => true;

    public static bool IsIOS() => false;

    /// <summary>Preview mode: no ad network, every ad succeeds at once.</summary>
    public static bool IsEditor() => ServiceHost.Current.Settings.PreviewMode;

    public void ApiDebug(string content) => Log.Info(string.Format("Tag Quorva log {0}", content));

    public string GetKey() => Prefix + "apiInfor" + "_android";

    public void ShowBanner()
    {
        if (Ads is null || ApiInfor is not { IsUseBanner: true }) return;
        IsBannerShowing = true;
        Ads.ShowBanner();
        UpdateBannerPlaceholder();
    }

    public void HideBanner()
    {
        IsBannerShowing = false;
        Ads?.HideBanner();
        UpdateBannerPlaceholder();
    }

    /// <summary>Shows an interstitial if one may be shown; <paramref name="onClosed"/> answers exactly once: true after an ad closed, false when none was shown.</summary>
    public void ShowFull(Action<bool>? onClosed)
    {
        if (IsEditor())
        {
            onClosed?.Invoke(true);
            Log.Info("Show Inter");
            return;
        }
        if (Ads is not null && ApiInfor is { IsUseInterstitial: true })
        {
            Ads.ShowInterstitial(onClosed);
            return;
        }
        onClosed?.Invoke(false);
    }

    /// <summary>Shows a rewarded video; <paramref name="callBack"/> gets true only when it was watched to the end. Without an ad manager no answer comes.</summary>
    public void ShowReward(Action<bool>? callBack)
    {
        _onRewardSuccess = callBack;
        if (IsEditor())
        {
            RewardFinished(true);
            return;
        }
        if (Ads is null) return;
        if (Ads.IsRewardLoaded())
        {
            loadingObj?.SetActive(true);
            Ads.ShowReward(RewardFinished);
            return;
        }
        ToastMgr.Instance.Show(UnavailableMessage, null);
        _onRewardSuccess?.Invoke(false);
    }

    public bool IsRewardLoaded() => IsEditor() || (Ads is not null && Ads.IsRewardLoaded());

    /// <summary>A reward is available and this is the first, fourth, seventh... rewarded video of the run.</summary>
    public bool IsShowGift() => IsRewardLoaded() && showGiftCount % 3 == 0;

    public bool HasTurnOffInternet() => !Host.Device.IsNetworkReachable;

    /// <summary>Shows the loading overlay for <see cref="ApiInfor.TimeLoading"/> real seconds, calls <paramref name="onClosed"/>, and hides the overlay half a real second later.</summary>
    public void ShowLoading(Action? onClosed) => StartRoutine(LoadingRoutine(onClosed));

    public void OnStartReloadInterAds()
    {
        var ready = Host.AdNetwork.IsInterstitialReady();
        Log.Info($"Interstitial ready: {ready}");
        if (hasLoadInterAds || ready) return;
        hasLoadInterAds = true;
        Host.AdNetwork.LoadInterstitial();
    }

    /// <summary>Opens the store page of the record's package (a bare package name or a full app-page link).</summary>
    public void GotoGame()
    {
        var page = Host.Store.AppPage(CurrentInfor.BundleId);
        if (page is not null) Host.OpenStorePage(page);
    }

    /// <summary>Opens the publisher's developer page named by the record's store link.</summary>
    public void GotoStore()
    {
        var store = Host.Store;
        Log.Info("Link:" + store.StripNumericDeveloperPrefix(CurrentInfor.StoreLink));
        var page = store.DeveloperPage(CurrentInfor.StoreLink);
        if (page is not null) Host.OpenStorePage(page);
    }

    public bool IsAppInstalled(string bundleID)
    {
        var packageManager = Host.Packages;
        Log.Info(" ********LaunchOtherApp " + bundleID);
        try
        {
            if (packageManager.HasLaunchIntentForPackage(bundleID))
            {
                Log.Info("**** exist " + bundleID);
                return true;
            }
        }
        catch (Exception e)
        {
            Log.Info("exception" + e.Message);
        }
        Log.Info("********* null " + bundleID);
        return false;
    }

    public void Vibrate()
    {
        if (GameData.Vibrate) Engine.Input.HapticPulse();
    }

    public void DeleteAllPlayerPref() => PlayerStore.Current.DeleteAll();

    /// <summary>Sets the record's app name from row <see cref="rowIndex"/> of the ad-settings table and its package to the running one; a short table changes nothing.</summary>
    public void LoadAdsIDFromGoogleSheet(ApiInfor apiInfor, bool isAnroid)
    {
        var (key, grid) = isAnroid ? (AndroidSheetId, AndroidGridId) : (IOSSheetId, IOSGridId);
        var packageName = Host.Device.PackageName;
        GetTable(key, grid, rows =>
        {
            if (rows.Count <= rowIndex || rows[rowIndex].Count == 0) return;
            apiInfor.AppName = rows[rowIndex][0];
            apiInfor.BundleId = packageName;
        });
    }

    /// <summary>Downloads a published table and hands its rows to <paramref name="callBack"/> on the main thread.</summary>
    public static void GetTable(string id, string gridId, Action<List<List<string>>> callBack) =>
        LoadWebClient(id, gridId, text => callBack(SheetTable.Parse(text)));

    public static void LoadWebClient(string id, string gridId, Action<string> callBack)
    {
        var address = ServiceHost.Current.Settings.SpreadsheetAddress.TrimEnd('/')
            + string.Format("/spreadsheet/ccc?key={0}&usp=sharing&output=csv&id=KEY&gid={1}", Uri.EscapeDataString(id), Uri.EscapeDataString(gridId));
        LoadWebClient3(address, callBack);
    }

    /// <summary>Downloads <paramref name="url"/> as text; a failed download hands over empty text.</summary>
    public static void LoadWebClient3(string url, Action<string> callBack)
    {
        var host = ServiceHost.Current;
        host.Web.GetText(url, host.WebTimeout, result =>
        {
            if (!result.Success) Log.Warning($"Sheet download from {url} failed: {result.Error}");
            var text = result.Success ? result.Text : "";
            if (result.Success) Log.Info($"Sheet from {url}: {text.Length} characters");
            callBack(text);
        });
    }

    private void InitRemoteConfig()
    {
        Host.RemoteConfig.CheckAndFixDependenciesAsync(status =>
        {
            if (status != DependencyStatus.Available)
            {
                Log.Error("Could not resolve all remote configuration dependencies: " + status);
                IsRemoteInitCompleted = true;
                IsRemoteInitSuccess = false;
                return;
            }
            SetDefaults();
            Fetch();
            IsRemoteInitCompleted = true;
            IsRemoteInitSuccess = true;
        });
    }

    private void SetDefaults()
    {
        var defaults = new Dictionary<string, object> { [GetKey()] = PlainJson.ToJson(AndroidApiInfor) };
        ServiceSession.Current.OnSetDefault?.Invoke(defaults);
        Host.RemoteConfig.SetDefaults(defaults);
    }

    private void Fetch()
    {
        ApiDebug("Fetching data...");
        var config = Host.RemoteConfig;
        config.FetchAsync(TimeSpan.Zero, state =>
        {
            ApiDebug(state switch
            {
                FetchTaskState.Canceled => "Fetch canceled.",
                FetchTaskState.Faulted => "Fetch encountered an error.",
                _ => "Fetch completed successfully!",
            });
            var info = config.Info;
            switch (info.LastFetchStatus)
            {
                case LastFetchStatus.Pending:
                    ApiDebug("Latest Fetch call still pending.");
                    break;
                case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                    ApiDebug("Fetch throttled until " + info.ThrottledEndTime.ToString("O"));
                    break;
                case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                    ApiDebug("Fetch failed for unknown reason");
                    break;
                case LastFetchStatus.Success:
                    config.ActivateFetched();
                    ApiDebug(string.Format("Remote data loaded and ready (last fetch time {0}).", info.FetchTime.ToString("O")));
                    break;
            }
            IsRemoteFetchCompleted = true;
        });
    }

    private IEnumerator WaitForFetchThenRead()
    {
        yield return Wait.Until(() => IsRemoteFetchCompleted);
        ServiceSession.Current.OnFetchCompleted?.Invoke();
        ReadRecord();
    }

    private void ReadRecord()
    {
        var value = Host.RemoteConfig.GetString(GetKey()).CorrectString();
        ApiDebug(GetKey() + ": " + JsonSummary.Describe(value));
        ApiInfor = ParseRecord(value);
        Log.Enabled = ApiInfor.IsEnableDebug || Host.DebugLog;
        isUseBannerWhilePlaying = ApiInfor.IsUseBannerWhilePlaying;
        if (!CheckInfoApp()) return;
        Ads = new IronScrMediatonMgr();
        Ads.InitIron(ApiInfor);
        Ads.Event();
    }

    /// <summary>The remote record, or a copy of the default one when the value is empty or not a valid record (logged).</summary>
    private ApiInfor ParseRecord(string? value)
    {
        var defaults = PlainJson.ToJson(AndroidApiInfor);
        if (value is null)
        {
            Log.Warning($"Remote value of {GetKey()} is empty; keeping the default record");
            return PlainJson.FromJson<ApiInfor>(defaults);
        }
        if (PlainJson.TryFromJson<ApiInfor>(value, out var record, out var error))
        {
            ApiInforLimits.Apply(record, PlainJson.FromJson<ApiInfor>(defaults));
            return record;
        }
        Log.Warning($"Remote value of {GetKey()} is not a valid record ({error}); keeping the default record");
        return PlainJson.FromJson<ApiInfor>(defaults);
    }

    /// <summary>False (with the out-of-date dialog) when the record is meant for another package; otherwise true, offering an update when a newer version is out.</summary>
    public bool CheckInfoApp()
    {
        var infor = CurrentInfor;
        if (infor.BundleId != Host.Device.PackageName)
        {
            Dialog.Instance.OpenDialog("OUT OF DATE", "This version of game is not support. Please download new version", "DOWNLOAD", GotoGame);
            return false;
        }
        if (androidVersionCode >= infor.versionCode) return true;
        Dialog.Instance.OpenDialog("UPDATE", infor.whatNewVersion ?? "", "NO", "YES", GotoGame, null);
        return true;
    }

    private IEnumerator LoadingRoutine(Action? onClosed)
    {
        loadingObj?.SetActive(true);
        yield return Wait.RealSeconds(CurrentInfor.TimeLoading);
        onClosed?.Invoke();
        // Real seconds: the overlay stops the game clock, so a game-time wait under it would never end.
        yield return Wait.RealSeconds(0.5f);
        loadingObj?.SetActive(false);
    }

    private void RewardFinished(bool Success)
    {
        loadingObj?.SetActive(false);
        if (Success)
        {
            showGiftCount++;
            _onRewardSuccess?.Invoke(true);
            return;
        }
        _onRewardSuccess?.Invoke(false);
    }

    private void UpdateBannerPlaceholder() => bannerImg?.SetActive(IsEditor() && IsBannerShowing);
}
