using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Bench;

/// <summary>
/// Moves each body with an endless path tween through points sampled along its figure of eight. The tween
/// drives a marker object; the body follows it with move-to-position each physics step, the way a kinematic
/// body is moved without teleporting it.
/// </summary>
public sealed class TweenMotionDriver : IMotionDriver
{
    private const int PointsPerLap = 24;

    public void Attach(SceneObject mover, MotionPattern path)
    {
        var lapSeconds = MathF.Tau / path.RadiansPerSecond;
        var points = new List<Vector3>(PointsPerLap);
        for (var k = 1; k <= PointsPerLap; k++)
            points.Add(new Vector3(path.PositionAt(lapSeconds * k / PointsPerLap), 0f));
        var marker = mover.Engine.CreateObject(mover.Name + " path");
        marker.Transform.Position = mover.Transform.Position;
        marker.Transform.TweenPath(points, lapSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        mover.AddComponent<FollowMarker>(f => f.Marker = marker.Transform);
    }

    private sealed class FollowMarker : Component
    {
        private RigidBody2D? _body;
        public Transform Marker { get; set; } = null!;

        protected override void OnFirstFrame() => _body = GetComponent<RigidBody2D>();

        protected override void OnPhysicsStep()
        {
            var p = Marker.Position;
            _body?.MovePosition(new Vector2(p.X, p.Y));
        }
    }
}
