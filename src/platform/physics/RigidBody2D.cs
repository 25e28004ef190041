using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Lifeline.Platform.Physics;

/// <summary>
/// Puts its object under 2D physics. The colliders on the object and on its children (down to the next rigid body)
/// move with it. Each physics step the body's pose is written back to the transform (x, y and the z angle); moving the
/// transform yourself teleports the body. Velocities are world units per second, angular velocity degrees per second
/// (counter-clockwise positive), mass in the same units as forces. Values set while the body is disabled are kept
/// and applied when it enters the world.
/// </summary>
public sealed class RigidBody2D : Component, IPoolReset
{
    // Heavy enough that a dynamic body bounces off a kinematic one as off a wall.
    private const float KinematicMass = 1e6f;

    private RigidBodyType2D _bodyType = RigidBodyType2D.Dynamic;
    private float _mass = 1f;
    private bool _useAutoMass;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _freezeRotation;
    private Vector2 _velocity;
    private float _angularVelocityDegrees;
    private Vector2 _builtVelocity;
    private float _builtAngularVelocityDegrees;
    private Vector2? _moveTarget;
    private float? _rotateTargetDegrees;
    private Vector2 _velocityBeforeMove;
    private Vector2 _expectedPosition;
    private float _expectedAngleRadians;
    private PhysicsSystem? _system;

    internal Body? Body { get; private set; }

    /// <summary>The transform pose the body and transform last agreed on.</summary>
    internal Pose2D SyncedPose { get; private set; }

    /// <summary>Index in the physics system's list of bodies; -1 when not in the world.</summary>
    internal int LiveIndex { get; set; } = -1;

