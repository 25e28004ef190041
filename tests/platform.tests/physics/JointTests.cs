/*
 * Checks hinge and distance joints by stepping a scene and measuring where the bodies end up.
 * Gravity does the work in the first two tests: it swings the bob and pulls on the load. The last
 * test moves the connected body instead and expects the jointed one to follow.
 */
using System.Numerics;
using Lifeline.Platform.Physics;

namespace Lifeline.Platform.Tests.Physics;

public class JointTests
{
    [Fact]
    public void Hinge_to_the_world_keeps_a_swinging_body_on_its_circle()
    {
        using var scene = new PhysicsScene();
        var bob = scene.Circle("bob", new Vector2(2f, 0f), 0.2f, body: RigidBodyType2D.Dynamic);
        // The pivot is 2 units to the left of the bob's centre, at the world origin.
        bob.AddComponent<HingeJoint2D>(j => j.Anchor = new Vector2(-2f, 0f));

        // Starts at the largest float so the first height replaces it. The bottom of the circle is
        // y -2, so a value under -1.9 proves a real swing.
        var lowest = float.MaxValue;
        for (var i = 0; i < 100; i++)
        {
            scene.Steps();
            var p = bob.Transform.Position;
            // The pivot is the origin, so the length of the position is the radius. It is checked
            // after every step, not just at the end.
            Assert.InRange(new Vector2(p.X, p.Y).Length(), 1.97f, 2.03f);
            lowest = MathF.Min(lowest, p.Y);
        }
        Assert.True(lowest < -1.9f, "the bob swings down through the bottom");
    }

    [Fact]
    public void Distance_joint_holds_two_bodies_apart_until_disabled()
    {
        using var scene = new PhysicsScene();
        var anchor = scene.Circle("anchor", new Vector2(0f, 0f), 0.2f, body: RigidBodyType2D.Static);
        var load = scene.Circle("load", new Vector2(0f, -1.5f), 0.2f, body: RigidBodyType2D.Dynamic);
        // No distance is set; the joint takes the bodies' spacing, from y 0 to y -1.5, as its 1.5.
        var joint = load.AddComponent<DistanceJoint2D>(j => j.ConnectedBody = anchor.GetComponent<RigidBody2D>());

        scene.Steps(50);
        Assert.Equal(1.5f, joint.Distance, 3);
        Assert.InRange(load.Transform.Position.Y, -1.53f, -1.47f);

        joint.Enabled = false;
        scene.Steps(25);
        Assert.True(load.Transform.Position.Y < -2f, "the load falls once the joint is off");
    }

    [Fact]
    public void Hinge_connected_later_pins_the_body_to_the_connected_body()
    {
        using var scene = new PhysicsScene();
        var post = scene.Circle("post", new Vector2(0f, 0f), 0.2f, body: RigidBodyType2D.Kinematic);
        var node = scene.Circle("node", new Vector2(1f, 0f), 0.2f, body: RigidBodyType2D.Dynamic);
        var hinge = node.AddComponent<HingeJoint2D>();
        scene.Steps(10);
        // Unconnected, the hinge pins the node's centre to the world where it was made.
        Assert.Equal(0f, node.Transform.Position.Y, 2);

        // Node and post are 1 apart now and must stay so: the post moves 2 units per second for
        // half a second, which carries the node 1 unit along.
        hinge.ConnectedBody = post.GetComponent<RigidBody2D>();
        post.GetComponent<RigidBody2D>()!.Velocity = new Vector2(2f, 0f);
        var before = node.Transform.Position;
        scene.Steps(25);

        Assert.Equal(before.X + 1f, node.Transform.Position.X, 1);
    }
}
