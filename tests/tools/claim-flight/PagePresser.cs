using System.Diagnostics;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;

namespace Lifeline.Tools.ClaimFlight;

/// <summary>
/// Steps a headless game and presses page buttons through the pointer as a player would: only once a button
/// has stayed on screen long enough for its page to have popped in. Once <see cref="KeepRealTime"/> is called
/// every frame also takes its real length, so a kill from outside lands at a moment of the game's own pace.
/// </summary>
internal sealed class PagePresser
{
    private const double GiveUpSeconds = 90;

    private readonly HeadlessSimulation _sim;
    private readonly Stopwatch _clock = new();
    private long _pacedFrames;

    public PagePresser(HeadlessSimulation sim) => _sim = sim;

    /// <summary>From now on each frame waits for its share of the wall clock.</summary>
    public void KeepRealTime()
    {
        _pacedFrames = 0;
        _clock.Restart();
    }

    public void Step()
    {
        _sim.Step();
        if (!_clock.IsRunning) return;
        _pacedFrames++;
        var due = TimeSpan.FromSeconds(_pacedFrames * _sim.FrameSeconds) - _clock.Elapsed;
        if (due > TimeSpan.Zero) Thread.Sleep(due);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; throws when the game never gets there.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var frames = (int)(GiveUpSeconds / _sim.FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException("the game never got to " + what);
    }

    /// <summary>Steps until the button named <paramref name="name"/> has been shown for the settle time, without pressing it.</summary>
    public UiButton WaitForSettled(string name, Func<bool>? onPage = null)
    {
        var settleFrames = (int)Math.Ceiling(Autoplayer.SettleSeconds / _sim.FrameSeconds);
        UiButton? seen = null;
        var shownFrames = 0;
        StepUntil(() =>
        {
            var button = onPage is null || onPage() ? Shown(name) : null;
            shownFrames = button is not null && button == seen ? shownFrames + 1 : 0;
            seen = button;
            return shownFrames >= settleFrames;
        }, "a settled " + name);
        return seen!;
    }

    /// <summary>Clicks the middle of <paramref name="button"/>: down in one frame, up in the next.</summary>
    public void Press(UiButton button)
    {
        _sim.Engine.GetSystem<UiSystem>()?.Layout();
        var rect = button.GetComponent<UiRect>() ?? throw new InvalidOperationException(button.SceneObject.Name + " has no rect");
        _sim.PointerDown(rect.CanvasBounds.Center);
        Step();
        _sim.PointerUp();
        Step();
    }

    public UiButton? Shown(string name)
    {
        foreach (var button in _sim.Engine.FindAll<UiButton>())
            if (button.SceneObject.Name == name && button.IsInteractable) return button;
        return null;
    }
}
