namespace Lifeline.Platform.Physics;

/// <summary>How a <see cref="RigidBody2D"/> moves.</summary>
public enum RigidBodyType2D
{
    /// <summary>Moved by gravity, forces, impulses and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity, <see cref="RigidBody2D.MovePosition"/> or its transform; pushes dynamic bodies and is never pushed.</summary>
    Kinematic,

    /// <summary>Does not move by itself; follows its transform when that is moved.</summary>
    Static,
}
