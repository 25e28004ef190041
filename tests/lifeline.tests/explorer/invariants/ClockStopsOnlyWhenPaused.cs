using Lifeline.Game.UI.Pages;
using Lifeline.Services;

namespace Lifeline.Tests.Explorer.Invariants;

/// <summary>
/// The game clock stands still only under a pause-like page (pause, settings, home, shop, skins), a
/// full-screen ad, a dialog or full-screen promotion, or the loading overlay; leaving them by any route
/// starts it again.
/// </summary>
public sealed class ClockStopsOnlyWhenPaused : IExplorerInvariant
{
    private const int GraceFrames = 3;
    private static readonly HashSet<string> PauseLikePages = [PageNames.Pause, PageNames.Setting, PageNames.Home, PageNames.Shop, PageNames.Skins];
    private int _stoppedFor;

    public string Name => "the clock is stopped only under pause-like pages, ads, dialogs and the loading overlay";

    public string? Check(ExplorerFrame frame)
    {
        if (frame.Engine.Time.TimeScale > 0f || Excused(frame))
        {
            _stoppedFor = 0;
            return null;
        }
        return ++_stoppedFor > GraceFrames ? $"the clock stands still on page {frame.CurrentPage} with nothing over it" : null;
    }

    private static bool Excused(ExplorerFrame frame)
    {
        if (frame.CurrentPage is { } page && PauseLikePages.Contains(page)) return true;
        var layers = LayerSnapshot.Take(frame.Engine);
        return layers.AdShowing || layers.ServiceModals.Any(v => v.Layer >= ViewLayer.FullPage);
    }
}
