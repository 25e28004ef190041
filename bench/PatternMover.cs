using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Bench;

/// <summary>Each physics step, moves its kinematic body to where its path is at the end of that step.</summary>
public sealed class PatternMover : Component
{
    private long _steps;
    private RigidBody2D? _body;

    public MotionPattern Path { get; set; }

    protected override void OnCreated() => _body = GetComponent<RigidBody2D>();

    protected override void OnPhysicsStep()
    {
        _steps++;
        _body?.MovePosition(Path.PositionAt(_steps * (double)Time.FixedDeltaTime));
    }
}
