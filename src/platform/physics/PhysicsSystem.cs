using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Lifeline.Platform.Physics;

/// <summary>
/// The engine's 2D physics: one Aether world, gravity (0, -9.81) world units per second² with y up. Each fixed
/// physics step (after the components' physics-step hooks) it pushes transforms that game code moved into the world,
/// steps it by <see cref="EngineTime.FixedDeltaTime"/>, writes the moving bodies' poses back to their transforms, and
/// then delivers the contacts that began or ended (<see cref="ITriggerEnter2D"/>, <see cref="ITriggerExit2D"/>,
/// <see cref="ICollisionEnter2D"/>, <see cref="ICollisionExit2D"/>). Contacts are never delivered from inside the
/// Aether step, so callbacks may freely add, remove, enable and disable physics components.
/// </summary>
public sealed class PhysicsSystem : IEngineSystem
{
    /// <summary>Every layer but <see cref="SceneObject.IgnoreRaycastLayer"/>: what queries test when given no mask.</summary>
    public const int DefaultRaycastLayers = ~(1 << SceneObject.IgnoreRaycastLayer);

    public const int AllLayers = -1;

    private readonly Engine _engine;
    private readonly World _world;
    private readonly LayerCollisionMatrix _layers = new();
    private readonly ContactTracker _contacts;
    private readonly ContactDispatcher _dispatcher = new();
    private readonly ColliderRegistry _colliders;
    private readonly PhysicsQueries _queries;
    // Room for a busy step's bodies, so effects coming and going do not grow the list mid-play.
    private const int ExpectedBodies = 256;
    private readonly List<RigidBody2D> _bodies = new(ExpectedBodies);
    private readonly List<Joint2D> _joints = new();
    // Colliders and bodies switched inside contact callbacks wait here; sized so a burst of deaths grows nothing.
    private readonly List<Component> _waitingForUnlock = new(64);
    private readonly List<Collider2D> _detached = new(16);
    private readonly AetherAllocations _aether = new();
    private Body? _ground;

    public PhysicsSystem(Engine engine)
    {
        _engine = engine;
        _world = new World(new Vector2(0f, -9.81f).ToAether());
        _contacts = new ContactTracker(_world.ContactManager, _aether);
        _colliders = new ColliderRegistry(_world, _contacts, _layers, _aether);
        _queries = new PhysicsQueries(_world);
    }


    /// <summary>World units per second², y up.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>How many pairs of colliders are in contact now.</summary>
    public int ContactCount => _contacts.LivePairCount;

    /// <summary>Bodies in the world now, awake or not.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>
    /// Bytes the main thread has allocated inside Aether since this system was made: its step's contact bookkeeping
    /// and the bodies, fixtures and joints it built. What a frame allocates beyond this is the engine's and the game's.
    /// </summary>
    public long AetherAllocatedBytes => _aether.Bytes;

    /// <summary>Makes colliders on layers <paramref name="layerA"/> and <paramref name="layerB"/> pass through each other without contacts (or restores them).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (_layers.SetIgnore(layerA, layerB, ignore)) _colliders.RefilterAll();
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.Ignores(layerA, layerB);

