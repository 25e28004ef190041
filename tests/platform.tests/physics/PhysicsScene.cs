/*
 * Sets up a small 2D physics world for a test to act on. The constructor builds an engine and adds
 * a physics system to it, Box and Circle place objects with a collider and an optional body, and
 * Steps advances the engine frame by frame. A test places its objects, steps, then reads
 * positions, velocities or a contact log. Disposing the scene disposes the engine it created.
 */
using System.Numerics;
using Lifeline.Platform.Physics;

namespace Lifeline.Platform.Tests.Physics;

/// <summary>A fresh engine with its physics system and helpers to place bodies and run whole physics steps.</summary>
public sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// Frame length in seconds, so 50 steps make one second of simulated time.
    /// </summary>
    public const float Step = 0.02f;

    public PhysicsScene()
    {
        Engine = new Engine();
        Physics = Engine.AddSystem(new PhysicsSystem(Engine));
    }

    public Engine Engine { get; }
    public PhysicsSystem Physics { get; }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Steps(int count = 1)
    {
        for (var i = 0; i < count; i++) Engine.Tick(Step, default);
    }

    public SceneObject Box(string name, Vector2 position, Vector2 size, bool trigger = false, RigidBodyType2D? body = null, int layer = 0)
    {
        var o = Engine.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(position, 0f);
        // The body goes on before the collider, so the collider joins an object that already has
        // one. With a null type the object gets a collider only.
        if (body is { } type) AddBody(o, type);
        o.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });
        return o;
    }

    public SceneObject Circle(string name, Vector2 position, float radius, bool trigger = false, RigidBodyType2D? body = null)
    {
        var o = Engine.CreateObject(name);
        o.Transform.Position = new Vector3(position, 0f);
        if (body is { } type) AddBody(o, type);
        o.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = trigger;
        });
        return o;
    }

    /// <summary>A floating body (gravity scale 0) moving at a constant velocity.</summary>
    public static RigidBody2D Drift(SceneObject o, Vector2 velocity)
    {
        // The object must already have a body: the ! only silences the compiler and checks nothing
        // at run time.
        var body = o.GetComponent<RigidBody2D>()!;
        body.GravityScale = 0f;
        body.Velocity = velocity;
        return body;
    }

    public static ContactLog Listen(SceneObject o) => o.AddComponent<ContactLog>();

    public void Dispose() => Engine.Dispose();

    private static void AddBody(SceneObject o, RigidBodyType2D type) => o.AddComponent<RigidBody2D>(b => b.BodyType = type);
}
