/*
 * Measures that dragging a wrapped rope allocates no managed memory once its storage has grown.
 * Obstacles, rope and path are all built before the measurement, and Drag resets the rope first so
 * that both runs repeat the same steps.
 */
using System.Numerics;
using Lifeline.Platform.Rope;

namespace Lifeline.Platform.Tests.Rope;

public class RopeAllocationTests
{
    [Fact]
    public void DragSteps_AfterWarmUp_AllocateNothing()
    {
        var anchor = new Vector2(-ObstacleFields.HalfWidth, 0f);
        var obstacles = ObstacleFields.Dense(9, 40, anchor, clearance: 0.3f);
        var rope = new RopeWrapper(obstacles, anchor, anchor + new Vector2(0.1f, 0f));
        var path = new Vector2[2000];
        var random = new Random(9);
        for (var i = 0; i < path.Length; i++) path[i] = ObstacleFields.RandomPoint(random, ObstacleFields.HalfWidth);

        // The same drag twice: the first grows the lists, the second must reuse them.
        Drag(rope, obstacles, anchor, path);
        // The counter covers this thread alone, so tests running on other threads don't disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Drag(rope, obstacles, anchor, path);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without a wrap, a zero count would say nothing about the wrapping code.
        Assert.True(rope.SegmentCount > 1, "the drag should have wrapped something");
        Assert.Equal(0, allocated);
    }

    private static void Drag(RopeWrapper rope, List<RopeObstacle> obstacles, Vector2 anchor, Vector2[] path)
    {
        rope.Reset(anchor, anchor + new Vector2(0.1f, 0f));
        foreach (var desired in path)
        {
            rope.MoveEnd(EndConstraint.Resolve(rope.End, desired, 0.05f, obstacles));
        }
    }
}
