using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Lifeline.Platform.Physics;

/// <summary>
/// A 2D shape that takes part in contacts and queries. It belongs to the <see cref="RigidBody2D"/> on its own object
/// or the nearest ancestor's; without one it is static and follows its transform when that is moved. Its size follows
/// the object's world scale, and it is on its object's layer (0..31). A trigger reports overlaps
/// (<see cref="ITriggerEnter2D"/>, <see cref="ITriggerExit2D"/>) instead of pushing back. Disabling it, destroying it
/// or deactivating its object removes it from the world and ends its contacts.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _density = 1f;
    private PhysicsSystem? _system;

    internal Collider2D() => Id = Interlocked.Increment(ref ProcessWide.LastColliderId);

    internal int Id { get; }
    internal List<Fixture> Fixtures { get; } = new();

    /// <summary>The body that holds the fixtures: the rigid body's, or the collider's own static body.</summary>
    internal Body? HostBody { get; set; }

    internal Body? OwnStaticBody { get; set; }
    internal RigidBody2D? AttachedTo { get; set; }

    /// <summary>Pose of the collider's transform when its fixtures were last placed.</summary>
    internal Pose2D PlacedPose { get; set; }

    internal int PlacedLayer { get; set; }

    /// <summary>Index in the physics system's list of live colliders; -1 when not in the world.</summary>
    internal int LiveIndex { get; set; } = -1;

    /// <summary>How many live contact pairs include this collider.</summary>
    internal int PairCount { get; set; }

    internal bool InWorld => LiveIndex >= 0;

    /// <summary>Whether this collider reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space (scaled with the object).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value) return;
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>Mass per square world unit; counts only for a rigid body that takes its mass from its colliders.</summary>
    public float Density
    {
        get => _density;
        set
        {
            if (value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "density cannot be negative");
            if (_density == value) return;
            _density = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public RigidBody2D? AttachedRigidBody => AttachedTo;

    /// <summary>True when the world point lies inside this collider (false while it is not in the world).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = point.ToAether();
        foreach (var fixture in Fixtures)
            if (fixture.TestPoint(ref p)) return true;
        return false;
    }

    internal PhysicsSystem System => _system ??= Engine.Require<PhysicsSystem>();

    /// <summary>Whether the engine currently has this collider enabled (false from the start of its disable hook on).</summary>
    internal bool WantsWorld => EnabledCalled && !IsDestroyed;

    /// <summary>Adds this collider's shapes, in the host body's frame, to <paramref name="shapes"/>; none when it has no area.</summary>
    internal abstract void BuildShapes(in ShapePlacement placement, List<Shape> shapes);

    protected override void OnEnabled() => System.Refresh(this);

    protected override void OnDisabled() => System.Refresh(this);

    /// <summary>Call after a change that alters the shape; the fixtures are rebuilt and live contacts carry on.</summary>
    protected void ShapeChanged()
    {
        if (InWorld) System.Refresh(this);
    }
}
