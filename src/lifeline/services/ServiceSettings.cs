namespace Lifeline.Services;

/// <summary>
/// Every key, id and address the publisher services use, read from <c>services.json</c> beside the save
/// (<see cref="ServiceSettingsFile"/>). Each field's initial value is its documented default; a key missing
/// from the file keeps it. Times are seconds of real time unless the name says otherwise.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>Address of the remote-configuration document (one JSON object of key to string value). Empty: read <see cref="RemoteConfigFile"/>.</summary>
    public string RemoteConfigAddress = "";

    /// <summary>File beside the save read as the remote-configuration document when no address is set; missing means the fetch fails.</summary>
    public string RemoteConfigFile = "remote-config.json";

    /// <summary>How long one remote-configuration fetch may take.</summary>
    public float RemoteConfigTimeoutSeconds = 10f;

    /// <summary>The ad-mediation app key: 8 lower-case hexadecimal characters.</summary>
    public string AdAppKey = "1f2e3d4c";

    /// <summary>The attribution service's developer key: 21 letters and digits.</summary>
    public string AttributionDevKey = "LifelineDevKey0000001";

    /// <summary>The store id the attribution service knows the app by ("id" and 10 digits); used when the package name is not.</summary>
    public string AttributionAppId = "id1234567890";

    /// <summary>Web address of the spreadsheet service whose published tables are read as CSV.</summary>
    public string SpreadsheetAddress = "https://docs.google.com";

    /// <summary>Document key (44 letters, digits, "-" and "_") of the ad-settings table, Android.</summary>
    public string AdsSheetAndroidKey = "1LifelineAdsSheetAndroidKey_0123456789-abcde";

    /// <summary>Sheet id (10 digits) of the ad-settings table, Android.</summary>
    public string AdsSheetAndroidGridId = "1234567890";

    /// <summary>Document key of the ad-settings table, iOS.</summary>
    public string AdsSheetIosKey = "1LifelineAdsSheetIosKey_0123456789-abcdefghi";

    /// <summary>Sheet id of the ad-settings table, iOS.</summary>
    public string AdsSheetIosGridId = "0";

    /// <summary>Document key of the cross-promotion table, Android.</summary>
    public string MoregameSheetAndroidKey = "1LifelineMoregameSheetAndroidKey_0123456789a";

    /// <summary>Sheet id (9 digits) of the cross-promotion table, Android.</summary>
    public string MoregameSheetAndroidGridId = "123456789";

    /// <summary>Document key of the cross-promotion table, iOS.</summary>
    public string MoregameSheetIosKey = "1LifelineMoregameSheetIosKey_0123456789-abcd";

    /// <summary>Sheet id of the cross-promotion table, iOS.</summary>
    public string MoregameSheetIosGridId = "0";

    /// <summary>The store's web address; app and developer pages are built under it, and no other page is opened from remote data.</summary>
    public string StoreAddress = "https://play.google.com";

    /// <summary>Geo-IP lookup answering a JSON object with "country_code".</summary>
    public string GeoIpAddress = "https://ipapi.co/json/";

    /// <summary>Time limit of the geo-IP lookup. Start-up waits for it on a blank scene, so it is kept short; a lookup cut off lets the player through.</summary>
    public float GeoIpTimeoutSeconds = 3f;

    /// <summary>IPv4 address the frame-rate probe pings.</summary>
    public string PingAddress = "8.8.8.8";

    /// <summary>Time limit of a spreadsheet download or a picture download.</summary>
    public float WebTimeoutSeconds = 10f;

    /// <summary>Largest picture download accepted, in bytes.</summary>
    public int PictureMaxBytes = 2 * 1024 * 1024;

    /// <summary>Largest picture width or height accepted, in pixels.</summary>
    public int PictureMaxSidePixels = 2048;

    /// <summary>Chance 0..1 that a simulated ad load finds an ad.</summary>
    public float AdFillRate = 1f;

    /// <summary>How long a simulated ad load takes.</summary>
    public float AdLoadDelaySeconds = 1f;

    /// <summary>Chance 0..1 that showing a loaded simulated ad fails.</summary>
    public float AdShowFailureRate;

    /// <summary>How long a simulated rewarded video waits before trying again after finding no ad.</summary>
    public float AdNoFillRetrySeconds = 10f;

    /// <summary>How long a simulated interstitial stays up unless closed earlier.</summary>
    public float InterstitialSeconds = 4f;

    /// <summary>How long a simulated rewarded video runs; closing it earlier earns nothing.</summary>
    public float RewardedSeconds = 6f;

    /// <summary>Preview mode: no ad network; every ad succeeds at once and a placeholder marks the banner.</summary>
    public bool PreviewMode;

    /// <summary>Largest size of one analytics event file before it is rotated, in bytes.</summary>
    public int AnalyticsFileMaxBytes = 1024 * 1024;

    /// <summary>Package names the desktop treats as installed apps, besides those whose menu entry is installed (<see cref="Sdk.PackageManagerBridge"/>).</summary>
    public List<string> InstalledPackages = new();

    /// <summary>The package name the game runs as (the store page and the remote record's check use it).</summary>
    public string PackageName = "com.lifeline.roperescue";
}
