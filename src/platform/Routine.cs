using System.Collections;

namespace Lifeline.Platform;

/// <summary>
/// A running timed routine. The handle belongs to this run only: stopping a finished routine does nothing,
/// and a newer routine started under the same name has its own handle.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Body { get; }
    internal object? Waiting { get; set; }
    internal double ResumeAt { get; set; }
    internal long LastAdvancedFrame { get; set; } = -1;

    public void Stop() => IsRunning = false;
}
