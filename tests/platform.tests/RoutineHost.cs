using System.Collections;
using Lifeline.Platform;

namespace Lifeline.Platform.Tests;

/// <summary>A component that routines and delayed calls can belong to.</summary>
public sealed class RoutineHost : Component
{
    public int Calls;
    public List<double> Marks { get; } = new();

    public void Ping() => Calls++;

    /// <summary>A host on an object of its own in a new engine.</summary>
    public static (Engine Engine, RoutineHost Host) InNewEngine()
    {
        var engine = new Engine();
        return (engine, engine.CreateObject("host").AddComponent<RoutineHost>());
    }

    public IEnumerator MarkAfterEach(object wait, int times)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            Marks.Add(Time.Time);
        }
    }

    public IEnumerator MarkOnce(object? wait)
    {
        yield return wait;
        Marks.Add(Time.RealTime);
    }
}
