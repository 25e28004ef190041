using System.Numerics;

namespace Lifeline.Platform.Physics;

/// <summary>
/// What a ray cast found. Converts to true when it hit a collider, so <c>if (physics.Raycast(...))</c> reads naturally.
/// Distances are world units along the ray; a ray starting inside a collider hits it at distance 0.
/// </summary>
public readonly record struct RaycastHit2D(
    Collider2D? Collider,
    Vector2 Point,
    Vector2 Normal,
    float Distance,
    float Fraction,
    Vector2 Centroid)
{
    /// <summary>True when the ray hit a collider.</summary>
    public bool Hit => Collider is not null;

    public Transform? Transform => Collider?.Transform;
    public RigidBody2D? RigidBody => Collider?.AttachedRigidBody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;
}
