using System.Diagnostics;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Bench;

/// <summary>
/// Times a step's frames from inside the engine while its solution plays: added after every other system, it takes
/// each frame from the end of the one before to its own end-of-frame hook. Only frames that began with people on
/// the rope are kept. After each kept frame, outside the timed span, the same bodies are stepped by bare Aether
/// as many times as the engine stepped its world, and the allocation sampler listens only while a kept frame runs.
/// </summary>
public sealed class RidingFrameProbe : IEngineSystem
{
    private readonly Engine _engine;
    private readonly StepScene _scene;
    private readonly AllocationSampler? _sampler;
    private readonly AetherMirror? _mirror;
    private readonly List<Collider2D> _colliders = new();
    private long _frameStarted;
    private long _allocatedAtStart;
    private long _aetherAtStart;
    private bool _keepThisFrame;
    private int _physicsSteps;

    /// <param name="frames">Where kept frames of the game go: wall time and bytes allocated; full means nothing more is kept.</param>
    /// <param name="barePhysics">Where, for each kept frame, the bare Aether steps of the same bodies go (with a mirror).</param>
    public RidingFrameProbe(Engine engine, StepScene scene, FrameSamples frames, FrameSamples? barePhysics, AllocationSampler? sampler, AetherMirror? mirror)
    {
        _engine = engine;
        _scene = scene;
        _sampler = sampler;
        _mirror = mirror;
        Frames = frames;
        BarePhysics = barePhysics;
        Restart();
    }

    public FrameSamples Frames { get; }
    public FrameSamples? BarePhysics { get; }

    public int PeakRiding { get; private set; }
    /// <summary>The most enabled colliders (people, hazards, props, walls) seen at the end of a kept frame.</summary>
    public int PeakColliders { get; private set; }

    public void PhysicsStep() => _physicsSteps++;

    public void EndOfFrame()
    {
        var elapsed = Stopwatch.GetTimestamp() - _frameStarted;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        var inAether = AetherBytes - _aetherAtStart;
        _sampler?.Stop();
        if (_keepThisFrame && Frames.Count < Frames.Capacity)
        {
            Frames.Add(elapsed, allocated, inAether);
            CollectColliders();
            var enabled = 0;
            foreach (var collider in _colliders)
                if (collider.IsActiveAndEnabled) enabled++;
            PeakColliders = Math.Max(PeakColliders, enabled);
            StepMirror(_colliders);
        }
        var riding = _scene.Game.IsDestroyed ? 0 : _scene.Game.PeopleOnRope;
        PeakRiding = Math.Max(PeakRiding, riding);
        _keepThisFrame = riding > 0;
        if (_keepThisFrame) _sampler?.Start();
        Restart();
    }

    /// <summary>Every collider in the scene into one reused list: the allocation sampler would count a new list per frame as the game's.</summary>
    private void CollectColliders()
    {
        _colliders.Clear();
        foreach (var root in _engine.Roots)
            if (!root.IsDestroyed) root.CollectInChildren(_colliders, includeInactive: false);
    }

    private void StepMirror(List<Collider2D> colliders)
    {
        if (_mirror is null || BarePhysics is null) return;
        var steps = _physicsSteps;
        var stepSeconds = _engine.Time.FixedDeltaTime;
        _mirror.Follow(colliders, steps, stepSeconds);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var s = 0; s < steps; s++) _mirror.Step(stepSeconds);
        var bareBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        BarePhysics.Add(Stopwatch.GetTimestamp() - started, bareBytes, bareBytes);
    }

    private long AetherBytes => _engine.GetSystem<PhysicsSystem>()?.AetherAllocatedBytes ?? 0;

    private void Restart()
    {
        _physicsSteps = 0;
        _aetherAtStart = AetherBytes;
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStarted = Stopwatch.GetTimestamp();
    }
}
