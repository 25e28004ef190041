using System.Collections;
using Lifeline.Platform.Logging;

namespace Lifeline.Platform;

/// <summary>Runs the timed routines of all components, once per frame after the frame updates.</summary>
public sealed class RoutineScheduler
{
    // Room made up front for the routines a busy step runs at once, and spare states for the waits and calls started
    // on events, so a new engine does not allocate on its first busy frames.
    private const int ExpectedRoutines = 256;
    private const int SpareWaitAndCalls = 64;

    // What a wait and a call waits on: seconds of game or real time, counted from its own delay.
    private static readonly WaitSeconds GameTimeDelay = new(0f, realTime: false);
    private static readonly WaitSeconds RealTimeDelay = new(0f, realTime: true);

    private readonly List<Routine> _routines = new(ExpectedRoutines);
    private readonly Stack<Routine> _spare = new(SpareWaitAndCalls);
    private readonly Engine _engine;

    internal RoutineScheduler(Engine engine)
    {
        _engine = engine;
        for (var i = 0; i < SpareWaitAndCalls; i++) _spare.Push(new Routine());
    }

    internal Routine? Start(Component owner, IEnumerator body, string? name)
    {
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Error($"Routine '{name ?? body.GetType().Name}' could not be started: '{owner.SceneObject.Name}' is inactive");
            return null;
        }
        var routine = new Routine(owner, body, name);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>Starts a routine that waits <paramref name="delaySeconds"/> of game (or real) time and then calls <paramref name="resume"/>.</summary>
    internal void StartWaitAndCall(Component owner, string name, float delaySeconds, Action resume, bool realTime)
    {
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Error($"Routine '{name}' could not be started: '{owner.SceneObject.Name}' is inactive");
            return;
        }
        var routine = _spare.Count > 0 ? _spare.Pop() : new Routine();
        routine.BeginWaitAndCall(owner, name, delaySeconds, resume, realTime);
        _routines.Add(routine);
        Advance(routine);
    }

    internal void StopByName(Component owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) r.IsRunning = false;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsRunning = false;
    }

    internal void Tick()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.LastAdvancedFrame == _engine.Time.FrameCount) continue;
            if (IsReadyGuarded(r)) Advance(r);
        }
        RemoveFinished();
    }

    // In order, keeping the running ones; the state of an ended wait and call goes back to the spares.
    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning)
            {
                _routines[kept++] = r;
                continue;
            }
            if (!r.Reusable) continue;
            r.Release();
            _spare.Push(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    // A wait condition is routine code: one that throws stops its routine as a throwing body does.
    private bool IsReadyGuarded(Routine r)
    {
        var ready = FailureBoundary.Evaluate((this, r), static s => s.Item1.IsReady(s.r), static s => Describe(s.r) + " wait condition", out var failed);
        if (failed) r.IsRunning = false;
        return ready;
    }

    private static string Describe(Routine r) => $"Routine '{r.Name ?? r.Body?.GetType().Name}' on '{r.Owner.SceneObject.Name}'";

    private bool IsReady(Routine r) => r.Waiting switch
    {
        null => true,
        WaitSeconds w => (w.RealTime ? _engine.Time.RealTime : _engine.Time.Time) >= r.ResumeAt - 1e-5,
        WaitCondition c => c.IsSatisfied(),
        Routine other => !other.IsRunning,
        _ => r.Waiting == Wait.NextFrame,
    };

    private void Advance(Routine r)
    {
        r.LastAdvancedFrame = _engine.Time.FrameCount;
        if (r.Resume is { } resume)
        {
            AdvanceWaitAndCall(r, resume);
            return;
        }
        bool more;
        try
        {
            more = r.Body!.MoveNext();
        }
        catch (Exception e)
        {
            FailureBoundary.Report(Describe(r), e);
            r.IsRunning = false;
            return;
        }
        if (!more || !r.IsRunning)
        {
            r.IsRunning = false;
            return;
        }
        Accept(r, r.Body!.Current);
    }

    // Steps as an iterator that yields one wait of seconds and then makes the call would.
    private void AdvanceWaitAndCall(Routine r, Action resume)
    {
        if (r.Waiting is null)
        {
            Accept(r, r.RealTimeDelay ? RealTimeDelay : GameTimeDelay);
            r.ResumeAt += r.DelaySeconds;
            return;
        }
        try
        {
            resume();
        }
        catch (Exception e)
        {
            FailureBoundary.Report(Describe(r), e);
        }
        r.IsRunning = false;
    }

    private void Accept(Routine r, object? yielded)
    {
        switch (yielded)
        {
            case null:
                r.Waiting = null;
                return;
            case WaitSeconds w:
                r.Waiting = w;
                r.ResumeAt = (w.RealTime ? _engine.Time.RealTime : _engine.Time.Time) + w.Seconds;
                return;
            case WaitCondition c:
                r.Waiting = c;
                if (IsReadyGuarded(r)) r.Waiting = null;
                return;
            case Routine other:
                r.Waiting = other;
                return;
            case IEnumerator nested:
                r.Waiting = Start(r.Owner, nested, null);
                return;
            default:
                if (yielded == Wait.NextFrame)
                {
                    r.Waiting = Wait.NextFrame;
                    return;
                }
                Log.Error($"Routine '{r.Name ?? r.Body?.GetType().Name}' yielded {yielded.GetType().Name}, which is not a wait; stopped");
                r.IsRunning = false;
                return;
        }
    }
}
