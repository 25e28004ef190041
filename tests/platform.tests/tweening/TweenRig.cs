using System.Numerics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

/// <summary>A fresh engine with its tween system and one object to animate, stepped by fixed frames.</summary>
public sealed class TweenRig : IDisposable
{
    public TweenRig(double frameSeconds = 0.125)
    {
        FrameSeconds = frameSeconds;
        Engine = new Engine();
        Tweens = Engine.AddSystem(new TweenSystem(Engine));
        Target = Engine.CreateObject("target").Transform;
    }

    public Engine Engine { get; }
    public TweenSystem Tweens { get; }
    public Transform Target { get; }
    public double FrameSeconds { get; }

    /// <summary>Game seconds stepped so far, summed as the engine sums its frame times.</summary>
    public double Elapsed { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(FrameSeconds, default);
            Elapsed += Engine.Time.DeltaTime;
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> in total have been stepped since the rig was made.</summary>
    public void StepTo(double seconds)
    {
        while (Elapsed < seconds - 1e-9) Step();
    }

    public Transform NewTarget(string name, Vector3 position)
    {
        var t = Engine.CreateObject(name).Transform;
        t.Position = position;
        return t;
    }

    public void Dispose() => Engine.Dispose();
}
