using Lifeline.Game.Level.Scene;
using Lifeline.Tests.Explorer.Invariants;
using Lifeline.Platform;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Explorer;

/// <summary>
/// Checks every invariant after every frame the simulation ticks, whoever drives it, and keeps the first
/// violation. It also keeps what the invariants need from the frames before: what covered the game and what
/// the hit test found when the pointer last went down.
/// </summary>
public sealed class InvariantWatch : IDisposable
{
    private readonly Engine _engine;
    private readonly HeadlessSimulation _sim;
    private readonly Func<StepScene?> _step;
    private readonly ClickRecorder _clicks = new();
    private readonly List<IExplorerInvariant> _invariants;
    private readonly List<ExplorerViolation> _all = new();
    private readonly Dictionary<string, int> _framesOnPage = new();
    private LayerSnapshot _before = LayerSnapshot.Empty;
    private LayerSnapshot _atPress = LayerSnapshot.Empty;
    private SceneObject? _pressHit;
    private bool _heldLastFrame;
    private bool _backNoted;
    private long _frame;

    public InvariantWatch(HeadlessSimulation sim, Func<StepScene?> step)
    {
        _engine = sim.Engine;
        _sim = sim;
        _step = step;
        _invariants =
        [
            new OnePageOnTop(), new NothingReachesUnderAModal(), new AlwaysAWayOut(), new ClockStopsOnlyWhenPaused(),
            new SettingsChangeOnlyByTheirControl(), new DiamondsMoveOnlyByPurchaseOrReward(), new NoErrorLogged(), new ReleasedStepIsDecided(),
        ];
        _clicks.WatchNewButtons(_engine);
        sim.FrameEnded += AfterFrame;
    }

    /// <summary>The first violation seen.</summary>
    public ExplorerViolation? Violation { get; private set; }

    /// <summary>Every violation seen, frame by frame, for runs that look past the first.</summary>
    public IReadOnlyList<ExplorerViolation> All => _all;

    /// <summary>Frames spent on each page, so a long run can tell how much of the game it reached.</summary>
    public IReadOnlyDictionary<string, int> FramesOnPage => _framesOnPage;

    /// <summary>How many actions had begun when a frame broke a rule; the performer keeps it current.</summary>
    public int ActionCount { get; set; }

    /// <summary>Presses the back key for the next frame, noting it so the rules know where that frame's input came from.</summary>
    public void PressBack()
    {
        _sim.PressBack();
        _backNoted = true;
    }

    private void AfterFrame()
    {
        _frame++;
        var held = _sim.PointerHeld;
        var released = _heldLastFrame && !held;
        if (held && !_heldLastFrame)
        {
            _atPress = _before;
            _pressHit = _engine.GetSystem<UiSystem>()?.HitTest(_sim.Pointer);
        }
        _heldLastFrame = held;
        var frame = new ExplorerFrame
        {
            Engine = _engine,
            Step = _step(),
            Number = _frame,
            Clicks = _clicks.Clicks.ToList(),
            Before = _before,
            AtPress = _atPress,
            PressHit = _pressHit,
            PointerHeld = held,
            PointerReleased = released,
            BackPressed = _backNoted,
        };
        if (frame.CurrentPage is { } page) _framesOnPage[page] = _framesOnPage.GetValueOrDefault(page) + 1;
        foreach (var invariant in _invariants)
        {
            if (invariant.Check(frame) is not { } detail) continue;
            var violation = new ExplorerViolation(invariant.Name, detail, ActionCount, _frame);
            Violation ??= violation;
            _all.Add(violation);
        }
        _backNoted = false;
        _clicks.Clear();
        _clicks.WatchNewButtons(_engine);
        _before = LayerSnapshot.Take(_engine);
    }

    public void Dispose()
    {
        foreach (var invariant in _invariants) (invariant as IDisposable)?.Dispose();
    }
}
