using System.Numerics;

namespace Lifeline.Platform.Physics;

/// <summary>
/// Where a transform stands in the physics plane: world x/y, the angle of its right axis (degrees) and its world
/// scale. Kept per body so that a change made by anyone but the physics step can be noticed and pushed.
/// </summary>
internal readonly record struct Pose2D(Vector2 Position, float AngleDegrees, Vector2 Scale)
{
    // Loose enough to absorb the round trip through a parent's matrix, tight enough to notice any real move.
    private const float PositionTolerance = 1e-4f;
    private const float AngleToleranceDegrees = 1e-3f;
    private const float ScaleTolerance = 1e-6f;

    public static Pose2D Of(Transform transform)
    {
        var world = transform.WorldMatrix;
        var scale = transform.LossyScale;
        // The right axis projected on the plane gives the 2D angle even for objects flipped about x or y.
        var angle = MathF.Atan2(world.M12, world.M11) * PhysicsVectors.RadiansToDegrees;
        return new Pose2D(new Vector2(world.M41, world.M42), angle, new Vector2(scale.X, scale.Y));
    }

    public bool SamePlace(in Pose2D other) =>
        Vector2.DistanceSquared(Position, other.Position) <= PositionTolerance * PositionTolerance &&
        MathF.Abs(EulerMath.DeltaAngle(AngleDegrees, other.AngleDegrees)) <= AngleToleranceDegrees;

    public bool SameScale(in Pose2D other) => Vector2.DistanceSquared(Scale, other.Scale) <= ScaleTolerance * ScaleTolerance;

    public float AngleRadians => AngleDegrees * PhysicsVectors.DegreesToRadians;
}
