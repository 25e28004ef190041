using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lifeline.Platform.Physics;

/// <summary>
/// Carries a collider's own coordinates (offset and points, before scale) into the frame of the body that holds its
/// fixtures: scaled by the object's world scale, then rotated and moved by the collider's pose relative to the body.
/// </summary>
internal readonly struct ShapePlacement
{
    private readonly Vector2 _scale;
    private readonly Vector2 _position;
    private readonly float _angleRadians;

    public ShapePlacement(Vector2 scale, Vector2 position, float angleRadians)
    {
        _scale = scale;
        _position = position;
        _angleRadians = angleRadians;
    }

    public Vector2 Scale => _scale;

    public AetherVector2 ToBody(Vector2 colliderLocal) =>
        (_position + PhysicsVectors.Rotate(colliderLocal * _scale, _angleRadians)).ToAether();
}
