using GameTool;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Services;

namespace Lifeline.Tests.Explorer;

/// <summary>
/// What covered the game at one instant: the full-screen ad, the modal views of the service layer (dialog,
/// loading overlay, toast, full-screen promotion) and the top-most full-screen panel of the pages.
/// </summary>
public sealed record LayerSnapshot(bool AdShowing, IReadOnlyList<IServiceView> ServiceModals, UIPanel? TopPanel, IReadOnlyList<UIPanel> Closing)
{
    /// <summary>The panels that fill the screen over the step; the start and game pages show none of them.</summary>
    public static readonly IReadOnlySet<string> FullScreenPanels = new HashSet<string>
    {
        PageNames.WinPanel, PageNames.LosePanel, PageNames.PausePanel, PageNames.SettingPanel, PageNames.RatePanel,
        PageNames.DailyRewardPanel, PageNames.HomePanel, PageNames.ShopPanel, PageNames.SkinsPanel,
    };

    /// <summary>The service views that cover the whole game while they show, whatever the routing says of them.</summary>
    private static readonly HashSet<Type> ModalViews =
        [typeof(Dialog), typeof(LoadingOverlay), typeof(ToastPanel), typeof(SponsorNotice), typeof(MoreGameFullManager)];

    public static readonly LayerSnapshot Empty = new(false, [], null, []);

    public static LayerSnapshot Take(Engine engine)
    {
        var host = engine.GetSystem<ServiceHost>();
        var modals = host is null ? [] : host.Views.Where(v => ModalViews.Contains(v.GetType())).ToList();
        var closing = engine.FindFirst<UIManager>()?.panels.Where(IsClosing).ToList() ?? [];
        return new LayerSnapshot(host?.AdNetwork.IsFullScreenShowing == true, modals, TopFullScreenPanel(engine), closing);
    }

    // A hide clip deactivates its panel at its end, so a panel still on screen with its hide clip current is on its way out.
    private static bool IsClosing(UIPanel panel) =>
        !panel.IsDestroyed && panel.SceneObject.ActiveSelf && panel.hide.Length > 0 && panel.currentClip == panel.hide;

    /// <summary>The full-screen panel drawn last among those showing and not on their way out, or null.</summary>
    public static UIPanel? TopFullScreenPanel(Engine engine)
    {
        if (engine.FindFirst<UIManager>() is not { } manager) return null;
        UIPanel? top = null;
        foreach (var panel in manager.panels)
        {
            if (panel.IsDestroyed || !panel.SceneObject.ActiveInHierarchy || !FullScreenPanels.Contains(panel.Name) || IsClosing(panel)) continue;
            if (top is null || panel.Transform.SiblingIndex > top.Transform.SiblingIndex) top = panel;
        }
        return top;
    }

    /// <summary>Names the service layer that takes every press over <paramref name="layer"/> (null: the game beneath them all), or null.</summary>
    public string? ServiceCoverOver(ViewLayer? layer)
    {
        if (AdShowing) return "the full-screen ad";
        foreach (var view in ServiceModals)
            if (layer is null || view.Layer > layer) return ViewName(view);
        return null;
    }

    /// <summary>Names whatever covers game widget <paramref name="widget"/>: a service layer or a full-screen panel it is not part of.</summary>
    public string? CoverOf(SceneObject widget)
    {
        if (ServiceCoverOver(null) is { } service) return service;
        if (Closing.FirstOrDefault(p => IsUnder(widget, p.SceneObject)) is { } closing) return $"its own closing {closing.Name}";
        if (TopPanel is not { } top || top.IsDestroyed) return null;
        if (IsUnder(widget, top.SceneObject)) return null;
        var canvas = top.SceneObject.Parent;
        var branch = widget;
        while (branch.Parent is { } parent && parent != canvas) branch = parent;
        if (branch.Parent != canvas) return null;
        return branch.Transform.SiblingIndex < top.Transform.SiblingIndex ? $"the page's {top.Name}" : null;
    }

    public static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (SceneObject? at = o; at is not null; at = at.Parent)
            if (at == ancestor) return true;
        return false;
    }

    private static string ViewName(IServiceView view) => view switch
    {
        Component c => $"the {c.GetType().Name} ({c.Name})",
        _ => "the " + view.GetType().Name,
    };
}
