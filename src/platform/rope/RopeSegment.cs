using System.Numerics;

namespace Lifeline.Platform.Rope;

/// <summary>One straight piece of rope in world space.</summary>
/// <param name="Front">The end nearer the anchor.</param>
/// <param name="Back">The end nearer the free end.</param>
public readonly record struct RopeSegment(Vector2 Front, Vector2 Back)
{
    /// <summary>Length of the piece in world units.</summary>
    public float Length => Vector2.Distance(Front, Back);
}
