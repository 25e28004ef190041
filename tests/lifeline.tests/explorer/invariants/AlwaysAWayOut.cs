using Lifeline.Game.UI.Pages;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Tests.Explorer.Invariants;

/// <summary>
/// From every state the player has a way on within ten seconds of waiting: a button that the hit test
/// reaches and no modal layer covers, a back key that something answers, or the step to play.
/// </summary>
public sealed class AlwaysAWayOut : IExplorerInvariant
{
    private const int MostFramesWithout = 600;
    private const int LookEvery = 10;
    private int _framesWithout;

    public string Name => "a way out within 10 s from every state";

    public string? Check(ExplorerFrame frame)
    {
        if (frame.Number % LookEvery != 0) return null;
        if (WayOut(frame) is not null)
        {
            _framesWithout = 0;
            return null;
        }
        _framesWithout += LookEvery;
        return _framesWithout >= MostFramesWithout
            ? $"nothing to press, no back key and no play for {_framesWithout / 60} s on page {frame.CurrentPage}"
            : null;
    }

    /// <summary>Names one way on from the frame's state, or null when there is none.</summary>
    public static string? WayOut(ExplorerFrame frame)
    {
        var layers = LayerSnapshot.Take(frame.Engine);
        if (layers.AdShowing) return "the ad's close button";
        foreach (var service in frame.Engine.FindAll<ServiceButton>())
            if (service.Clicked is not null && layers.ServiceCoverOver(service.Layer) is null) return service.Name;
        if (layers.ServiceModals.Count > 0) return null;
        if (WidgetTargets.Visible(frame.Engine).FirstOrDefault() is { } widget) return widget.Name;
        if (frame.Engine.FindAll<Lifeline.Game.UI.AndroidBackButton>().Any(b => b.button?.IsInteractable == true)) return "the back key";
        if (frame.LiveStep is { } step && step.Game.isPlaying && step.Level.playLevel && frame.CurrentPage == PageNames.Game) return "play";
        return null;
    }
}
