using System.Collections;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;
using Lifeline.Platform.Web;
using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// Promotes the publisher's other games: reads the list from remote configuration once the facade's fetch
/// has ended, leaves out installed games, picks a featured game (downloading its full-screen picture),
/// shuffles the rest and hands them to promotion cells in turn, downloading icons on demand and keeping
/// them for the run. A click opens the game's store page, and only ever a page of the configured store.
/// </summary>
public sealed class MoregameManager : Component
{
    private const string FirstOpenKey = "FirstOpenMoreGame";

    public static MoregameManager? Instance
    {
        get => ServiceSession.Current.Moregame;
        set => ServiceSession.Current.Moregame = value;
    }

    public static bool IsMoregameLoaded
    {
        get => ServiceSession.Current.IsMoregameLoaded;
        set => ServiceSession.Current.IsMoregameLoaded = value;
    }

    public MoregameInfors MoregameInfors = new();

    /// <summary>The default list; its JSON is the remote key's default value.</summary>
    public MoregameInfors AndroidMoregameInfors = new();

    public readonly List<MoregameInfor> _moregameCanUse = new();
    public readonly List<MoregameInfor> _moregameUsed = new();
    public readonly Dictionary<string, PictureTexture> MoregameLoaded = new();
    public MoregameInfor? featureItem;
    public PictureTexture? featureImage;
    public Template MoregameFullTemplate = ServiceTemplates.MoregameFullTemplate;
    public bool FullMoregameShowed;
    public bool openFirstTime;
    public string AndroidSheetId = "";
    public string AndroidGridId = "";
    public string IOSSheetId = "";
    public string IOSGridId = "";

    private ServiceHost Host => ServiceHost.Of(Engine);

    protected override void OnCreated()
    {
        var store = PlayerStore.Current;
        openFirstTime = store.GetInt(FirstOpenKey, 0) == 0;
        if (openFirstTime) store.SetInt(FirstOpenKey, 1);
        if (Instance.IsAlive() && Instance != this)
        {
            Engine.Destroy(SceneObject);
            return;
        }
        Instance = this;
        var settings = Host.Settings;
        if (AndroidSheetId.Length == 0) AndroidSheetId = settings.MoregameSheetAndroidKey;
        if (AndroidGridId.Length == 0) AndroidGridId = settings.MoregameSheetAndroidGridId;
        if (IOSSheetId.Length == 0) IOSSheetId = settings.MoregameSheetIosKey;
        if (IOSGridId.Length == 0) IOSGridId = settings.MoregameSheetIosGridId;
        API.OnSetDefault += InitDefaultMoregame;
        API.OnFetchCompleted += LoadMoregame;
    }

    protected override void OnDestroyed()
    {
        if (Instance != this) return;
        API.OnSetDefault -= InitDefaultMoregame;
        API.OnFetchCompleted -= LoadMoregame;
    }

    public string GetKey() => "moregameInfor_new" + "_android";

    public string GetPackage(string link) => Host.Store.PackageOf(link);

    public void InitDefaultMoregame(Dictionary<string, object> defaults) => defaults[GetKey()] = PlainJson.ToJson(AndroidMoregameInfors);

    public void LoadMoregame()
    {
        var value = Host.RemoteConfig.GetString(GetKey()).CorrectString();
        API.Instance.ApiDebug(GetKey() + ": " + JsonSummary.Describe(value));
        MoregameInfors = ParseList(value);
        _moregameCanUse.Clear();
        foreach (var game in MoregameInfors.Moregames)
            if (!API.Instance.IsAppInstalled(GetPackage(game.GameLink))) _moregameCanUse.Add(game);
        // Installed games are offered only when every listed game is installed, so the cells are never empty while there is a list.
        if (_moregameCanUse.Count == 0) _moregameCanUse.AddRange(MoregameInfors.Moregames);
        featureItem = _moregameCanUse.FirstOrDefault(g => g.Feature) ?? _moregameCanUse.FirstOrDefault(g => !string.IsNullOrEmpty(g.FullLink));
        if (featureItem is not null) _moregameCanUse.Remove(featureItem);
        _moregameCanUse.Shuffle(Engine.Random);
        IsMoregameLoaded = true;
        FullMoregameShowed = false;
        if (featureItem is { FullLink.Length: > 0 } featured) StartRoutine(DownloadFullPicture(featured));
    }

