using Lifeline.Platform;
using Lifeline.Services.Sdk;

namespace Lifeline.Services;

/// <summary>
/// What one running game's services hold behind their class-wide accessors (<c>API.IsBannerShowing</c>,
/// <c>API.OnFetchCompleted</c>, <c>MoregameManager.Instance</c>, <c>ServiceAppInstance.sInstance</c>...): it lives
/// on the engine, so the services of a game started later in the same process begin from these defaults.
/// </summary>
public sealed class ServiceSession
{
    /// <summary>The session of the current engine, made on first use.</summary>
    public static ServiceSession Current => Engine.Current.Slots.GetOrAdd<ServiceSession>();

    // The facade.
    public bool IsBannerShowing = true;
    public Action<Dictionary<string, object>>? OnSetDefault;
    public Action? OnFetchCompleted;

    // Ads.
    public Action? BannerAdsChanged;
    public Action? InterstitialAdsChanged;
    public Action? RewardAdsChanged;
    public Action? OfferWallChanged;
    public Action<bool>? OnRewardClosed;

    // Cross-promotion.
    public MoregameManager? Moregame;
    public bool IsMoregameLoaded;

    // App analytics, held back until the remote fetch has finished.
    public IAppAnalyticsService? AppAnalytics;
    public readonly List<Action> EventOnInitSuccess = new();
    public bool IsAppAnalyticsInitializing;

    public string? Udid;
}
