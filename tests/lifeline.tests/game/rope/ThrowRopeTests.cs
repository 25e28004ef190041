/*
 * Checks that ThrowRope keeps the chain head on its cursor object aimed at where the cursor
 * stands, and that the chain then grows from there toward the player. The fixture supplies the
 * player and the head, and Frames runs the game forward.
 */
using System.Numerics;
using Lifeline.Game.Rope;

namespace Lifeline.Tests.Game.Rope;

public sealed class ThrowRopeTests : ChainSceneFixture
{
    [Fact]
    public void Every_frame_the_cursor_chain_is_sent_to_where_the_cursor_stands()
    {
        Player.Position = new Vector3(0f, -30f, 0f);
        var cursor = MakeHead(Vector2.Zero).SceneObject;
        var thrower = Engine.CreateObject("thrower").AddComponent<ThrowRope>(t => t.cursor = cursor);

        foreach (var at in new[] { new Vector3(1f, 2f, 5f), new Vector3(-3.5f, 0.25f, -1f), new Vector3(7f, -4f, 0f) })
        {
            cursor.Position = at;
            Frames(1);
            Assert.Equal(new Vector2(at.X, at.Y), cursor.GetComponent<RopeScript>()!.destiny);
        }
        Assert.Same(cursor, thrower.currenthook);
    }

    [Fact]
    public void A_thrown_chain_grows_from_the_cursor_toward_the_player()
    {
        Player.Position = new Vector3(6f, 3f, 0f);
        var head = MakeHead(new Vector2(99f, 99f));
        head.SceneObject.Position = new Vector3(0f, 3f, 0f);
        Engine.CreateObject("thrower").AddComponent<ThrowRope>(t => t.cursor = head.SceneObject);
        Frames(4);

        // Cursor and player share Y = 3, so growth shows in X alone: nodes 2 apart, from the
        // cursor at 0 toward the player at 6.
        Assert.Equal(new[] { 0f, 2f, 4f }, head.nodes.Select(n => n.Position.X));
    }
}
