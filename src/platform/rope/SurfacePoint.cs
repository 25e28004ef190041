using System.Numerics;

namespace Lifeline.Platform.Rope;

/// <summary>The nearest place on an obstacle's outline to some point, and how far that point is from it.</summary>
/// <param name="Point">The place on the outline.</param>
/// <param name="OutwardNormal">Unit direction out of the obstacle at that place.</param>
/// <param name="SignedDistance">Distance from the outline; negative when the point is inside.</param>
internal readonly record struct SurfacePoint(Vector2 Point, Vector2 OutwardNormal, float SignedDistance);
