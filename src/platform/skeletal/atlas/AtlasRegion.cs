using System.Numerics;

namespace Lifeline.Platform.Skeletal.Atlas;

/// <summary>
/// Where one attachment's image lies in its atlas: the quad it covers in bone space (top-left, top-right,
/// bottom-right, bottom-left as the image shows it) and the matching texture coordinates.
/// </summary>
public sealed class AtlasRegion
{
    public AtlasRegion(Vector2[] cornersInBone, Vector2[] uvs)
    {
        CornersInBone = cornersInBone;
        Uvs = uvs;
    }

    public Vector2[] CornersInBone { get; }
    public Vector2[] Uvs { get; }
}
