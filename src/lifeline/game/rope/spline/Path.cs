using System.Numerics;

namespace Lifeline.Game.Rope.Spline;

/// <summary>
/// A 2D path of cubic Bézier segments joined end to end. Points are stored anchor, control, control, anchor,
/// control, control, anchor…, so segment i runs through points 3i to 3i + 3 and its ends are anchors.
/// </summary>
public sealed class Path
{
    // Polyline samples per world unit of estimated curve length at resolution 1.
    private const float SamplesPerUnit = 10f;

    private readonly List<Vector2> _points;

    /// <summary>One segment centred on <paramref name="centre"/>: anchors one unit left and right, controls bending it into an S.</summary>
    public Path(Vector2 centre)
    {
        _points =
        [
            centre + new Vector2(-1f, 0f),
            centre + new Vector2(-0.5f, 0.5f),
            centre + new Vector2(0.5f, -0.5f),
            centre + new Vector2(1f, 0f),
        ];
    }

    public Vector2 this[int index] => _points[index];

    public int PointCount => _points.Count;

    public int SegmentCount => (_points.Count - 1) / 3;

    /// <summary>Adds a segment from the last anchor to <paramref name="anchor"/>; its first control mirrors the last one so the join stays smooth.</summary>
    public void AddSegment(Vector2 anchor)
    {
        var lastAnchor = _points[^1];
        var mirrored = lastAnchor * 2f - _points[^2];
        _points.Add(mirrored);
        _points.Add((mirrored + anchor) * 0.5f);
        _points.Add(anchor);
    }

    /// <summary>The point of segment <paramref name="segment"/> at <paramref name="t"/> (0 at its first anchor, 1 at its last).</summary>
    public Vector2 Evaluate(int segment, float t)
    {
        var (a, b, c, d) = SegmentPoints(segment);
        var u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }

    /// <summary>
    /// Points along the whole path, the first at its first anchor and each next one <paramref name="spacing"/> world
    /// units in a straight line from the one before, walking forward along the curve; the walk stops once the path's
    /// last anchor is less than <paramref name="spacing"/> away. <paramref name="resolution"/> scales how finely the
    /// curve is followed (1 traces about ten samples per world unit).
    /// </summary>
    public Vector2[] CalculateEvenlySpacedPoints(float spacing, float resolution = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(resolution);
        var trace = Trace(resolution);
        var placed = new List<Vector2> { trace[0] };
        var last = trace[0];
        var from = trace[0];
        var next = 1;
        while (next < trace.Count)
        {
            var to = trace[next];
            if (Vector2.DistanceSquared(last, to) < spacing * spacing)
            {
                from = to;
                next++;
                continue;
            }
            last = CrossingOfCircle(from, to, last, spacing);
            placed.Add(last);
            from = last;
        }
        return placed.ToArray();
    }

    private List<Vector2> Trace(float resolution)
    {
        var trace = new List<Vector2> { _points[0] };
        for (var segment = 0; segment < SegmentCount; segment++)
        {
            var samples = Math.Max(1, (int)MathF.Ceiling(EstimatedLength(segment) * resolution * SamplesPerUnit));
            for (var i = 1; i <= samples; i++) trace.Add(Evaluate(segment, i / (float)samples));
        }
        return trace;
    }

    // The curve is never longer than its control polygon nor shorter than its chord; their mean is close enough to size the trace.
    private float EstimatedLength(int segment)
    {
        var (a, b, c, d) = SegmentPoints(segment);
        var polygon = Vector2.Distance(a, b) + Vector2.Distance(b, c) + Vector2.Distance(c, d);
        return (polygon + Vector2.Distance(a, d)) * 0.5f;
    }

    /// <summary>Where the piece <paramref name="from"/>→<paramref name="to"/> leaves the circle of <paramref name="radius"/> about <paramref name="centre"/>; <paramref name="from"/> lies inside it.</summary>
    private static Vector2 CrossingOfCircle(Vector2 from, Vector2 to, Vector2 centre, float radius)
    {
        var direction = to - from;
        var offset = from - centre;
        var a = direction.LengthSquared();
        var b = 2f * Vector2.Dot(offset, direction);
        var c = offset.LengthSquared() - radius * radius;
        var t = (-b + MathF.Sqrt(MathF.Max(0f, b * b - 4f * a * c))) / (2f * a);
        return from + direction * Math.Clamp(t, 0f, 1f);
    }

    private (Vector2 A, Vector2 B, Vector2 C, Vector2 D) SegmentPoints(int segment)
    {
        if ((uint)segment >= (uint)SegmentCount) throw new ArgumentOutOfRangeException(nameof(segment), $"the path has {SegmentCount} segments");
        var i = segment * 3;
        return (_points[i], _points[i + 1], _points[i + 2], _points[i + 3]);
    }
}
