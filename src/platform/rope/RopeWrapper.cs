using System.Numerics;

namespace Lifeline.Platform.Rope;

/// <summary>
/// A taut rope from a fixed anchor to a moving free end that bends around the corners of convex
/// obstacles. Each <see cref="MoveEnd"/> is one step: the free end travels in a straight line and
/// the rope wraps onto every corner the last piece sweeps over and lets go of every corner it swings
/// back past, in the order they happen along the move. A step allocates nothing once the lists have grown.
/// </summary>
public sealed class RopeWrapper
{
    // A step that keeps finding corners is cut off here rather than spinning; no real level comes near it.
    private const int MaxEventsPerStep = 64;

    private readonly IReadOnlyList<RopeObstacle> _obstacles;
    private readonly List<Vector2> _points = new();
    private readonly List<WrapPoint> _wraps = new();
    // The sweep geometry already keeps a step from taking and dropping the same corner; these two
    // guards (this list and the step stamp on each wrap) hold that up when rounding puts a corner
    // a hair on the wrong side of a line, which would otherwise show as a flicker.
    private readonly List<RopeCorner> _releasedThisStep = new();
    private int _step;

    /// <summary>Creates a straight rope. The obstacle list is read on every step, so the caller may add, remove or move obstacles between steps.</summary>
    public RopeWrapper(IReadOnlyList<RopeObstacle> obstacles, Vector2 anchor, Vector2 end)
    {
        _obstacles = obstacles;
        Points = _points.AsReadOnly();
        _points.Add(anchor);
        _points.Add(end);
    }

    /// <summary>
    /// The rope as a polyline: the anchor, the wrapped corners in order, then the free end. The same
    /// list object for the rope's whole life, updated in place; index it in per-frame code, since
    /// enumerating it with foreach allocates an enumerator.
    /// </summary>
    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>The fixed start of the rope.</summary>
    public Vector2 Anchor => _points[0];

    /// <summary>The free end of the rope.</summary>
    public Vector2 End => _points[^1];

    /// <summary>Number of straight pieces, one more than the number of wrapped corners.</summary>
    public int SegmentCount => _points.Count - 1;

    /// <summary>
    /// Goes up by one whenever the pieces change in number or order: a corner wrapped or let go, or a reset.
    /// The free end moving, or a wrapped corner following its moving obstacle, leaves it unchanged.
    /// </summary>
    public int Revision { get; private set; }

    /// <summary>The piece at <paramref name="index"/>, counted from the anchor.</summary>
    public RopeSegment GetSegment(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, SegmentCount);
        return new RopeSegment(_points[index], _points[index + 1]);
    }

    /// <summary>Makes the rope straight between a new anchor and end.</summary>
    public void Reset(Vector2 anchor, Vector2 end)
    {
        _wraps.Clear();
        _points.Clear();
        _points.Add(anchor);
        _points.Add(end);
        Revision++;
    }

    /// <summary>Moves the free end in a straight line to <paramref name="target"/>, wrapping and unwrapping corners on the way.</summary>
    public void MoveEnd(Vector2 target)
    {
        _step++;
        _releasedThisStep.Clear();
        FollowMovingCorners();
        var from = End;
        for (var i = 0; i < MaxEventsPerStep; i++)
        {
            if (!TakeNextEvent(ref from, target)) break;
        }
        _points[^1] = target;
    }

    private void FollowMovingCorners()
    {
        for (var i = 0; i < _wraps.Count; i++)
        {
            var corner = _wraps[i].Corner;
            var corners = corner.Obstacle.Corners;
            if (corner.Index < corners.Length) _points[i + 1] = corners[corner.Index];
        }
    }

    // The free piece turns about its pivot; whichever comes first along the move, catching a corner
    // or swinging back past the line that holds the last corner, is applied and the rest of the move goes on.
    private bool TakeNextEvent(ref Vector2 from, Vector2 target)
    {
        var pivot = _points[^2];
        var turn = RopeGeometry.TurnSign(pivot, from, target);
        var releases = TryFindRelease(from, target, out var releaseAt);
        RopeCorner caught = default;
        var catches = turn != 0 && SweptCorners.TryFindFirst(_obstacles, pivot, from, target, turn, _releasedThisStep, out caught);
        if (!releases && !catches) return false;
        if (releases && (!catches || !IsBeforeRelease(turn, caught.Position)))
        {
            Release();
            from = releaseAt;
            return true;
        }
        Wrap(caught, turn);
        from = RemainderStart(pivot, caught.Position, from, target);
        return true;
    }

    private bool TryFindRelease(Vector2 from, Vector2 target, out Vector2 releaseAt)
    {
        releaseAt = from;
        if (_wraps.Count == 0 || _wraps[^1].Step == _step) return false;
        var corner = _points[^2];
        var before = _points[^3];
        if (RopeGeometry.Length(before, corner) < RopeGeometry.Tolerance) return true;
        var bend = RopeGeometry.SideDistance(before, corner, target) * _wraps[^1].BendSign;
        if (bend >= -RopeGeometry.Tolerance) return false;
        releaseAt = RopeGeometry.LineHitOnSegment(before, corner, from, target);
        // Crossing the line behind the corner would mean the rope folding back on itself, not straightening.
        return RopeGeometry.IsBeyond(before, corner, releaseAt);
    }

    private bool IsBeforeRelease(int turn, Vector2 corner)
    {
        var side = RopeGeometry.SideDistance(_points[^3], _points[^2], corner);
        return side * turn < -RopeGeometry.Tolerance;
    }

    private void Release()
    {
        _releasedThisStep.Add(_wraps[^1].Corner);
        _wraps.RemoveAt(_wraps.Count - 1);
        _points.RemoveAt(_points.Count - 2);
        Revision++;
    }

    private void Wrap(RopeCorner corner, int bendSign)
    {
        _wraps.Add(new WrapPoint(corner, bendSign, _step));
        _points.Insert(_points.Count - 1, corner.Position);
        Revision++;
    }

    // Where the end was when the rope touched the corner: from there the rope turns about the corner.
    private static Vector2 RemainderStart(Vector2 pivot, Vector2 corner, Vector2 from, Vector2 target)
    {
        var touch = RopeGeometry.LineHitOnSegment(pivot, corner, from, target);
        return RopeGeometry.IsBeyond(pivot, corner, touch) ? touch : corner;
    }
}
