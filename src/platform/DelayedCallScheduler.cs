using System.Collections.Concurrent;
using System.Reflection;
using Lifeline.Platform.Logging;

namespace Lifeline.Platform;

/// <summary>
/// Calls a component's parameterless method by name after a delay of game time. Disabling the component
/// does not cancel a call; cancelling its name does, and so does destroying the component.
/// </summary>
public sealed class DelayedCallScheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    // Room for the calls a step has waiting at once (an ending, a failure, a few effects), so the first call of a play
    // grows nothing.
    private const int ExpectedCalls = 16;
    private readonly List<DelayedCall> _calls = new(ExpectedCalls);
    private readonly List<DelayedCall> _due = new(ExpectedCalls);
    private readonly Engine _engine;
    private long _sequence;

    internal DelayedCallScheduler(Engine engine) => _engine = engine;

    internal void Schedule(Component owner, string methodName, float delaySeconds)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
        {
            Log.Error($"{owner.GetType().Name} has no parameterless method '{methodName}' to call later");
            return;
        }
        _calls.Add(new DelayedCall(owner, methodName, method, _engine.Time.Time + Math.Max(0f, delaySeconds), _sequence++));
    }

    // Loops rather than RemoveAll with a lambda: the lambda would capture its arguments and allocate on every cancel.
    internal void Cancel(Component owner, string methodName)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
            if (_calls[i].Owner == owner && _calls[i].MethodName == methodName) _calls.RemoveAt(i);
    }

    internal void CancelAll(Component owner)
    {
        for (var i = _calls.Count - 1; i >= 0; i--)
            if (_calls[i].Owner == owner) _calls.RemoveAt(i);
    }

    internal bool IsPending(Component owner, string methodName)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && c.MethodName == methodName) return true;
        return false;
    }

    internal void Tick()
    {
        if (_calls.Count == 0) return;
        var now = _engine.Time.Time + 1e-5;
        _due.Clear();
        for (var i = _calls.Count - 1; i >= 0; i--)
        {
            var c = _calls[i];
            if (c.Owner.IsDestroyed)
            {
                _calls.RemoveAt(i);
                continue;
            }
            if (c.DueAt > now) continue;
            _due.Add(c);
            _calls.RemoveAt(i);
        }
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Sequence.CompareTo(b.Sequence));
        foreach (var c in _due)
        {
            if (c.Owner.IsDestroyed) continue;
            try
            {
                c.Method.Invoke(c.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                Log.Error($"{c.Owner.GetType().Name}.{c.MethodName} (called later) failed: {e.InnerException}");
            }
        }
        _due.Clear();
    }

    // A struct, so scheduling a call adds to the list's storage instead of allocating.
    private readonly record struct DelayedCall(Component Owner, string MethodName, MethodInfo Method, double DueAt, long Sequence);
}
