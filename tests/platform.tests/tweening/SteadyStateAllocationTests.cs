/*
 * Measures that stepping a mixed load of endless tweens puts nothing on the managed heap. Each of
 * 50 rounds starts six tweens, all looping forever, so none ends while the measurement runs.
 */
using System.Numerics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

public class SteadyStateAllocationTests
{
    [Fact]
    public void Advancing_many_running_tweens_allocates_nothing()
    {
        using var rig = new TweenRig(frameSeconds: 1.0 / 60.0);
        var fill = new FakeFill();
        var sum = 0f;
        var waypointSum = 0;
        // These two delegates are created once and shared, and the waypoint lambdas are created in
        // the set-up loop, so none of them falls into the measured stretch.
        Action<float> onValue = v => sum += v;
        Action onUpdate = () => sum += 1f;
        for (var i = 0; i < 50; i++)
        {
            var t = rig.NewTarget($"o{i}", new Vector3(i, 0, 0));
            t.TweenMove(new Vector3(i, 5, 0), 0.7f).SetLoops(-1, LoopType.Yoyo).OnUpdate(onUpdate);
            t.TweenRotate(new Vector3(0, 0, 170), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            t.TweenScaleY(1.1f, 0.05f).SetLoops(-1, LoopType.Yoyo).SetRealTime();
            rig.NewTarget($"p{i}", Vector3.Zero)
                .TweenPath(new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) }, 2f)
                .SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1).OnWaypoint(n => waypointSum += n);
            rig.Tweens.Fill(fill, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetDelay(0.1f);
            rig.Tweens.Value(null, 0f, 1f, 0.4f, onValue).SetEase(Ease.OutCubic).SetLoops(-1);
        }
        // Two seconds of warm-up take each tween through at least one full cycle, the longest
        // being the rotation's 1.8 s there and back, so first-time costs fall before the
        // measurement.
        rig.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(300, rig.Tweens.ActiveCount);
        Assert.True(waypointSum > 0);
        Assert.Equal(0, allocated);
    }
}
