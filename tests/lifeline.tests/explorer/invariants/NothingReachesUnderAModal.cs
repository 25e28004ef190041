using Lifeline.Game.UI;

namespace Lifeline.Tests.Explorer.Invariants;

/// <summary>
/// No press or back key reaches what a modal layer covers: the full-screen ad, the service layer's dialog,
/// loading overlay, toast and full-screen promotion, a full-screen panel of the pages (for what lies beneath
/// it, the step's hook and riders included), and a panel that is closing.
/// </summary>
public sealed class NothingReachesUnderAModal : IExplorerInvariant
{
    private bool _wasGrabbed;
    private int _released;
    private bool _toggleWasOn;
    private Lifeline.Game.Level.Scene.StepScene? _step;

    public string Name => "no press or back key reaches a widget covered by a modal layer";

    public string? Check(ExplorerFrame frame)
    {
        foreach (var click in frame.Clicks)
            if (CoverOf(click, frame) is { } cover)
                return $"{(frame.BackPressed ? "the back key" : "a press")} reached {click.Name} under {cover}";
        return CheckStep(frame);
    }

    /// <summary>
    /// A back press is judged by what covered the game when it came; a press by that and by what covered the
    /// game when it went down, since a press begun on a layer must not end on what lies under it.
    /// </summary>
    private static string? CoverOf(ClickRecord click, ExplorerFrame frame)
    {
        if (frame.BackPressed) return CoverOf(click, frame.Before);
        if (!frame.PressUnderWay) return null;
        return CoverOf(click, frame.Before) ?? CoverOf(click, frame.AtPress);
    }

    private static string? CoverOf(ClickRecord click, LayerSnapshot layers)
    {
        return click.ServiceLayer is { } layer ? layers.ServiceCoverOver(layer) : layers.CoverOf(click.Widget);
    }

    /// <summary>
    /// The hook grabbed or riders let go by a press that went down while something covered the step, and riders let
    /// go by anything while something covered it: the cover takes a held press and the latched tap to start and stop.
    /// </summary>
    private string? CheckStep(ExplorerFrame frame)
    {
        if (frame.LiveStep is not { } step)
        {
            _step = null;
            return null;
        }
        if (step != _step)
        {
            _step = step;
            _wasGrabbed = step.Game.selectEnd;
            _released = step.Game.spawnedno;
            _toggleWasOn = false;
        }
        var grabbed = step.Game.selectEnd && !_wasGrabbed;
        var released = step.Game.spawnedno > _released;
        var toggleWasOn = _toggleWasOn;
        _wasGrabbed = step.Game.selectEnd;
        _released = step.Game.spawnedno;
        _toggleWasOn = step.Hook.inputController.holdToggle is { On: true };
        // With tap to start and stop on, the toggle sends the riders and a held press never does.
        var toggleMode = step.Hook.inputController.holdToggle is not null && AccessibilityOptions.ToggleHold;
        var pressCover = frame.PressUnderWay ? StepCover(frame.AtPress) : null;
        if (released && StepCover(frame.Before) is { } seen)
        {
            if (toggleWasOn) return $"the latched tap to start and stop let riders go under {seen}";
            if (toggleMode || pressCover is null)
                return $"riders went under {seen}, sent by neither a press begun under it nor the latched tap to start and stop";
        }
        if (pressCover is null) return null;
        if (grabbed) return $"a press grabbed the hook under {pressCover}";
        return released && !toggleMode ? $"a press let riders go under {pressCover}" : null;
    }

    private static string? StepCover(LayerSnapshot layers) =>
        layers.ServiceCoverOver(null) ?? (layers.TopPanel is { } top ? $"the page's {top.Name}" : null);
}
