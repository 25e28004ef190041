namespace Lifeline.Bench;

/// <summary>A moving trigger circle of a scenario (radius in world units) and the path it follows.</summary>
public readonly record struct MovingCircle(float Radius, MotionPattern Path);
