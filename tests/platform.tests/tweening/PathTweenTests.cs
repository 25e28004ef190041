/*
 * Checks path tweens: position along the segments, the order and time of waypoint callbacks, and
 * the start point. The path runs from the object's position when the delay ends through the listed
 * points, and waypoint numbers count those points from 1. Ease is linear throughout, so distance
 * travelled is speed times time and each expected value can be worked out from segment lengths.
 */
using System.Numerics;
using Lifeline.Platform.Tweening;

namespace Lifeline.Platform.Tests.Tweening;

public class PathTweenTests
{
    // From the origin: 3 right, 4 up, 3 left; 10 units in all.
    private static readonly Vector3[] Corners = { new(3, 0, 0), new(3, 4, 0), new(0, 4, 0) };

    /// <summary>
    /// At one unit per second the arrival times equal the running lengths: 3, then 3 + 4 = 7, then
    /// 10. The last waypoint must be reported before completion, though both fall in the same
    /// frame.
    /// </summary>
    [Fact]
    public void Speed_based_path_reports_each_listed_point_in_order_as_it_is_reached()
    {
        using var rig = new TweenRig(frameSeconds: 0.25);
        var events = new List<(string What, double At)>();
        rig.Target.TweenPath(Corners, 1f).SetSpeedBased().SetEase(Ease.Linear)
            .OnWaypoint(i => events.Add(($"waypoint {i}", rig.Engine.Time.Time)))
            .OnComplete(() => events.Add(("complete", rig.Engine.Time.Time)));

        rig.StepTo(12);

        Assert.Equal(new[] { ("waypoint 1", 3.0), ("waypoint 2", 7.0), ("waypoint 3", 10.0), ("complete", 10.0) },
            events.Select(e => (e.What, Math.Round(e.At, 4))).ToArray());
    }

    /// <summary>
    /// At 8.5 s the object has used up 3 + 4 units and is 1.5 into the last segment, so x = 3 - 1.5
    /// = 1.5 with two points passed.
    /// </summary>
    [Theory]
    // instant (s), expected x, expected y, listed points passed; speed 1 along the corners path
    [InlineData(1.0, 1f, 0f, 0)]
    [InlineData(3.0, 3f, 0f, 1)]
    [InlineData(5.0, 3f, 2f, 1)]
    [InlineData(8.5, 1.5f, 4f, 2)]
    [InlineData(10.0, 0f, 4f, 3)]
    public void Speed_based_path_moves_at_constant_speed_along_its_segments(double instant, float x, float y, int passed)
    {
        using var rig = new TweenRig(frameSeconds: 0.25);
        var tween = rig.Target.TweenPath(Corners, 1f).SetSpeedBased().SetEase(Ease.Linear);

        rig.StepTo(instant);

        Assert.Equal(x, rig.Target.Position.X, 4);
        Assert.Equal(y, rig.Target.Position.Y, 4);
        Assert.Equal(passed, tween.WaypointsPassed);
    }

    [Fact]
    public void Timed_path_spreads_its_time_over_uneven_segments_by_length()
    {
        using var rig = new TweenRig(frameSeconds: 0.125);
        var reachedAt = new List<(int Index, double At)>();
        // Segments of 1 and 3 units in 2 s: the first point at 0.5 s, the second at 2 s.
        rig.Target.TweenPath(new[] { new Vector3(1, 0, 0), new Vector3(1, 3, 0) }, 2f).SetEase(Ease.Linear)
            .OnWaypoint(i => reachedAt.Add((i, rig.Engine.Time.Time)));

        // Four units in 2 s is 2 units per second. After 1 s it has covered 2 units: 1 along the
        // first segment and 1 up the second.
        rig.StepTo(1.0);
        Assert.Equal(new Vector3(1, 1, 0), rig.Target.Position);
        rig.StepTo(3.0);

        Assert.Equal(new[] { (1, 0.5), (2, 2.0) }, reachedAt.ToArray());
    }

    [Fact]
    public void One_long_frame_past_several_points_reports_each_of_them_in_order()
    {
        using var rig = new TweenRig(frameSeconds: 0.25);
        var reached = new List<int>();
        var points = new[] { new Vector3(0.1f, 0, 0), new Vector3(0.2f, 0, 0), new Vector3(0.3f, 0, 0), new Vector3(4, 0, 0) };
        rig.Target.TweenPath(points, 1f).SetSpeedBased().SetEase(Ease.Linear).OnWaypoint(reached.Add);

        // Each frame covers 0.25 units, so the first passes 0.1 and 0.2 together and the second
        // passes 0.3. The point at 4 is still ahead and must not be reported.
        rig.Step(2);

        Assert.Equal(new[] { 1, 2, 3 }, reached);
    }

    [Fact]
    public void Path_starts_from_where_the_object_is_when_its_delay_ends()
    {
        using var rig = new TweenRig(frameSeconds: 0.25);
        var tween = rig.Target.TweenPath(new[] { new Vector3(10, 0, 0) }, 1f).SetSpeedBased().SetEase(Ease.Linear).SetDelay(0.5f);
        rig.Step();
        // Moved during the delay, leaving 4 units to go. At 1.5 s the path has run for 1 s, so x =
        // 6 + 1 = 7.
        rig.Target.Position = new Vector3(6, 0, 0);

        rig.StepTo(1.5);

        Assert.Equal(4f, tween.Duration, 5);
        Assert.Equal(7f, rig.Target.Position.X, 4);
    }

    /// <summary>
    /// The first segment has no length and takes no time: its waypoint is reported in the first
    /// frame, which still moves its full 0.25 units along the second segment.
    /// </summary>
    [Fact]
    public void Path_through_a_point_where_the_object_already_is_passes_it_at_once()
    {
        using var rig = new TweenRig(frameSeconds: 0.25);
        rig.Target.Position = new Vector3(1, 1, 0);
        var reached = new List<int>();
        rig.Target.TweenPath(new[] { new Vector3(1, 1, 0), new Vector3(3, 1, 0) }, 1f).SetSpeedBased().SetEase(Ease.Linear)
            .OnWaypoint(reached.Add);

        rig.Step();

        Assert.Equal(new[] { 1 }, reached);
        Assert.Equal(1.25f, rig.Target.Position.X, 5);
    }
}
