/*
 * Checks a chain that grows from a head toward the player, one link a frame, and the line drawn
 * along it. In head.nodes the head comes first and the links follow in order of growth; lastnod is
 * the present end, and vertexcount is the number of line points. Growth needs the head to be at
 * its destiny and stops when the player is within one link's length. The tests place the player,
 * make the head, run Frames and then read these fields.
 */
using System.Numerics;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Tests.Game.Rope;

public sealed class RopeScriptTests : ChainSceneFixture
{
    [Fact]
    public void The_chain_grows_one_link_per_frame_by_steps_of_distance_until_the_player_is_in_reach()
    {
        Player.Position = new Vector3(9f, 0f, 0f);
        var head = MakeHead(Vector2.Zero);

        // Links at x = 2, 4, 6 and 8; from 8 the player is 1 away, within one link's length.
        var expectedLinks = new[] { 1, 2, 3, 4, 4, 4 };
        foreach (var expected in expectedLinks)
        {
            Frames(1);
            // The head itself is in the list, so the count is one more than the number of links.
            Assert.Equal(expected + 1, head.nodes.Count);
        }

        Assert.Equal(new[] { 0f, 2f, 4f, 6f, 8f }, head.nodes.Select(n => n.Position.X));
        Assert.All(head.nodes, n => Assert.Equal(0f, n.Position.Y));
        Assert.All(head.nodes.Skip(1), n => Assert.Same(Holder.Transform, n.Transform.Parent));
        Assert.Same(head.nodes[^1], head.lastnod);
        Assert.True(head.done);
        // Five nodes and one more point for the player make six.
        Assert.Equal(6, head.vertexcount);
    }

    [Fact]
    public void Each_link_is_hinged_to_the_next_and_the_last_to_the_player()
    {
        Player.Position = new Vector3(0f, -7f, 0f);
        var head = MakeHead(Vector2.Zero);
        // Links come at y = -2, -4 and -6, which leaves the player 1 away, so three frames grow
        // the chain and two are spare.
        Frames(5);

        for (var i = 0; i + 1 < head.nodes.Count; i++)
            Assert.Same(head.nodes[i + 1].GetComponent<RigidBody2D>(), HingedTo(head.nodes[i]));
        Assert.Same(Player.GetComponent<RigidBody2D>(), HingedTo(head.nodes[^1]));
    }

    /// <summary>
    /// A link is added only while the player is farther than distance. For (4, 0) with 2, the link
    /// at 2 leaves exactly 2, so growth stops at one. For (-6, 8) with 2.5 the length is 10 and
    /// links at 2.5, 5 and 7.5 make three.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 2f, 2)]
    [InlineData(4f, 0f, 2f, 1)]
    [InlineData(1.5f, 0f, 2f, 0)]
    [InlineData(-6f, 8f, 2.5f, 3)]
    [InlineData(0f, 10f, 1f, 9)]
    public void Links_lie_distance_apart_on_the_straight_line_toward_the_player(float playerX, float playerY, float distance, int links)
    {
        Player.Position = new Vector3(playerX, playerY, 0f);
        var head = MakeHead(new Vector2(0f, 0f), distance);
        // The three extra frames would show a chain that grows past its proper end.
        Frames(links + 3);

        Assert.Equal(links + 1, head.nodes.Count);
        var toward = Vector2.Normalize(new Vector2(playerX, playerY));
        for (var i = 0; i < head.nodes.Count; i++)
        {
            // Index 0 is the head at the origin, so node i lies i link lengths along the line.
            var expected = toward * distance * i;
            Assert.Equal(expected.X, head.nodes[i].Position.X, 3);
            Assert.Equal(expected.Y, head.nodes[i].Position.Y, 3);
        }
    }

    [Fact]
    public void A_head_short_of_its_destiny_grows_nothing_and_hinges_nothing()
    {
        Player.Position = new Vector3(9f, 0f, 0f);
        var head = MakeHead(Vector2.Zero);
        // A gap of 0.001 already counts as not having arrived, so the only node stays the head.
        head.destiny = new Vector2(0f, 0.001f);
        Frames(3);

        Assert.Single(head.nodes);
        Assert.Null(HingedTo(head.SceneObject));
        Assert.False(head.done);
        Assert.Equal(Vector2.Zero, head.currentpos);
    }

    [Fact]
    public void The_line_runs_through_every_link_and_ends_at_the_player_even_as_the_player_moves()
    {
        Player.Position = new Vector3(5f, 0f, 0f);
        var head = MakeHead(Vector2.Zero);
        var line = head.GetComponent<LineRenderer>()!;

        Frames(1);
        // After one frame the line has the head, the link at x = 2 and the player.
        Assert.Equal(3, line.PositionCount);
        Assert.Equal(new Vector3(2f, 0f, 0f), line.GetPosition(1));
        Assert.Equal(Player.Position, line.GetPosition(2));

        Frames(2);
        // The last link is at x = 4, so the player is now about 1.8 away, still under the length
        // of 2. The line must follow without a new link.
        Player.Position = new Vector3(5.5f, 1f, 0f);
        Frames(1);
        Assert.Equal(head.vertexcount, line.PositionCount);
        Assert.Equal(head.nodes.Select(n => n.Position), Enumerable.Range(0, head.nodes.Count).Select(line.GetPosition));
        Assert.Equal(Player.Position, line.GetPosition(line.PositionCount - 1));
    }

    [Theory]
    [InlineData("rock", true)]
    [InlineData("Untagged", true)]
    [InlineData("node", false)]
    public void A_hit_by_anything_but_a_link_makes_the_head_the_last_link_again(string tag, bool resets)
    {
        Player.Position = new Vector3(9f, 0f, 0f);
        var head = MakeHead(Vector2.Zero);
        Frames(5);
        var grownEnd = head.lastnod;
        // Sent elsewhere, the head stops growing, so what the hit did stays visible.
        head.destiny = new Vector2(50f, 50f);

        // Capture starts after the chain has grown, so the count below covers the hit alone.
        using var log = new LogCapture();
        var falling = Engine.CreateObject("falling");
        falling.Tag = tag;
        falling.Position = new Vector3(0f, 2f, 0f);
        falling.AddComponent<RigidBody2D>();
        falling.AddComponent<CircleCollider2D>(c => c.Radius = 0.25f);
        // The body starts 2 units above the head and the radii are 0.5 and 0.25, so it has 1.25
        // units to fall before contact; 100 frames give it 2 s.
        Frames(100);

        // After a hit that resets, the head is the end of the chain again and one message is
        // logged; a link's tag leaves the grown end in place and logs none.
        Assert.Same(resets ? head.SceneObject : grownEnd, head.lastnod);
        Assert.Equal(resets ? 1 : 0, log.Messages(LogLevel.Info).Count(m => m == "worked!!"));
    }
}
