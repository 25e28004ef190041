using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Lifeline.Platform.Physics;

/// <summary>
/// Keeps every collider that is in the world attached to the right body: the nearest rigid body up its hierarchy, or
/// a static body of its own that follows its transform. Rebuilds fixtures when a collider's shape, world scale or
/// host body changes, and keeps their layer filter current.
/// </summary>
internal sealed class ColliderRegistry
{
    private const float DefaultFriction = 0.4f;

    private readonly World _world;
    private readonly ContactTracker _contacts;
    private readonly LayerCollisionMatrix _layers;
    // Room for a busy step's colliders, so effects coming and going do not grow the list mid-play.
    private const int ExpectedColliders = 512;
    private readonly List<Collider2D> _live = new(ExpectedColliders);
    private readonly List<Collider2D> _scratch = new(ExpectedColliders);
    private readonly List<Shape> _shapes = new();
    private readonly QueryReportFixtureDelegate _wakeTouched;
    private readonly AetherAllocations _aether;

    public ColliderRegistry(World world, ContactTracker contacts, LayerCollisionMatrix layers, AetherAllocations aether)
    {
        _aether = aether;
        _world = world;
        _contacts = contacts;
        _layers = layers;
        _wakeTouched = WakeTouched;
    }

    public IReadOnlyList<Collider2D> Live => _live;

    /// <summary>Puts the collider in the world, or rebuilds it there; live contacts survive a rebuild.</summary>
    public void Place(Collider2D collider)
    {
        if (collider.InWorld)
        {
            _contacts.MarkStale(collider);
            RemoveFixtures(collider);
        }
        else
        {
            collider.LiveIndex = _live.Count;
            _live.Add(collider);
        }

        var pose = Pose2D.Of(collider.Transform);
        var rigidBody = FindRigidBody(collider);
        var previousBody = collider.AttachedTo;
        Body host;
        ShapePlacement placement;
        if (rigidBody?.Body is { } body)
        {
            DestroyOwnStaticBody(collider);
            host = body;
            // Relative to the body's transform, not to the body: a transform moved since the last step has not been
            // pushed yet, and the body will be brought to it before the next step.
            var bodyPose = Pose2D.Of(rigidBody.Transform);
            var relative = PhysicsVectors.Rotate(pose.Position - bodyPose.Position, -bodyPose.AngleRadians);
            placement = new ShapePlacement(pose.Scale, relative, pose.AngleRadians - bodyPose.AngleRadians);
        }
        else
        {
            host = collider.OwnStaticBody ??= CreateOwnStaticBody(collider);
            var p = pose.Position.ToAether();
            host.SetTransformIgnoreContacts(ref p, pose.AngleRadians);
            placement = new ShapePlacement(pose.Scale, Vector2.Zero, 0f);
        }

        collider.AttachedTo = rigidBody;
        collider.HostBody = host;
        collider.PlacedPose = pose;
        collider.PlacedLayer = collider.SceneObject.Layer;
        CreateFixtures(collider, host, placement);
        if (!ReferenceEquals(previousBody, rigidBody)) previousBody?.ApplyMass();
        rigidBody?.ApplyMass();
        if (host.BodyType != BodyType.Static) host.Awake = true;
        WakeBodiesOver(collider);
    }

    /// <summary>Takes the collider out of the world and ends its contacts.</summary>
    public void Remove(Collider2D collider)
    {
        if (!collider.InWorld) return;
        RemoveFixtures(collider);
        DestroyOwnStaticBody(collider);
        _contacts.Forget(collider);
        var body = collider.AttachedTo;
        collider.AttachedTo = null;
        collider.HostBody = null;
        body?.ApplyMass();

        var index = collider.LiveIndex;
        var last = _live[^1];
        _live[index] = last;
        last.LiveIndex = index;
        _live.RemoveAt(_live.Count - 1);
        collider.LiveIndex = -1;
    }

    /// <summary>Re-places every collider whose nearest rigid body is no longer the one it is attached to.</summary>
    public void ReattachWhereNeeded()
    {
        _scratch.Clear();
        foreach (var collider in _live)
            if (!ReferenceEquals(FindRigidBody(collider), collider.AttachedTo) || collider.HostBody?.World is null)
                _scratch.Add(collider);
        foreach (var collider in _scratch) Place(collider);
        _scratch.Clear();
    }

