using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using Lifeline.Services;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Explorer;

/// <summary>
/// Finds what a player can aim at, as a player sees it: game widgets that are interactable and that the UI
/// hit test finds at their own centre, the service layer's live buttons and the open ad's close button.
/// Nothing here asks whether a modal layer covers them; that is for the invariants to judge.
/// </summary>
public static class WidgetTargets
{
    private static readonly RectF Canvas = new(0, 0, 1080, 1920);

    /// <summary>Game widgets the hit test reaches at their centre, in scene order.</summary>
    public static IEnumerable<WidgetTarget> Visible(Engine engine)
    {
        if (engine.GetSystem<UiSystem>() is not { } ui) yield break;
        foreach (var widget in engine.FindAll<UiSelectable>())
        {
            if (!widget.IsInteractable || widget.GetComponent<UiRect>() is not { } rect) continue;
            var centre = rect.CanvasBounds.Center;
            if (!Canvas.Contains(centre)) continue;
            if (ui.HitTest(centre) is { } hit && LayerSnapshot.IsUnder(hit, widget.SceneObject)) yield return new WidgetTarget(widget.Name, centre);
        }
    }

    /// <summary>Everything a tap can aim at: the game widgets, the service buttons with an action and the ad's close button.</summary>
    public static List<WidgetTarget> Tappable(Engine engine)
    {
        var targets = Visible(engine).ToList();
        foreach (var service in engine.FindAll<ServiceButton>())
            if (service.Clicked is not null && Canvas.Contains(service.Rect.Center)) targets.Add(new WidgetTarget(service.Name, service.Rect.Center));
        if (engine.GetSystem<ServiceHost>()?.AdNetwork.IsFullScreenShowing == true)
            targets.Add(new WidgetTarget(AdCloseName, SimulatedAdNetwork.CloseButtonRect.Center));
        return targets;
    }

    /// <summary>The name the explorer gives the open ad's close button.</summary>
    public const string AdCloseName = "AdClose";

    public static WidgetTarget? Find(Engine engine, string name) => Tappable(engine).FirstOrDefault(t => t.Name == name);
}
