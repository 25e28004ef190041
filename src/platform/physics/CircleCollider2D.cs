using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Lifeline.Platform.Physics;

/// <summary>A circle collider of <see cref="Radius"/> centred on <see cref="Collider2D.Offset"/>; the larger world scale axis scales the radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units, before scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "radius cannot be negative");
            if (_radius == value) return;
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<Shape> shapes)
    {
        var scale = MathF.Max(MathF.Abs(placement.Scale.X), MathF.Abs(placement.Scale.Y));
        var radius = _radius * scale;
        if (radius < PolygonShapes.SmallestExtent) return;
        shapes.Add(new CircleShape(radius, Density) { Position = placement.ToBody(Offset) });
    }
}
