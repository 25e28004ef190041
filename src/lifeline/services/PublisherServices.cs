using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Services;

/// <summary>
/// Places the service objects of the first scene: one object kept across scene loads that carries the
/// facade (with its loading overlay and preview banner placeholder), tracking, the ad-request values,
/// the toasts (with the notice of a save that cannot be written) and cross-promotion.
/// </summary>
public static class PublisherServices
{
    /// <summary>Builds the service object; <paramref name="configure"/> may set the facade's designer values before its lifecycle starts.</summary>
    public static SceneObject AddTo(Engine engine, Action<API>? configure = null)
    {
        var root = engine.CreateObject("PublisherServices");
        root.AddComponent<KeepAcrossScenes>();
        var loading = engine.CreateObject("Loading", root);
        loading.AddComponent<LoadingOverlay>();
        var banner = engine.CreateObject("BannerPlaceholder", root);
        banner.AddComponent<BannerPlaceholder>();
        root.AddComponent<API>(api =>
        {
            api.loadingObj = loading;
            api.bannerImg = banner;
            configure?.Invoke(api);
        });
        root.AddComponent<GameTracking>();
        root.AddComponent<ValueDictionaryTracking>();
        var toasts = root.AddComponent<ToastMgr>();
        toasts.BuildPanels(root);
        root.AddComponent<SaveProblemNotice>();
        root.AddComponent<MoregameManager>();
        return root;
    }
}