    /// <summary>Before the rigid body's Aether body goes: detaches its colliders so they can be re-placed after.</summary>
    public void DetachFrom(RigidBody2D rigidBody, List<Collider2D> detached)
    {
        foreach (var collider in _live)
        {
            if (!ReferenceEquals(collider.AttachedTo, rigidBody)) continue;
            _contacts.MarkStale(collider);
            RemoveFixtures(collider);
            collider.AttachedTo = null;
            collider.HostBody = null;
            detached.Add(collider);
        }
    }

    /// <summary>
    /// Before a step: follows moved static colliders, rebuilds colliders whose world scale changed and refilters those
    /// whose object changed layer. Returns true when something moved, so new contacts must be looked for.
    /// </summary>
    public bool FollowTransforms()
    {
        var moved = false;
        _scratch.Clear();
        foreach (var collider in _live)
        {
            var layer = collider.SceneObject.Layer;
            if (layer != collider.PlacedLayer)
            {
                collider.PlacedLayer = layer;
                foreach (var fixture in collider.Fixtures) _layers.Apply(fixture, layer);
            }
            var pose = Pose2D.Of(collider.Transform);
            if (!pose.SameScale(collider.PlacedPose))
            {
                _scratch.Add(collider);
                continue;
            }
            if (collider.OwnStaticBody is not { } own || pose.SamePlace(collider.PlacedPose)) continue;
            var p = pose.Position.ToAether();
            own.SetTransformIgnoreContacts(ref p, pose.AngleRadians);
            collider.PlacedPose = pose;
            WakeBodiesOver(collider);
            moved = true;
        }
        foreach (var collider in _scratch) Place(collider);
        moved |= _scratch.Count > 0;
        _scratch.Clear();
        return moved;
    }

    /// <summary>Applies a changed collision matrix to every fixture.</summary>
    public void RefilterAll()
    {
        foreach (var collider in _live)
            foreach (var fixture in collider.Fixtures)
                _layers.Apply(fixture, collider.PlacedLayer);
    }

    private static RigidBody2D? FindRigidBody(Collider2D collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is RigidBody2D { Body: not null } rigidBody) return rigidBody;
        }
        return null;
    }

    private Body CreateOwnStaticBody(Collider2D collider)
    {
        using var inAether = _aether.Inside();
        var body = _world.CreateBody(default, 0f, BodyType.Static);
        body.Tag = collider;
        return body;
    }

    private void DestroyOwnStaticBody(Collider2D collider)
    {
        if (collider.OwnStaticBody is not { } body) return;
        _contacts.IgnoreAetherEnds = true;
        using (_aether.Inside()) _world.Remove(body);
        _contacts.IgnoreAetherEnds = false;
        collider.OwnStaticBody = null;
    }

    private void CreateFixtures(Collider2D collider, Body host, in ShapePlacement placement)
    {
        _shapes.Clear();
        using var inAether = _aether.Inside();
        collider.BuildShapes(placement, _shapes);
        foreach (var shape in _shapes)
        {
            var fixture = host.CreateFixture(shape);
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = DefaultFriction;
            _layers.Apply(fixture, collider.PlacedLayer);
            collider.Fixtures.Add(fixture);
        }
        _shapes.Clear();
    }

    private void RemoveFixtures(Collider2D collider)
    {
        // The tracker already knows these pairs end or go stale; Aether's own end callbacks would count them twice.
        _contacts.IgnoreAetherEnds = true;
        using (_aether.Inside())
            foreach (var fixture in collider.Fixtures)
                if (fixture.Body is { } body) body.Remove(fixture);
        _contacts.IgnoreAetherEnds = false;
        collider.Fixtures.Clear();
    }

    /// <summary>Aether only looks at contacts with an awake body; bodies that a moved static collider now covers must wake.</summary>
    private void WakeBodiesOver(Collider2D collider)
    {
        foreach (var fixture in collider.Fixtures)
        {
            fixture.GetAABB(out AABB box, 0);
            _world.QueryAABB(_wakeTouched, ref box);
        }
    }

    private static bool WakeTouched(Fixture fixture)
    {
        if (fixture.Body.BodyType != BodyType.Static && !fixture.Body.Awake) fixture.Body.Awake = true;
        return true;
    }
}
