namespace Lifeline.Services;

/// <summary>
/// The remote switch record, read from the remote value of <see cref="API.GetKey"/> in the engine's JSON form
/// for plain records; a key missing from the JSON keeps the initial value given here.
/// </summary>
public sealed class ApiInfor
{
    /// <summary>Switches the whole debug log on or off once the record is read.</summary>
    public bool IsEnableDebug;

    /// <summary>Newest published version code; above this build's, the update dialog opens.</summary>
    public int versionCode;

    /// <summary>Message of the update dialog.</summary>
    public string? whatNewVersion;

    /// <summary>The package the record is meant for; another package's name gives the out-of-date dialog and no ads.</summary>
    public string? BundleId;

    /// <summary>The publisher's developer page: digits, a developer name or a full named-developer link.</summary>
    public string? StoreLink;

    public bool IsUseBanner;
    public bool IsUseBannerWhilePlaying;
    public bool IsUseInterstitial;

    /// <summary>Carried; rewarded videos are not gated by it.</summary>
    public bool IsUseReward;

    public string? AppName;
    public string? AppId;

    /// <summary>Least game seconds from the start of the last full-screen ad to the next interstitial.</summary>
    public int InterstitialInterval = 2;

    /// <summary>Real seconds the loading overlay stays up before an interstitial.</summary>
    public float TimeLoading = 2.0f;

    public int NumTryLoad;
    public List<string> TestDevices = new();
    public List<string> KeyWords = new();
    public MaxAdContentRating MaxAdContentRating = MaxAdContentRating.None;

    /// <summary>Speed of rescued people along the rope path, in world units per second.</summary>
    public float MoveSpeedHuman = 8.0f;

    /// <summary>Enables the interstitial after 30 seconds without a touch.</summary>
    public bool NotTouchShowInter = true;

    /// <summary>
    /// The record the desktop build ships as its default: every ad kind on, a 90-second interstitial gap
    /// (so none in the first 90 s of play, then at most one in 90 s, retries included), no interstitial for
    /// an idle player, a one-second loading overlay, the debug lines off (the <c>--debug-log</c> flag keeps them on), meant for <paramref name="packageName"/>
    /// at <paramref name="versionCode"/>. Players leave a casual game that breaks in after nearly every step.
    /// </summary>
    public static ApiInfor DesktopDefaults(string packageName, int versionCode) => new()
    {
        IsEnableDebug = false,
        versionCode = versionCode,
        whatNewVersion = "A new version of Lifeline is out, with new levels and skins.",
        BundleId = packageName,
        StoreLink = "Lifeline Games",
        IsUseBanner = true,
        IsUseBannerWhilePlaying = true,
        IsUseInterstitial = true,
        IsUseReward = true,
        AppName = "Lifeline",
        AppId = "",
        InterstitialInterval = 90,
        TimeLoading = 1.0f,
        NotTouchShowInter = false,
    };
}
