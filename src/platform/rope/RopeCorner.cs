using System.Numerics;

namespace Lifeline.Platform.Rope;

/// <summary>One corner of one obstacle, remembered by index so that it can follow a moving obstacle.</summary>
internal readonly record struct RopeCorner(RopeObstacle Obstacle, int Index, Vector2 Position)
{
    public bool IsSameCorner(RopeCorner other) => ReferenceEquals(Obstacle, other.Obstacle) && Index == other.Index;
}
