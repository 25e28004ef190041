using System.Numerics;

namespace Lifeline.Platform.Physics;

/// <summary>One point where two solid colliders touch, in world units.</summary>
/// <param name="Point">The world point of contact.</param>
/// <param name="Normal">Unit normal pointing from the other collider toward the receiving one.</param>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
