using System.Numerics;

namespace Lifeline.Platform.Tests.Skeletal.Atlas;

/// <summary>Points count as equal within <paramref name="tolerance"/> of each other, for comparing placements.</summary>
internal sealed class Vector2Tolerance(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector2 v) => 0;
}
