namespace Lifeline.Platform.Physics;

/// <summary>How <see cref="RigidBody2D.AddForce"/> and <see cref="RigidBody2D.AddTorque"/> apply their amount.</summary>
public enum ForceMode2D
{
    /// <summary>A force (mass × world units / s²) or torque acting over the next physics step.</summary>
    Force,

    /// <summary>An instant change of momentum (mass × world units / s) or angular momentum.</summary>
    Impulse,
}
