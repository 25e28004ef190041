using System.Numerics;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Tests.Game.Rope;

/// <summary>
/// A chain-rope scene: a "parent" holder for the links, a player and a chain head with a hinge and a line.
/// Every body is kinematic so that gravity and the hinges leave the links where the chain put them.
/// </summary>
public abstract class ChainSceneFixture : GameStateFixture
{
    protected ChainSceneFixture()
    {
        Holder = Engine.CreateObject("links");
        Holder.Tag = "parent";
        Player = Engine.CreateObject("player");
        Player.Tag = "Player";
        Player.AddComponent<RigidBody2D>(b => b.BodyType = RigidBodyType2D.Kinematic);
    }

    protected SceneObject Holder { get; }
    protected SceneObject Player { get; }

    protected static Template LinkTemplate { get; } = new("link", link =>
    {
        link.Tag = "node";
        link.AddComponent<RigidBody2D>(b => b.BodyType = RigidBodyType2D.Kinematic);
        link.AddComponent<HingeJoint2D>();
        link.AddComponent<NodeScript>();
    });

    /// <summary>A chain head at <paramref name="at"/> that is already where it was sent.</summary>
    protected RopeScript MakeHead(Vector2 at, float? distance = null)
    {
        var head = Engine.CreateObject("head");
        head.Position = new Vector3(at, 0f);
        head.AddComponent<RigidBody2D>(b => b.BodyType = RigidBodyType2D.Kinematic);
        head.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
        head.AddComponent<HingeJoint2D>();
        head.AddComponent<LineRenderer>();
        return head.AddComponent<RopeScript>(r =>
        {
            r.node = LinkTemplate;
            r.destiny = at;
            if (distance is { } d) r.distance = d;
        });
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) Engine.Tick(0.02, default);
    }

    protected static Vector2 At(SceneObject o) => new(o.Position.X, o.Position.Y);

    protected static RigidBody2D? HingedTo(SceneObject o) => o.GetComponent<HingeJoint2D>()!.ConnectedBody;
}
