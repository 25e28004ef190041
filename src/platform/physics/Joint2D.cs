using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lifeline.Platform.Physics;

/// <summary>
/// Ties the <see cref="RigidBody2D"/> on this object to <see cref="ConnectedBody"/>, or to a fixed point in the world
/// when that is null. Anchors are in each object's local units (scaled with it). The joint is in the world while the
/// component is enabled and both bodies are; changing a setting rebuilds it from the bodies' current poses.
/// </summary>
public abstract class Joint2D : Component
{
    private RigidBody2D? _connectedBody;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor;
    private bool _enableCollision;
    private PhysicsSystem? _system;

    private protected Joint2D(bool autoConfigureConnectedAnchor) => _autoConfigureConnectedAnchor = autoConfigureConnectedAnchor;

    internal Joint? AetherJoint { get; private set; }

    /// <summary>Whether the joint is currently acting in the world.</summary>
    public bool IsConnected => AetherJoint is not null;

    /// <summary>The other body, or null to hold this one to a world point.</summary>
    public RigidBody2D? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (ReferenceEquals(_connectedBody, value)) return;
            _connectedBody = value;
            SettingsChanged();
        }
    }

    /// <summary>The joint's point on this object, in its local units.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            SettingsChanged();
        }
    }

    /// <summary>The joint's point on the connected object (local units), or in the world without one.</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            _autoConfigureConnectedAnchor = false;
            SettingsChanged();
        }
    }

    /// <summary>When true the connected anchor is placed where this object's anchor is when the joint is made (the default for hinges; a distance joint defaults to the connected body's origin).</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set
        {
            _autoConfigureConnectedAnchor = value;
            SettingsChanged();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            SettingsChanged();
        }
    }

    internal PhysicsSystem System => _system ??= Engine.Require<PhysicsSystem>();

    internal bool WantsWorld => EnabledCalled && !IsDestroyed;

    internal bool Involves(RigidBody2D body) =>
        ReferenceEquals(_connectedBody, body) || ReferenceEquals(SceneObject.GetComponent<RigidBody2D>(), body);

    protected override void OnEnabled() => System.Refresh(this);

    protected override void OnDisabled() => System.Refresh(this);

    /// <summary>Call after a setting of the joint changed; the joint is rebuilt.</summary>
    protected void SettingsChanged()
    {
        if (WantsWorld) System.Refresh(this);
    }

    /// <summary>Makes the Aether joint between the two bodies; anchors are in each body's own frame.</summary>
    private protected abstract Joint CreateJoint(Body own, Body other, AetherVector2 ownAnchor, AetherVector2 otherAnchor);

    internal void Connect(World world, Body ground)
    {
        Disconnect(world);
        var own = SceneObject.GetComponent<RigidBody2D>()?.Body;
        if (own is null) return;
        Body other;
        if (_connectedBody is null) other = ground;
        else if (_connectedBody.Body is { } connected) other = connected;
        else return;

        var ownAnchor = (_anchor * ScaleOf(Transform)).ToAether();
        var worldAnchor = own.GetWorldPoint(ref ownAnchor);
        AetherVector2 otherAnchor;
        if (_autoConfigureConnectedAnchor)
        {
            otherAnchor = other.GetLocalPoint(ref worldAnchor);
            _connectedAnchor = _connectedBody is null ? otherAnchor.ToNumerics() : otherAnchor.ToNumerics() / ScaleOf(_connectedBody.Transform);
        }
        else
        {
            otherAnchor = _connectedBody is null ? _connectedAnchor.ToAether() : (_connectedAnchor * ScaleOf(_connectedBody.Transform)).ToAether();
        }

        var joint = CreateJoint(own, other, ownAnchor, otherAnchor);
        joint.CollideConnected = _enableCollision;
        world.Add(joint);
        AetherJoint = joint;
    }

    internal void Disconnect(World world)
    {
        if (AetherJoint is null) return;
        // Aether drops a body's joints itself when the body goes; only a joint still in the world is removed here.
        if (AetherJoint.World is not null) world.Remove(AetherJoint);
        AetherJoint = null;
    }

    private protected static Vector2 ScaleOf(Transform transform)
    {
        var s = transform.LossyScale;
        return new Vector2(SafeScale(s.X), SafeScale(s.Y));
    }

    private static float SafeScale(float s) => MathF.Abs(s) < 1e-6f ? 1e-6f : s;
}
