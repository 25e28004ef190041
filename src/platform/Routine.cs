using System.Collections;

namespace Lifeline.Platform;

/// <summary>
/// A running timed routine. The handle belongs to this run only: stopping a finished routine does nothing,
/// and a newer routine started under the same name has its own handle. The state of a routine started without a
/// handle (a wait and a call, <see cref="Component.StartRoutine(string, float, Action)"/>) is reused by the engine
/// once it ends; a handle is never reused.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    /// <summary>Spare state for routines started without a handle.</summary>
    internal Routine() => Owner = null!;

    public Component Owner { get; private set; }
    public string? Name { get; private set; }
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator? Body { get; }
    internal object? Waiting { get; set; }
    internal double ResumeAt { get; set; }
    internal long LastAdvancedFrame { get; set; } = -1;

    /// <summary>For a wait and a call: what to call once <see cref="DelaySeconds"/> of game time have passed.</summary>
    internal Action? Resume { get; private set; }
    internal float DelaySeconds { get; private set; }
    internal bool RealTimeDelay { get; private set; }

    /// <summary>A wait and a call whose state goes back to the engine when it ends: no handle to it exists.</summary>
    internal bool Reusable => Body is null;

    public void Stop() => IsRunning = false;

    internal void BeginWaitAndCall(Component owner, string name, float delaySeconds, Action resume, bool realTime)
    {
        Owner = owner;
        Name = name;
        DelaySeconds = delaySeconds;
        RealTimeDelay = realTime;
        Resume = resume;
        IsRunning = true;
        Waiting = null;
        ResumeAt = 0;
        LastAdvancedFrame = -1;
    }

    /// <summary>Lets go of what the ended wait and call referred to.</summary>
    internal void Release()
    {
        Owner = null!;
        Name = null;
        Resume = null;
        Waiting = null;
    }
}
