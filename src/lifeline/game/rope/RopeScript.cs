using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Rope;

/// <summary>
/// The head of a chain rope: once it stands at <see cref="destiny"/>, it hangs a chain of hinged links from
/// itself toward the object tagged "Player", one link of <see cref="distance"/> per frame, and draws a line
/// through the links ending at the player.
/// </summary>
public sealed class RopeScript : Component, ICollisionEnter2D
{
    private const string ParentTag = "parent";
    private const string PlayerTag = "Player";
    private const string NodeTag = "node";
    private const float ArrivedSquaredDistance = 1e-10f;

    public Vector2 destiny;
    public Vector2 currentpos;
    public float speed = 1f;

    /// <summary>Length of one link, world units.</summary>
    public float distance = 2f;

    /// <summary>The link made at each step: an object with a rigid body and a hinge joint.</summary>
    public Template? node;

    public SceneObject? player;
    public SceneObject? lastnod;
    public LineRenderer? lr;

    /// <summary>The object tagged "parent" that new links are placed under.</summary>
    public SceneObject? nodespos;

    public int vertexcount = 2;
    public List<SceneObject> nodes = new();
    public bool done;

    protected override void OnFirstFrame()
    {
        nodespos = Engine.FindWithTag(ParentTag);
        lr = GetComponent<LineRenderer>();
        player = Engine.FindWithTag(PlayerTag);
        lastnod = SceneObject;
        nodes.Add(SceneObject);
    }

    protected override void OnFrameUpdate()
    {
        currentpos = Position2D(SceneObject);
        if (player is not null && lastnod is not null && Vector2.DistanceSquared(currentpos, destiny) < ArrivedSquaredDistance)
        {
            ConnectHinge(lastnod, player);
            if (Vector2.Distance(Position2D(player), Position2D(lastnod)) > distance)
            {
                CreateNode(lastnod, player);
                done = true;
            }
        }
        RenderLine();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.SceneObject.CompareTag(NodeTag)) return;
        Log.Info("worked!!");
        lastnod = SceneObject;
    }

    private void CreateNode(SceneObject previous, SceneObject target)
    {
        if (node is null) return;
        var toward = Vector2.Normalize(Position2D(target) - Position2D(previous));
        var at = previous.Position + new Vector3(toward * distance, 0f);
        var made = Engine.Instantiate(node, at, Vector3.Zero, nodespos?.Transform);
        ConnectHinge(previous, made);
        lastnod = made;
        nodes.Add(made);
        vertexcount++;
    }

    private void RenderLine()
    {
        if (lr is null || player is null) return;
        lr.PositionCount = vertexcount;
        for (var i = 0; i < nodes.Count && i < vertexcount; i++) lr.SetPosition(i, nodes[i].Position);
        if (nodes.Count < vertexcount) lr.SetPosition(nodes.Count, player.Position);
    }

    private static void ConnectHinge(SceneObject from, SceneObject to)
    {
        if (from.GetComponent<HingeJoint2D>() is not { } hinge) return;
        hinge.ConnectedBody = to.GetComponent<RigidBody2D>();
    }

    private static Vector2 Position2D(SceneObject o) => new(o.Position.X, o.Position.Y);
}
