using System.Numerics;

namespace Lifeline.Platform.Rope;

/// <summary>
/// A solid convex shape that the rope bends around and the hook cannot enter. The outline is kept
/// counter-clockwise with repeated and collinear points dropped, so every outline point is a convex
/// corner that can hold the rope. A circle is held by points on its outline, one every
/// <see cref="CircleStepDegrees"/>; that inscribed polygon is also what counts as its solid.
/// The shape may be changed between rope steps; a corner keeps its index while the outline keeps its shape.
/// </summary>
public sealed class RopeObstacle
{
    /// <summary>Angle between neighbouring outline points of a circle, in degrees.</summary>
    public const int CircleStepDegrees = 12;

    private const int CircleCornerCount = 360 / CircleStepDegrees;

    private Vector2[] _corners = new Vector2[4];
    private Vector2[] _staging = new Vector2[4];
    private int _count;

    private RopeObstacle()
    {
    }

    /// <summary>The convex corners in counter-clockwise order.</summary>
    public ReadOnlySpan<Vector2> Corners => _corners.AsSpan(0, _count);

    /// <summary>Centre of a circle around the whole shape, for skipping obstacles that are nowhere near.</summary>
    internal Vector2 BoundsCenter { get; private set; }

    /// <summary>Radius of the circle around the whole shape.</summary>
    internal float BoundsRadius { get; private set; }

    /// <summary>Creates an obstacle from a convex outline given in either winding.</summary>
    /// <exception cref="ArgumentException">The outline is not convex or encloses no area.</exception>
    public static RopeObstacle Polygon(ReadOnlySpan<Vector2> outline)
    {
        var obstacle = new RopeObstacle();
        obstacle.SetPolygon(outline);
        return obstacle;
    }

    /// <summary>Creates a box of the given full size centred on <paramref name="center"/>, turned counter-clockwise by <paramref name="angleRadians"/>.</summary>
    public static RopeObstacle Box(Vector2 center, Vector2 size, float angleRadians = 0f)
    {
        var obstacle = new RopeObstacle();
        obstacle.SetBox(center, size, angleRadians);
        return obstacle;
    }

    /// <summary>Creates a circle held by points on its outline.</summary>
    public static RopeObstacle Circle(Vector2 center, float radius)
    {
        var obstacle = new RopeObstacle();
        obstacle.SetCircle(center, radius);
        return obstacle;
    }

    /// <summary>Replaces the outline with a convex polygon given in either winding.</summary>
    /// <exception cref="ArgumentException">The outline is not convex or encloses no area; the shape is then unchanged.</exception>
    public void SetPolygon(ReadOnlySpan<Vector2> outline)
    {
        if (_staging.Length < outline.Length) _staging = new Vector2[outline.Length];
        outline.CopyTo(_staging);
        var count = ConvexOutline.Normalise(_staging.AsSpan(0, outline.Length));
        (_corners, _staging) = (_staging, _corners);
        _count = count;
        MeasureBounds();
    }

