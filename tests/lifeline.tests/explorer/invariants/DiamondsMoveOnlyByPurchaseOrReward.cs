using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Services;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Explorer.Invariants;

/// <summary>
/// The balance goes down only in a frame where a purchase was pressed, and up only while a reward is shown
/// or was shown a moment ago: the win page, the daily calendar, diamonds flying to the counter, or a
/// rewarded video that was just watched.
/// </summary>
public sealed class DiamondsMoveOnlyByPurchaseOrReward : IExplorerInvariant
{
    private const int RewardShownGraceFrames = 180;
    private static readonly string[] RewardPanels = [PageNames.WinPanel, PageNames.DailyRewardPanel];
    private int? _last;
    private long _rewardShownAt = long.MinValue / 2;

    public string Name => "diamonds go down only by a purchase and up only with a reward shown";

    public string? Check(ExplorerFrame frame)
    {
        if (RewardShown(frame)) _rewardShownAt = frame.Number;
        var now = GameData.Diamond;
        var last = _last;
        _last = now;
        if (last is not { } before || now == before) return null;
        if (now < before)
            return frame.Clicks.Any(IsPurchase) ? null : $"the balance fell from {before} to {now} with {Pressed(frame)} on page {frame.CurrentPage}";
        return frame.Number - _rewardShownAt <= RewardShownGraceFrames ? null : $"the balance rose from {before} to {now} with no reward shown, on page {frame.CurrentPage}";
    }

    private static bool IsPurchase(ClickRecord click) => click.Widget.GetComponentInParent<CheckUISkins>() is not null;

    private static string Pressed(ExplorerFrame frame) =>
        frame.Clicks.Count == 0 ? "nothing pressed" : "a press on " + string.Join(", ", frame.Clicks.Select(c => c.Name));

    private static bool RewardShown(ExplorerFrame frame)
    {
        if (frame.Pages is { } pages && pages.panels.Any(p => !p.IsDestroyed && p.SceneObject.ActiveInHierarchy && RewardPanels.Contains(p.Name))) return true;
        if (frame.LiveStep?.Level.gemPanel is { ActiveInHierarchy: true }) return true;
        return (frame.Engine.GetSystem<ServiceHost>()?.AdNetwork as SimulatedAdNetwork)?.Showing is { Kind: FullScreenAdKind.RewardedVideo };
    }
}
