using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Tweening;

namespace Lifeline.Bench;

/// <summary>Moves each body with an endless path tween through points sampled along its figure of eight.</summary>
public sealed class TweenMotionDriver : IMotionDriver
{
    private const int PointsPerLap = 24;

    public void Attach(SceneObject mover, MotionPattern path)
    {
        var lapSeconds = MathF.Tau / path.RadiansPerSecond;
        var points = new List<Vector3>(PointsPerLap);
        for (var k = 1; k <= PointsPerLap; k++)
            points.Add(new Vector3(path.PositionAt(lapSeconds * k / PointsPerLap), 0f));
        mover.Transform.TweenPath(points, lapSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
