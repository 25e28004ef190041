using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Rope;

/// <summary>
/// The grappling rope's holder on the player: it starts with the rope joint off (nothing is attached yet),
/// keeps the anchor's body and sprite at hand, and tracks the player's 2D position each frame.
/// </summary>
public sealed class RopeSystem : Component
{
    /// <summary>The point the rope hangs from once attached.</summary>
    public SceneObject? ropeHingeAnchor;

    /// <summary>The joint that holds the player at the rope's length; off until the rope attaches.</summary>
    public DistanceJoint2D? ropeJoint;

    public Transform? crosshair;
    public SpriteRenderer? crosshairSprite;

    /// <summary>The component that moves the player; scene data that this component keeps but does not drive.</summary>
    public Component? playerMovement;

    public bool ropeAttached;
    public Vector2 playerPosition;
    public RigidBody2D? ropeHingeAnchorRb;
    public SpriteRenderer? ropeHingeAnchorSprite;

    protected override void OnCreated()
    {
        if (ropeJoint is not null) ropeJoint.Enabled = false;
        ropeHingeAnchorRb = ropeHingeAnchor?.GetComponent<RigidBody2D>();
        ropeHingeAnchorSprite = ropeHingeAnchor?.GetComponent<SpriteRenderer>();
    }

    protected override void OnFrameUpdate()
    {
        var position = Transform.Position;
        playerPosition = new Vector2(position.X, position.Y);
    }
}
