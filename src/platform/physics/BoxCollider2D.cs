using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Lifeline.Platform.Physics;

/// <summary>A rectangle collider: <see cref="Size"/> in the object's local units, centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Full width and height before the object's scale. A zero size gives a collider that touches nothing.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<Shape> shapes)
    {
        var half = _size * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Offset + new Vector2(-half.X, -half.Y);
        corners[1] = Offset + new Vector2(half.X, -half.Y);
        corners[2] = Offset + new Vector2(half.X, half.Y);
        corners[3] = Offset + new Vector2(-half.X, half.Y);
        PolygonShapes.AddConvexOrSplit(corners, placement, Density, shapes);
    }
}
