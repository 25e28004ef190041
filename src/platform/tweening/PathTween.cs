using System.Numerics;

namespace Lifeline.Platform.Tweening;

/// <summary>
/// Moves a transform in world space along straight segments: from where it is when the tween starts,
/// through each listed point in order. The tween's time is spread by length, so the speed is constant
/// along the whole path (before easing). A timed path takes its duration; a speed-based one takes its
/// length divided by its speed.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    // Slot 0 is the start, filled in when the tween starts; the arrays may hold room beyond the path for later plays.
    private Vector3[] _points;
    private float[] _lengthTo;
    private int _pointCount;
    private Action<int>? _onWaypoint;

    internal PathTween(Transform transform, IReadOnlyList<Vector3> points, float durationOrSpeed) : base(transform, durationOrSpeed)
    {
        _transform = transform;
        _points = new Vector3[points.Count + 1];
        _lengthTo = new float[_points.Length];
        ChangePoints(points);
    }

    /// <summary>An idle path with room for <paramref name="capacity"/> listed points, for <see cref="TweenSystem.PreparePath"/>.</summary>
    internal PathTween(Transform transform, int capacity) : base(transform, 1f)
    {
        _transform = transform;
        _points = new Vector3[capacity + 1];
        _lengthTo = new float[_points.Length];
        _pointCount = 1;
    }

    /// <summary>Copies <paramref name="points"/> in as the path of the next play, growing the arrays only when they are too small.</summary>
    internal void ChangePoints(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0) throw new ArgumentException("a path needs at least one point", nameof(points));
        if (points.Count + 1 > _points.Length)
        {
            _points = new Vector3[points.Count + 1];
            _lengthTo = new float[_points.Length];
        }
        _pointCount = points.Count + 1;
        for (var i = 0; i < points.Count; i++) _points[i + 1] = points[i];
        WaypointsPassed = 0;
    }

    /// <summary>How many of the listed points the object has passed in the current loop (0 before the first).</summary>
    public int WaypointsPassed { get; private set; }

    /// <summary>The number of listed points.</summary>
    public int WaypointCount => _pointCount - 1;

    /// <summary>
    /// Fires each time the number of listed points passed changes, with the new number: going forward,
    /// once per point as it is reached (1 for the first listed point, the count of points at the end),
    /// in order, even when one frame passes several. It fires after the position is set and before
    /// <c>OnUpdate</c>. A loop that goes back (restart or back-and-forth) reports the falling counts too.
    /// </summary>
    public PathTween OnWaypoint(Action<int> onWaypoint)
    {
        _onWaypoint = onWaypoint;
        return this;
    }

    private protected override void CaptureStart()
    {
        _points[0] = _transform.Position;
        for (var i = 1; i < _pointCount; i++)
            _lengthTo[i] = _lengthTo[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    private protected override float Distance => _lengthTo[_pointCount - 1];

    private protected override void Apply(float share)
    {
        var total = _lengthTo[_pointCount - 1];
        var along = share >= 1f ? total : share * total;
        var passed = CountPassed(along);
        _transform.Position = PointAt(along, passed);
        Report(passed);
    }

    /// <summary>Listed points whose distance along the path is at most <paramref name="along"/>.</summary>
    private int CountPassed(float along)
    {
        var passed = WaypointsPassed;
        while (passed < WaypointCount && _lengthTo[passed + 1] <= along) passed++;
        while (passed > 0 && _lengthTo[passed] > along) passed--;
        return passed;
    }

    private Vector3 PointAt(float along, int passed)
    {
        if (passed == WaypointCount) return _points[_pointCount - 1];
        var segmentStart = _lengthTo[passed];
        // Never zero: the count stops before a point that lies beyond along.
        var segmentLength = _lengthTo[passed + 1] - segmentStart;
        return Vector3.Lerp(_points[passed], _points[passed + 1], (along - segmentStart) / segmentLength);
    }

    private void Report(int passed)
    {
        while (WaypointsPassed != passed && IsActive)
        {
            WaypointsPassed += passed > WaypointsPassed ? 1 : -1;
            _onWaypoint?.Invoke(WaypointsPassed);
        }
    }
}
