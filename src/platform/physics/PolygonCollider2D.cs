using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Lifeline.Platform.Physics;

/// <summary>
/// A polygon collider through <see cref="Points"/> (local units, moved by <see cref="Collider2D.Offset"/>). Concave
/// outlines and outlines with many points are split into convex pieces that act as one collider.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points =
    {
        new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f),
    };

    /// <summary>The outline, in order (either winding). Assign a new array to change the shape.</summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _points = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<Shape> shapes)
    {
        if (_points.Length < 3) return;
        Span<Vector2> moved = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++) moved[i] = _points[i] + Offset;
        PolygonShapes.AddConvexOrSplit(moved, placement, Density, shapes);
    }
}
