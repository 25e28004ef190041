/*
 * Checks how a rigid body turns impulses, forces, gravity, spin and direct moves into velocity and
 * position. Most cases take a body from FloatingBody, act on it, run whole steps through the scene
 * and compare with a value worked out by hand. Runs of 50 steps last one second, so a speed in
 * units per second equals the distance covered. Tolerances are given as decimal places, looser
 * where many steps add up rounding.
 */
using System.Numerics;
using Lifeline.Platform.Physics;

namespace Lifeline.Platform.Tests.Physics;

public class RigidBodyMotionTests
{
    /// <summary>
    /// Gravity scale and angular damping are zero, so the velocity changes only through what the
    /// test itself applies. The 1×1 box starts at the origin, which lets a final position be read
    /// as the distance travelled.
    /// </summary>
    private static RigidBody2D FloatingBody(PhysicsScene scene, float mass = 1f)
    {
        var o = scene.Box("body", Vector2.Zero, Vector2.One, body: RigidBodyType2D.Dynamic);
        var body = o.GetComponent<RigidBody2D>()!;
        body.GravityScale = 0f;
        body.Mass = mass;
        body.AngularDamping = 0f;
        return body;
    }

    [Theory]
    [InlineData(1f, 3f, 0f)]
    [InlineData(2f, 3f, -4f)]
    [InlineData(0.5f, 0f, 1.5f)]
    public void Impulse_changes_velocity_by_impulse_over_mass(float mass, float jx, float jy)
    {
        using var scene = new PhysicsScene();
        var body = FloatingBody(scene, mass);

        body.AddForce(new Vector2(jx, jy), ForceMode2D.Impulse);

        // Read before any step, so the impulse must change the velocity at once. Mass 2 with
        // impulse (3, -4) gives (1.5, -2), and one second of steps then carries the body to that
        // same point.
        Assert.Equal(jx / mass, body.Velocity.X, 4);
        Assert.Equal(jy / mass, body.Velocity.Y, 4);
        scene.Steps(50);
        Assert.Equal(jx / mass, body.Transform.Position.X, 2);
        Assert.Equal(jy / mass, body.Transform.Position.Y, 2);
    }

    [Fact]
    public void Force_over_one_second_of_steps_gives_force_over_mass_of_speed()
    {
        using var scene = new PhysicsScene();
        var body = FloatingBody(scene, mass: 2f);
        var force = new Vector2(4f, 0f);

        // The force is added again before each step. One push gives 4 / 2 × 0.02 = 0.04 units/s,
        // and 50 of them give 2.
        for (var i = 0; i < 50; i++)
        {
            body.AddForce(force);
            scene.Steps();
        }

        Assert.Equal(2f, body.Velocity.X, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_multiplies_the_fall(float gravityScale)
    {
        using var scene = new PhysicsScene();
        var o = scene.Box("body", new Vector2(0f, 100f), Vector2.One, body: RigidBodyType2D.Dynamic);
        var body = o.GetComponent<RigidBody2D>()!;
        body.GravityScale = gravityScale;
        body.Mass = 3f;

        scene.Steps(50);

        // Scale 2 gives -19.62 after one second. The mass of 3 must not show in the result, as
        // gravity accelerates all masses alike.
        Assert.Equal(-9.81f * gravityScale, body.Velocity.Y, 2);
        Assert.Equal(0f, body.Velocity.X);
    }

    [Fact]
    public void Angular_velocity_is_in_degrees_per_second_and_turns_the_transform()
    {
        using var scene = new PhysicsScene();
        var body = FloatingBody(scene);

        body.AngularVelocity = 90f;
        scene.Steps(50);

        Assert.Equal(90f, body.AngularVelocity, 2);
        Assert.Equal(90f, body.Rotation, 1);
        Assert.Equal(90f, body.Transform.EulerAngles.Z, 1);
    }

    [Fact]
    public void Angular_impulse_spins_by_impulse_over_inertia()
    {
        using var scene = new PhysicsScene();
        var body = FloatingBody(scene, mass: 6f);

        // A 1×1 square of mass 6 has inertia 6 × (1 + 1) / 12 = 1.
        body.AddTorque(MathF.PI, ForceMode2D.Impulse);

        // An impulse of π over inertia 1 is π radians per second, which the body reports as 180
        // degrees per second.
        Assert.Equal(180f, body.AngularVelocity, 1);
    }

    [Fact]
    public void Freeze_rotation_keeps_an_off_centre_hit_from_turning_the_body()
    {
        using var scene = new PhysicsScene();
        var body = FloatingBody(scene);
        body.FreezeRotation = true;

        body.AddTorque(5f, ForceMode2D.Impulse);
        scene.Steps(10);

        // Compared without a tolerance: a frozen body may not turn even slightly.
        Assert.Equal(0f, body.Transform.EulerAngles.Z);
    }

    [Fact]
    public void Moving_a_dynamic_body_transform_teleports_it_and_keeps_its_velocity()
    {
        using var scene = new PhysicsScene();
        var body = FloatingBody(scene);
        body.Velocity = new Vector2(1f, 0f);
        scene.Steps(5);

        // Five steps have brought the body to x = 0.1. Writing the transform replaces that
        // position, and the next step still adds 1 × 0.02, hence 10.02.
        body.Transform.Position = new Vector3(10f, 5f, 0f);
        scene.Steps();

        Assert.Equal(10.02f, body.Position.X, 3);
        Assert.Equal(5f, body.Position.Y, 3);
        Assert.Equal(1f, body.Velocity.X, 3);
    }

    [Fact]
    public void MovePosition_on_a_dynamic_body_arrives_in_one_step_and_keeps_its_velocity()
    {
        using var scene = new PhysicsScene();
        var body = FloatingBody(scene);

        body.MovePosition(new Vector2(0.5f, -0.25f));
        scene.Steps();

        // The body lands exactly on the target, and its velocity is still zero, so the move leaves
        // no speed behind.
        Assert.Equal(new Vector2(0.5f, -0.25f), body.Position);
        Assert.Equal(new Vector3(0.5f, -0.25f, 0f), body.Transform.Position);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void Collider_on_a_child_moves_with_the_parent_body()
    {
        using var scene = new PhysicsScene();
        var parent = scene.Engine.CreateObject("parent");
        var body = parent.AddComponent<RigidBody2D>(b => b.GravityScale = 0f);
        var child = scene.Engine.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var collider = child.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);

        // Only the parent has a body. One second at 5 units/s lifts the child from (2, 0) to (2,
        // 5), where the overlap query must find its collider.
        body.Velocity = new Vector2(0f, 5f);
        scene.Steps(50);

        Assert.Same(body, collider.AttachedRigidBody);
        Assert.Equal(5f, child.Transform.Position.Y, 2);
        Assert.Same(collider, scene.Physics.OverlapPoint(new Vector2(2f, 5f)));
    }

    [Fact]
    public void No_physics_steps_at_time_scale_zero()
    {
        using var scene = new PhysicsScene();
        var body = FloatingBody(scene);
        body.Velocity = new Vector2(3f, 0f);

        // The 20 frames still tick, but no physics step may run in them; at normal scale the body
        // would have reached x = 1.2.
        scene.Engine.Time.TimeScale = 0f;
        scene.Steps(20);

        Assert.Equal(0f, body.Transform.Position.X);
    }
}
