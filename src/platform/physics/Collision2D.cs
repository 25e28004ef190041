using System.Numerics;

namespace Lifeline.Platform.Physics;

/// <summary>
/// A solid contact as one of its two objects sees it. The physics system reuses one instance for every delivery, so
/// copy what must outlive the callback.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D _first;
    private ContactPoint2D _second;

    internal Collision2D() { }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The rigid body of the other collider, if it has one.</summary>
    public RigidBody2D? RigidBody => Collider.AttachedRigidBody;

    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    /// <summary>Velocity of the other body relative to the receiving one at the moment of impact, world units per second.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>0, 1 or 2 (0 when the contact has ended).</summary>
    public int ContactCount { get; private set; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return index == 0 ? _first : _second;
    }

    internal void Set(Collider2D other, Collider2D own, Vector2 relativeVelocity, int contactCount, ContactPoint2D first, ContactPoint2D second)
    {
        Collider = other;
        OtherCollider = own;
        RelativeVelocity = relativeVelocity;
        ContactCount = contactCount;
        _first = first;
        _second = second;
    }
}
