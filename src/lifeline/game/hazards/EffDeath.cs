using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards;

/// <summary>
/// A loose body piece of a dead person: thrown up and sideways with a spin when it appears, gone after 3 seconds.
/// Its spin is held to 300 degrees a second so it tumbles without blurring.
/// </summary>
public sealed class EffDeath : Component
{
    public const float LifetimeSeconds = 3f;
    public const float MaxSpinDegreesPerSecond = 300f;

    private static readonly Vector2[] Directions = [new(1f, 1f), new(0f, 1f), new(-1f, 1f)];

    public RigidBody2D? rigidbody2;
    public MeshRenderer? img;

    protected override void OnEnabled()
    {
        SceneObject.Destroy(LifetimeSeconds);
        if (rigidbody2 is null) return;
        var random = Engine.Random;
        var torque = (float)random.Range(600, 900);
        rigidbody2.AddTorque(random.Range(0, 2) == 0 ? -torque : torque, ForceMode2D.Impulse);
        var direction = Directions[random.Range(0, 3)];
        var a = random.Range(3f, 9f);
        var b = random.Range(3f, 9f);
        rigidbody2.AddForce(new Vector2(direction.X * a, direction.Y * b), ForceMode2D.Impulse);
    }

    protected override void OnPhysicsStep()
    {
        if (rigidbody2 is null) return;
        var spin = rigidbody2.AngularVelocity;
        if (spin > MaxSpinDegreesPerSecond) rigidbody2.AngularVelocity = MaxSpinDegreesPerSecond;
        else if (spin < -MaxSpinDegreesPerSecond) rigidbody2.AngularVelocity = -MaxSpinDegreesPerSecond;
    }
}