    /// <summary>Replaces the outline with a box of the given full size, turned counter-clockwise by <paramref name="angleRadians"/>.</summary>
    public void SetBox(Vector2 center, Vector2 size, float angleRadians = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size.X);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size.Y);
        var (sin, cos) = MathF.SinCos(angleRadians);
        var alongX = new Vector2(cos, sin) * (size.X / 2f);
        var alongY = new Vector2(-sin, cos) * (size.Y / 2f);
        Span<Vector2> outline =
        [
            center - alongX - alongY,
            center + alongX - alongY,
            center + alongX + alongY,
            center - alongX + alongY,
        ];
        SetPolygon(outline);
    }

    /// <summary>Replaces the outline with points on a circle, starting at angle zero.</summary>
    public void SetCircle(Vector2 center, float radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        Span<Vector2> outline = stackalloc Vector2[CircleCornerCount];
        for (var i = 0; i < outline.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(i * (MathF.Tau / CircleCornerCount));
            outline[i] = center + new Vector2(cos, sin) * radius;
        }
        SetPolygon(outline);
    }

    /// <summary>Moves the whole shape by <paramref name="offset"/>, keeping corner indices.</summary>
    public void Translate(Vector2 offset)
    {
        for (var i = 0; i < _count; i++) _corners[i] += offset;
        BoundsCenter += offset;
    }

    /// <summary>True when <paramref name="point"/> is inside by more than the rope tolerance; the outline itself is outside.</summary>
    public bool ContainsStrictly(Vector2 point)
    {
        for (var i = 0; i < _count; i++)
        {
            if (RopeGeometry.SideDistance(_corners[i], _corners[Next(i)], point) <= RopeGeometry.Tolerance) return false;
        }
        return true;
    }

    /// <summary>
    /// True when the segment goes deeper than the rope tolerance into the inside. Touching a corner
    /// or running along an edge does not count.
    /// </summary>
    public bool SegmentCrossesInterior(Vector2 from, Vector2 to)
    {
        if (IsFarFromSegment(from, to, 0f)) return false;
        double enter = 0, exit = 1;
        for (var i = 0; i < _count; i++)
        {
            var depthFrom = RopeGeometry.SideDistance(_corners[i], _corners[Next(i)], from) - RopeGeometry.Tolerance;
            var depthTo = RopeGeometry.SideDistance(_corners[i], _corners[Next(i)], to) - RopeGeometry.Tolerance;
            var change = depthTo - depthFrom;
            if (change == 0)
            {
                if (depthFrom <= 0) return false;
                continue;
            }
            var crossing = -depthFrom / change;
            if (change > 0) enter = Math.Max(enter, crossing);
            else exit = Math.Min(exit, crossing);
            if (enter >= exit) return false;
        }
        return true;
    }

    /// <summary>Distance from <paramref name="point"/> to the outline; negative inside.</summary>
    public float DistanceTo(Vector2 point) => Nearest(point).SignedDistance;

    internal SurfacePoint Nearest(Vector2 point)
    {
        var inside = true;
        var best = new SurfacePoint(point, Vector2.UnitX, float.PositiveInfinity);
        for (var i = 0; i < _count; i++)
        {
            var start = _corners[i];
            var edge = _corners[Next(i)] - start;
            var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            var t = Math.Clamp(Vector2.Dot(point - start, edge) / edge.LengthSquared(), 0f, 1f);
            var onEdge = start + edge * t;
            if (Vector2.Dot(point - start, outward) > 0) inside = false;
            var distance = Vector2.Distance(point, onEdge);
            if (distance < best.SignedDistance) best = new SurfacePoint(onEdge, outward, distance);
        }
        if (inside) return best with { SignedDistance = -best.SignedDistance };
        var away = point - best.Point;
        return best.SignedDistance > 0 ? best with { OutwardNormal = away / best.SignedDistance } : best;
    }

    /// <summary>True when the segment stays further than <paramref name="margin"/> from the bounding circle.</summary>
    internal bool IsFarFromSegment(Vector2 from, Vector2 to, float margin)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(BoundsCenter - from, along) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(BoundsCenter, from + along * t) > BoundsRadius + margin;
    }

    /// <summary>True when the point is further than <paramref name="margin"/> from the bounding circle.</summary>
    internal bool IsFarFrom(Vector2 point, float margin) => Vector2.Distance(BoundsCenter, point) > BoundsRadius + margin;

    private void MeasureBounds()
    {
        var sum = Vector2.Zero;
        foreach (var corner in Corners) sum += corner;
        BoundsCenter = sum / _count;
        var radius = 0f;
        foreach (var corner in Corners) radius = MathF.Max(radius, Vector2.Distance(BoundsCenter, corner));
        // A little slack so rounding never lets a touching shape be skipped.
        BoundsRadius = radius * 1.0001f + 1e-4f;
    }

    private int Next(int index) => index + 1 == _count ? 0 : index + 1;
}