    public RigidBodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body is not null) System.RebuildBody(this);
        }
    }

    /// <summary>The body's mass; 1 unless set, or the colliders' area × density with <see cref="UseAutoMass"/>.</summary>
    public float Mass
    {
        get => _useAutoMass && Body is not null && _bodyType == RigidBodyType2D.Dynamic ? Body.Mass : _mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "mass must be positive");
            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>When true the mass comes from the colliders' <see cref="Collider2D.Density"/> and area.</summary>
    public bool UseAutoMass
    {
        get => _useAutoMass;
        set
        {
            _useAutoMass = value;
            ApplyMass();
        }
    }

    /// <summary>Multiplies the world's gravity for this body: 0 floats, 2 falls twice as hard.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body is not null) Body.IgnoreGravity = IgnoresWorldGravity;
        }
    }

    /// <summary>Linear drag, per second.</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = value;
            if (Body is not null) Body.LinearDamping = value;
        }
    }

    /// <summary>Angular drag, per second.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = value;
            if (Body is not null) Body.AngularDamping = value;
        }
    }

    /// <summary>Keeps the body from turning under contacts, forces and torques.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Body is null || _bodyType != RigidBodyType2D.Dynamic) return;
            Body.FixedRotation = value;
            ApplyMass();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null || _bodyType != RigidBodyType2D.Dynamic ? _velocity : Body.LinearVelocity.ToNumerics();
        set
        {
            if (_bodyType == RigidBodyType2D.Static) return;
            _velocity = value;
            if (Body is not null && _bodyType == RigidBodyType2D.Dynamic) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body is null || _bodyType != RigidBodyType2D.Dynamic
            ? _angularVelocityDegrees
            : Body.AngularVelocity * PhysicsVectors.RadiansToDegrees;
        set
        {
            if (_bodyType == RigidBodyType2D.Static) return;
            _angularVelocityDegrees = value;
            if (Body is not null && _bodyType == RigidBodyType2D.Dynamic) Body.AngularVelocity = value * PhysicsVectors.DegreesToRadians;
        }
    }

    /// <summary>The body's world position (the transform's while it is not in the world).</summary>
    public Vector2 Position => Body?.Position.ToNumerics() ?? Pose2D.Of(Transform).Position;

    /// <summary>The body's angle in degrees (the transform's while it is not in the world).</summary>
    public float Rotation => Body is null ? Pose2D.Of(Transform).AngleDegrees : Body.Rotation * PhysicsVectors.RadiansToDegrees;

    public bool IsAwake => Body?.Awake ?? false;

    /// <summary>Adds a force (applied over the next step) or an impulse (changes the velocity at once by impulse / mass). Only dynamic bodies respond.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || _bodyType != RigidBodyType2D.Dynamic) return;
        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(ref f);
        else Body.ApplyForce(f, Body.WorldCenter);
    }

    /// <summary>Adds a torque (over the next step) or an angular impulse (changes the angular velocity at once by impulse / inertia, in radians per second). Only dynamic bodies respond.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || _bodyType != RigidBodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next physics step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 position) => _moveTarget = position;

    /// <summary>Turns the body to <paramref name="degrees"/> during the next physics step.</summary>
    public void MoveRotation(float degrees) => _rotateTargetDegrees = degrees;

    public void WakeUp()
    {
        if (Body is not null) Body.Awake = true;
    }

    internal PhysicsSystem System => _system ??= Engine.Require<PhysicsSystem>();

    internal bool WantsWorld => EnabledCalled && !IsDestroyed;

    private bool IgnoresWorldGravity => _bodyType != RigidBodyType2D.Dynamic || _gravityScale != 1f;

    protected override void OnEnabled() => System.Refresh(this);

    protected override void OnDisabled() => System.Refresh(this);

    void IPoolReset.SaveBuiltState() => (_builtVelocity, _builtAngularVelocityDegrees) = (_velocity, _angularVelocityDegrees);

    // The body left the world with its copy, keeping the velocities of the last use; the next use starts as built.
    void IPoolReset.RestoreBuiltState()
    {
        Velocity = _builtVelocity;
        AngularVelocity = _builtAngularVelocityDegrees;
    }

    internal void CreateBody(World world)
    {
        var pose = Pose2D.Of(Transform);
        // Kinematic bodies are dynamic inside Aether: it reports no contact between a kinematic and a static body,
        // yet a kinematic trigger crossing a static one must. Their motion is driven and restored every step.
        var type = _bodyType == RigidBodyType2D.Static ? AetherBodyType.Static : AetherBodyType.Dynamic;
        var body = world.CreateBody(pose.Position.ToAether(), pose.AngleRadians, type);
        body.Tag = this;
        body.LinearDamping = _bodyType == RigidBodyType2D.Dynamic ? _linearDamping : 0f;
        body.AngularDamping = _bodyType == RigidBodyType2D.Dynamic ? _angularDamping : 0f;
        body.IgnoreGravity = IgnoresWorldGravity;
        body.FixedRotation = _bodyType == RigidBodyType2D.Kinematic || _freezeRotation;
        body.SleepingAllowed = _bodyType == RigidBodyType2D.Dynamic;
        if (_bodyType == RigidBodyType2D.Dynamic)
        {
            body.LinearVelocity = _velocity.ToAether();
            body.AngularVelocity = _angularVelocityDegrees * PhysicsVectors.DegreesToRadians;
        }
        Body = body;
        SyncedPose = pose;
        ApplyMass();
    }

    /// <summary>Takes the body out of the world, keeping its velocities for a later return.</summary>
    internal void DestroyBody(World world)
    {
        if (Body is null) return;
        if (_bodyType == RigidBodyType2D.Dynamic)
        {
            _velocity = Body.LinearVelocity.ToNumerics();
            _angularVelocityDegrees = Body.AngularVelocity * PhysicsVectors.RadiansToDegrees;
        }
        world.Remove(Body);
        Body = null;
    }

    /// <summary>Recomputes mass after the fixtures or the mass settings changed.</summary>
    internal void ApplyMass()
    {
        if (Body is null || Body.BodyType != AetherBodyType.Dynamic) return;
        Body.ResetMassData();
        var target = _bodyType == RigidBodyType2D.Kinematic ? KinematicMass : _useAutoMass ? Body.Mass : _mass;
        var ratio = target / Body.Mass;
        var inertia = Body.Inertia * ratio;
        Body.Mass = target;
        Body.Inertia = inertia;
    }

    /// <summary>
    /// Before a step: a transform moved by game code teleports the body (true is returned so the system can look for
    /// new contacts), then the step's motion is set up. The world is unlocked here.
    /// </summary>
    internal bool PrepareStep(float stepSeconds, Vector2 gravity)
    {
        var body = Body!;
        var pose = Pose2D.Of(Transform);
        var teleported = !pose.SamePlace(SyncedPose);
        if (teleported)
        {
            var p = pose.Position.ToAether();
            body.SetTransformIgnoreContacts(ref p, pose.AngleRadians);
            body.Awake = true;
            SyncedPose = pose;
        }
        switch (_bodyType)
        {
            case RigidBodyType2D.Kinematic:
                DriveKinematic(body, stepSeconds);
                break;
            case RigidBodyType2D.Dynamic:
                PrepareDynamic(body, stepSeconds, gravity);
                break;
        }
        return teleported;
    }

    /// <summary>After a step: kinematic bodies end exactly where they were driven; the pose goes back to the transform.</summary>
    internal void FinishStep()
    {
        var body = Body!;
        if (_bodyType == RigidBodyType2D.Static) return;
        if (_bodyType == RigidBodyType2D.Kinematic)
        {
            if (Vector2.DistanceSquared(body.Position.ToNumerics(), _expectedPosition) > 1e-12f || body.Rotation != _expectedAngleRadians)
            {
                var p = _expectedPosition.ToAether();
                body.SetTransformIgnoreContacts(ref p, _expectedAngleRadians);
            }
        }
        else if (_moveTarget is not null)
        {
            body.LinearVelocity = _velocityBeforeMove.ToAether();
        }
        _moveTarget = null;
        _rotateTargetDegrees = null;
        WriteBackToTransform(body);
    }

    private void DriveKinematic(Body body, float stepSeconds)
    {
        var position = body.Position.ToNumerics();
        var velocity = _moveTarget is { } target ? (target - position) / stepSeconds : _velocity;
        var angle = body.Rotation;
        var angularVelocity = _rotateTargetDegrees is { } degrees
            ? EulerMath.DeltaAngle(angle * PhysicsVectors.RadiansToDegrees, degrees) * PhysicsVectors.DegreesToRadians / stepSeconds
            : _angularVelocityDegrees * PhysicsVectors.DegreesToRadians;
        body.LinearVelocity = velocity.ToAether();
        body.AngularVelocity = angularVelocity;
        _expectedPosition = position + velocity * stepSeconds;
        _expectedAngleRadians = angle + angularVelocity * stepSeconds;
    }

    private void PrepareDynamic(Body body, float stepSeconds, Vector2 gravity)
    {
        if (_moveTarget is { } target)
        {
            _velocityBeforeMove = body.LinearVelocity.ToNumerics();
            body.LinearVelocity = ((target - body.Position.ToNumerics()) / stepSeconds).ToAether();
            body.Awake = true;
        }
        if (_rotateTargetDegrees is { } degrees)
            body.AngularVelocity = EulerMath.DeltaAngle(body.Rotation * PhysicsVectors.RadiansToDegrees, degrees) *
                                   PhysicsVectors.DegreesToRadians / stepSeconds;
        // Aether has no gravity scale: such bodies ignore the world's gravity and get their own share as a force.
        if (_gravityScale != 1f && _gravityScale != 0f && body.Awake)
            body.ApplyForce((gravity * (_gravityScale * body.Mass)).ToAether(), body.WorldCenter);
    }

    private void WriteBackToTransform(Body body)
    {
        var position = body.Position.ToNumerics();
        var angleDegrees = body.Rotation * PhysicsVectors.RadiansToDegrees;
        var movedAway = position != SyncedPose.Position;
        var turned = EulerMath.DeltaAngle(SyncedPose.AngleDegrees, angleDegrees) != 0f;
        if (!movedAway && !turned) return;
        var transform = Transform;
        if (movedAway) transform.Position = new Vector3(position, transform.Position.Z);
        if (turned)
        {
            var euler = transform.EulerAngles;
            transform.EulerAngles = new Vector3(euler.X, euler.Y, EulerMath.Wrap360(angleDegrees));
        }
        SyncedPose = new Pose2D(position, angleDegrees, SyncedPose.Scale);
    }
}