    /// <summary>Gives a promotion cell its game (the featured game for a featured cell) and its icon.</summary>
    public void GetGame(MoregameItemUi item)
    {
        if (item.IsFeature && featureItem is not null)
        {
            item.Infor = featureItem;
        }
        else
        {
            if (_moregameCanUse.Count == 0 && _moregameUsed.Count > 0)
            {
                _moregameCanUse.Add(_moregameUsed[0]);
                _moregameUsed.RemoveAt(0);
            }
            if (_moregameCanUse.Count > 0)
            {
                var index = Engine.Random.Range(0, _moregameCanUse.Count);
                item.Infor = _moregameCanUse[index];
                _moregameCanUse.RemoveAt(index);
                _moregameUsed.Add(item.Infor);
            }
        }
        if (item.Infor is not { IconLink.Length: > 0 } game) return;
        item.IsLoading = true;
        var package = GetPackage(game.GameLink);
        if (MoregameLoaded.TryGetValue(package, out var cached))
        {
            item.ApplyTexture(cached);
            return;
        }
        StartRoutine(DownloadIcon(item, game.IconLink, package));
    }

    /// <summary>Shows the full-screen page once per run, never in the first run; without a picture it calls <paramref name="callBack"/> instead.</summary>
    public void ShowMoregameFull(Action? callBack)
    {
        if (FullMoregameShowed || openFirstTime) return;
        if (featureImage is null || featureItem is null)
        {
            callBack?.Invoke();
            return;
        }
        var copy = Engine.Instantiate(MoregameFullTemplate);
        var page = copy.GetComponent<MoreGameFullManager>();
        if (page is not null)
        {
            page.Infor = featureItem;
            page.ShowMoregame(featureImage);
        }
        FullMoregameShowed = true;
    }

    public void OnClick(MoregameItemUi item) => OpenStorePage(item.Infor);

    public void OnClick(MoreGameFullManager page) => OpenStorePage(page.Infor);

    /// <summary>Replaces <paramref name="moregameInfors"/>' games with those of the cross-promotion table (its first row is the header).</summary>
    public void LoadMoregameFromGoogleSheet(MoregameInfors moregameInfors, bool isAnroid)
    {
        moregameInfors.Moregames.Clear();
        var (key, grid) = isAnroid ? (AndroidSheetId, AndroidGridId) : (IOSSheetId, IOSGridId);
        API.GetTable(key, grid, rows =>
        {
            foreach (var row in rows.Skip(1))
            {
                if (row.Count < 5) break;
                var icon = row[2].Contains(".png") ? row[2] : row[2] + ".png";
                moregameInfors.Moregames.Add(new MoregameInfor
                {
                    GameName = row[0],
                    GameLink = row[1],
                    IconLink = icon,
                    Feature = string.Equals(row[3], "true", StringComparison.OrdinalIgnoreCase),
                    FullLink = row[4],
                });
            }
        });
    }

    private void OpenStorePage(MoregameInfor? infor)
    {
        if (infor is null) return;
        var page = Host.Store.AppPage(GetPackage(infor.GameLink));
        if (page is not null) Host.OpenStorePage(page);
    }

    /// <summary>The remote list, or the default one when the value is empty or not a valid list (logged).</summary>
    private MoregameInfors ParseList(string? value)
    {
        if (value is null)
        {
            Log.Warning($"Remote value of {GetKey()} is empty; keeping the default list");
        }
        else
        {
            if (PlainJson.TryFromJson<MoregameInfors>(value, out var list, out var error)) return list;
            Log.Warning($"Remote value of {GetKey()} is not a valid list ({error}); keeping the default list");
        }
        return PlainJson.FromJson<MoregameInfors>(PlainJson.ToJson(AndroidMoregameInfors));
    }

    private IEnumerator DownloadFullPicture(MoregameInfor featured)
    {
        PictureTexture? picture = null;
        var done = false;
        DownloadPicture(featured.FullLink, p => { picture = p; done = true; });
        yield return Wait.Until(() => done);
        if (picture is null) yield break;
        featureImage = picture;
        Host.AdNetwork.AddHouseAd(new HouseAd(featured.GameName, "From the makers of Lifeline", new Color(52, 152, 219), picture));
        Log.Info("Moregame full loaded");
    }

    private IEnumerator DownloadIcon(MoregameItemUi item, string address, string package)
    {
        PictureTexture? picture = null;
        var done = false;
        DownloadPicture(address, p => { picture = p; done = true; });
        yield return Wait.Until(() => done);
        if (picture is null)
        {
            item.IsLoading = false;
            yield break;
        }
        MoregameLoaded.TryAdd(package, picture);
        if (item.IsAlive()) item.ApplyTexture(picture);
    }

    /// <summary>Downloads and decodes a picture within the size limits; <paramref name="finished"/> gets null on any failure.</summary>
    private void DownloadPicture(string address, Action<PictureTexture?> finished)
    {
        var host = Host;
        host.Web.Get(address, host.WebTimeout, host.Settings.PictureMaxBytes, (WebResult result) =>
        {
            if (!result.Success)
            {
                Log.Warning($"Moregame: picture {address} not downloaded: {result.Error}");
                finished(null);
                return;
            }
            if (!PictureDecoder.TryDecode(result.Body, host.Settings.PictureMaxSidePixels, out var picture, out var error))
                Log.Warning($"Moregame: picture {address} refused: {error}");
            finished(picture);
        });
    }
}
