/*
 * Checks two behaviours of RopeSystem on the object that carries it. Adding the component switches
 * the rope joint off and picks up the anchor's body and sprite, and each tick copies the object's
 * X and Y into playerPosition. The tests build their own objects on the fixture's Engine and
 * advance frames by hand with Tick.
 */
using System.Numerics;
using Lifeline.Game.Rope;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Tests.Game.Rope;

public sealed class RopeSystemTests : GameStateFixture
{
    [Fact]
    public void The_rope_joint_is_off_from_creation_and_the_anchor_parts_are_kept()
    {
        var anchor = Engine.CreateObject("anchor");
        var anchorBody = anchor.AddComponent<RigidBody2D>(b => b.BodyType = RigidBodyType2D.Static);
        var anchorSprite = anchor.AddComponent<SpriteRenderer>();
        var player = Engine.CreateObject("player");
        player.AddComponent<RigidBody2D>();
        var joint = player.AddComponent<DistanceJoint2D>(j => j.ConnectedBody = anchorBody);

        var rope = player.AddComponent<RopeSystem>(r =>
        {
            r.ropeJoint = joint;
            r.ropeHingeAnchor = anchor;
        });

        Assert.False(joint.Enabled);
        // The joint is already off before this tick, which then shows that running a frame does
        // not connect it.
        Engine.Tick(0.02, default);
        Assert.False(joint.IsConnected);
        Assert.Same(anchorBody, rope.ropeHingeAnchorRb);
        Assert.Same(anchorSprite, rope.ropeHingeAnchorSprite);
        Assert.False(rope.ropeAttached);
    }

    [Fact]
    public void The_player_position_follows_the_object_in_2D_each_frame()
    {
        var player = Engine.CreateObject("player");
        var rope = player.AddComponent<RopeSystem>();

        // Two different positions are used because a value read once at the start would pass the
        // first round and fail the second.
        foreach (var at in new[] { new Vector3(1f, 2f, 3f), new Vector3(-4f, 0.5f, 0f) })
        {
            player.Position = at;
            Engine.Tick(0.02, default);
            Assert.Equal(new Vector2(at.X, at.Y), rope.playerPosition);
        }
    }
}
