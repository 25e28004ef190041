namespace Lifeline.Platform.Skeletal;

/// <summary>
/// A drawable made of procedural shapes, tessellated once at load into convex polygons in bone space.
/// <see cref="Polygons"/> are in drawing order: every outline (the shape grown by its outline width) first,
/// then the fills, so outlines of touching shapes never cut across a neighbour's fill.
/// </summary>
public sealed class SkeletonAttachment
{
    public SkeletonAttachment(string name, AttachmentPolygon[] polygons)
    {
        Name = name;
        PolygonArray = polygons;
    }

    public string Name { get; }
    public IReadOnlyList<AttachmentPolygon> Polygons => PolygonArray;

    internal AttachmentPolygon[] PolygonArray { get; }
}
