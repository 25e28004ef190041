using System.Numerics;
using Lifeline.Platform;

namespace Lifeline.Game.Rope;

/// <summary>One straight stretch of the wrapped rope: its front point (towards the start post) and back point, in world space.</summary>
public sealed class RopePiece : Component
{
    public Vector3 Front { get; internal set; }
    public Vector3 Back { get; internal set; }
}