    /// <summary>
    /// The first collider along the ray from <paramref name="origin"/> in <paramref name="direction"/> (any length),
    /// within <paramref name="distance"/> world units (unlimited by default), on a layer in <paramref name="layerMask"/>.
    /// Triggers are hit. A ray starting inside a collider hits it at distance 0 with the normal facing back along the
    /// ray. The fraction is the hit distance over the distance cast (<see cref="PhysicsQueries.UnboundedRayLength"/>
    /// for an unlimited ray).
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        ApplyWaitingChanges();
        return _queries.Raycast(origin, direction, distance, layerMask);
    }

    /// <summary>Fills <paramref name="results"/> with every collider along the ray, nearest first, and returns how many.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
    {
        ApplyWaitingChanges();
        return _queries.RaycastAll(origin, direction, distance, layerMask, results);
    }

    /// <summary>A collider (trigger or solid) on a layer in <paramref name="layerMask"/> that contains the world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        ApplyWaitingChanges();
        return _queries.OverlapPoint(point, layerMask);
    }

    void IEngineSystem.PhysicsStep() => Step(_engine.Time.FixedDeltaTime);

    /// <summary>One physics step of <paramref name="seconds"/>: sync in, step, sync out, deliver contacts.</summary>
    internal void Step(float seconds)
    {
        ApplyWaitingChanges();
        var moved = _colliders.FollowTransforms();
        var gravity = Gravity;
        Body? teleported = null;
        foreach (var rigidBody in _bodies)
            if (rigidBody.PrepareStep(seconds, gravity)) teleported = rigidBody.Body;
        using (_aether.Inside())
        {
            if (moved || teleported is not null) FindContactsAfterTeleports(teleported);
            _world.Step(seconds);
        }

        foreach (var rigidBody in _bodies) rigidBody.FinishStep();
        _contacts.EndUnconfirmed();
        ApplyWaitingChanges();
        _dispatcher.DeliverAll(_contacts.Pending);
    }

    internal void Refresh(Collider2D collider)
    {
        if (WaitIfLocked(collider)) return;
        if (collider.WantsWorld) _colliders.Place(collider);
        else _colliders.Remove(collider);
    }

    internal void Refresh(RigidBody2D rigidBody)
    {
        if (WaitIfLocked(rigidBody)) return;
        if (rigidBody.WantsWorld == rigidBody.Body is not null) return;
        if (rigidBody.WantsWorld) AddBody(rigidBody);
        else RemoveBody(rigidBody);
    }

    internal void Refresh(Joint2D joint)
    {
        if (WaitIfLocked(joint)) return;
        var listed = _joints.Contains(joint);
        if (!joint.WantsWorld)
        {
            using (_aether.Inside()) joint.Disconnect(_world);
            if (listed) _joints.Remove(joint);
            return;
        }
        if (!listed) _joints.Add(joint);
        using (_aether.Inside()) joint.Connect(_world, Ground);
    }

    /// <summary>Replaces the body after its type changed, keeping its colliders and joints.</summary>
    internal void RebuildBody(RigidBody2D rigidBody)
    {
        if (WaitIfLocked(rigidBody)) return;
        if (rigidBody.Body is null) return;
        RemoveBody(rigidBody);
        AddBody(rigidBody);
    }

    private Body Ground => _ground ??= _world.CreateBody(default, 0f, BodyType.Static);

    private void AddBody(RigidBody2D rigidBody)
    {
        using (_aether.Inside()) rigidBody.CreateBody(_world);
        rigidBody.LiveIndex = _bodies.Count;
        _bodies.Add(rigidBody);
        _colliders.ReattachWhereNeeded();
        ReconnectJoints();
    }

    private void RemoveBody(RigidBody2D rigidBody)
    {
        using (_aether.Inside())
            foreach (var joint in _joints)
                if (joint.Involves(rigidBody)) joint.Disconnect(_world);
        _detached.Clear();
        _colliders.DetachFrom(rigidBody, _detached);
        _contacts.IgnoreAetherEnds = true;
        using (_aether.Inside()) rigidBody.DestroyBody(_world);
        _contacts.IgnoreAetherEnds = false;

        var index = rigidBody.LiveIndex;
        var last = _bodies[^1];
        _bodies[index] = last;
        last.LiveIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        rigidBody.LiveIndex = -1;

        // Colliders that stay enabled fall back to a parent's body or become static.
        foreach (var collider in _detached) _colliders.Place(collider);
        _detached.Clear();
        ReconnectJoints();
    }

    private void ReconnectJoints()
    {
        using var inAether = _aether.Inside();
        foreach (var joint in _joints)
            if (!joint.IsConnected) joint.Connect(_world, Ground);
    }

    /// <summary>
    /// Moves made with Aether's cheap teleport leave new overlaps to be found at the end of the step, a step late.
    /// One full teleport of any moved body makes Aether pair up every moved proxy at once, before the step.
    /// </summary>
    private void FindContactsAfterTeleports(Body? teleported)
    {
        var body = teleported ?? Ground;
        body.SetTransform(body.Position, body.Rotation);
    }

    /// <summary>The world is locked only inside Aether's step; a change asked for then waits until it returns.</summary>
    private bool WaitIfLocked(Component component)
    {
        if (!_world.IsLocked) return false;
        if (!_waitingForUnlock.Contains(component)) _waitingForUnlock.Add(component);
        return true;
    }

    private void ApplyWaitingChanges()
    {
        if (_waitingForUnlock.Count == 0 || _world.IsLocked) return;
        for (var i = 0; i < _waitingForUnlock.Count; i++)
        {
            switch (_waitingForUnlock[i])
            {
                case Collider2D collider:
                    Refresh(collider);
                    break;
                case RigidBody2D rigidBody:
                    Refresh(rigidBody);
                    break;
                case Joint2D joint:
                    Refresh(joint);
                    break;
            }
        }
        _waitingForUnlock.Clear();
    }
}
