using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Lifeline.Platform.Physics;

/// <summary>Turns an outline into Aether polygon shapes, which must be convex and have at most eight corners.</summary>
internal static class PolygonShapes
{
    /// <summary>Below this size (world units) a shape is treated as having no extent, so it touches nothing.</summary>
    public const float SmallestExtent = 1e-4f;

    private const float SmallestArea = SmallestExtent * SmallestExtent;

    public static void AddConvexOrSplit(ReadOnlySpan<Vector2> outline, in ShapePlacement placement, float density, List<Shape> shapes)
    {
        var vertices = new Vertices(outline.Length);
        foreach (var point in outline) vertices.Add(placement.ToBody(point));
        if (MathF.Abs(vertices.GetSignedArea()) < SmallestArea) return;
        // A mirrored scale reverses the winding; Aether wants counter-clockwise outlines.
        vertices.ForceCounterClockWise();
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            shapes.Add(new PolygonShape(vertices, density));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit))
            if (MathF.Abs(piece.GetSignedArea()) >= SmallestArea) shapes.Add(new PolygonShape(piece, density));
    }
}
