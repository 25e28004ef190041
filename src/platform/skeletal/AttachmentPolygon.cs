using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Skeletal;

/// <summary>One convex polygon of an attachment, already placed in its bone's space, with its colour.</summary>
public sealed class AttachmentPolygon
{
    public AttachmentPolygon(Vector2[] points, Color color)
    {
        Points = points;
        Color = color;
    }

    /// <summary>Corners in bone space (skeleton units, y up).</summary>
    public Vector2[] Points { get; }
    public Color Color { get; }
}
