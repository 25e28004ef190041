using System.Numerics;

namespace Lifeline.Platform.Rendering;

/// <summary>One live particle; positions are world units (or local to the emitter when it simulates locally).</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float AgeSeconds;
    public float LifetimeSeconds;
    public float Size;
    public float RotationDegrees;
    public float AngularVelocityDegrees;
}
