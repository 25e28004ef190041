/*
 * Drops, pushes and destroys bodies in a small physics scene and checks the callbacks and
 * positions that result. Each test attaches a ContactLog before stepping, since contacts made
 * earlier would not be logged. The last two change the scene from inside a callback through
 * OnEnter and then go on stepping. Expected positions depend on the step count, with 50 steps
 * making one second.
 */
using System.Numerics;
using Lifeline.Platform.Physics;

namespace Lifeline.Platform.Tests.Physics;

public class CollisionContactTests
{
    [Fact]
    public void Ball_falling_on_solid_ground_reports_one_collision_with_an_upward_normal_and_comes_to_rest()
    {
        using var scene = new PhysicsScene();
        // One unit tall and centred at y -0.5, so its top is at y 0. The ball, with radius 0.5,
        // falls 1.5 units and rests with its centre near 0.5.
        var ground = scene.Box("ground", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var ball = scene.Circle("ball", new Vector2(0f, 2f), 0.5f, body: RigidBodyType2D.Dynamic);
        var ballLog = PhysicsScene.Listen(ball);
        var groundLog = PhysicsScene.Listen(ground);

        scene.Steps(150);

        Assert.Equal(new[] { "collision-enter:ground" }, ballLog.Entries);
        Assert.Equal(new[] { "collision-enter:ball" }, groundLog.Entries);
        Assert.InRange(ballLog.LastNormal.Y, 0.99f, 1.01f);
        // Both logs describe the same contact, each with the normal facing its own object, so the
        // signs are opposite.
        Assert.InRange(groundLog.LastNormal.Y, -1.01f, -0.99f);
        Assert.InRange(ballLog.LastPoint.Y, -0.05f, 0.05f);
        // The ground comes up at the ball as fast as the ball fell (about 6 units/s after 1.5 units).
        Assert.InRange(ballLog.LastRelativeVelocity.Y, 4.5f, 6.5f);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void Kinematic_solid_passes_through_static_solids_without_contact_but_pushes_dynamic_bodies()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Box("wall", new Vector2(2f, 0f), new Vector2(0.5f, 4f));
        var crate = scene.Box("crate", new Vector2(-2f, 0f), Vector2.One, body: RigidBodyType2D.Dynamic);
        PhysicsScene.Drift(crate, Vector2.Zero);
        var pusher = scene.Box("pusher", new Vector2(-4f, 0f), Vector2.One, body: RigidBodyType2D.Kinematic);
        // At 4 units per second for one second the pusher goes from x -4 to 0. It meets the crate
        // after 1 unit, the gap between the two facing sides.
        pusher.GetComponent<RigidBody2D>()!.Velocity = new Vector2(4f, 0f);
        var log = PhysicsScene.Listen(pusher);

        scene.Steps(50);

        Assert.Equal(new[] { "collision-enter:crate" }, log.Entries);
        // Exact arrival at 0 shows that the crate did not slow the kinematic body.
        Assert.InRange(pusher.Transform.Position.X, -0.01f + 0f, 0.01f);
        // Touching unit boxes have centres 1 apart; 0.9 leaves room for slight overlap.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.9f, "the crate is pushed ahead");
        Assert.Equal(0f, wall.Transform.Position.Y);
    }

    [Fact]
    public void Destroying_an_object_inside_its_contact_callback_is_safe_and_ends_the_contact_once()
    {
        using var scene = new PhysicsScene();
        var sensor = scene.Box("sensor", Vector2.Zero, new Vector2(4f, 4f), trigger: true);
        var bullet = scene.Box("bullet", new Vector2(-3f, 0f), new Vector2(0.2f, 0.2f), body: RigidBodyType2D.Dynamic);
        PhysicsScene.Drift(bullet, new Vector2(10f, 0f));
        var sensorLog = PhysicsScene.Listen(sensor);
        var bulletLog = PhysicsScene.Listen(bullet);
        // Makes three changes while the contact is still being reported: destroys one party,
        // disables its collider and gives the other a new trigger.
        bulletLog.OnEnter = _ =>
        {
            bullet.Destroy();
            bullet.GetComponent<BoxCollider2D>()!.Enabled = false;
            sensor.AddComponent<CircleCollider2D>(c => c.IsTrigger = true);
        };

        scene.Steps(30);

        // Destroying and disabling would each end the contact, but only one exit may be logged.
        Assert.Equal(new[] { "trigger-enter:bullet", "trigger-exit:bullet" }, sensorLog.Entries);
        Assert.True(bullet.IsDestroyed);
        Assert.Equal(0, scene.Physics.ContactCount);
    }

    [Fact]
    public void Rigid_body_destroyed_inside_a_collision_callback_leaves_its_collider_static()
    {
        using var scene = new PhysicsScene();
        scene.Box("ground", new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        var climber = scene.Box("climber", new Vector2(0f, 1f), Vector2.One, body: RigidBodyType2D.Dynamic);
        var log = PhysicsScene.Listen(climber);
        // Removes the body alone; the object and its collider stay in the scene.
        log.OnEnter = _ => climber.GetComponent<RigidBody2D>()!.DestroySelf();

        scene.Steps(60);
        var restingY = climber.Transform.Position.Y;
        scene.Steps(30);

        Assert.Equal("collision-enter:ground", log.Entries[0]);
        Assert.Null(climber.GetComponent<BoxCollider2D>()!.AttachedRigidBody);
        // Compared exactly: without a body, gravity must not move it at all over the 30 extra
        // steps.
        Assert.Equal(restingY, climber.Transform.Position.Y);
        Assert.Same(climber.GetComponent<BoxCollider2D>(), scene.Physics.OverlapPoint(new Vector2(0f, restingY)));
    }
}
