using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Tests.Rendering;

/// <summary>
/// One call on a <see cref="GeometrySurface"/> with its full geometry: corners, texture coordinates, radius or thickness,
/// and for a shaded polygon the colour of each corner.
/// </summary>
public sealed record CapturedShape(string Kind, Vector2[] Points, Vector2[] Uvs, float Size, Color Color, TextureId Texture)
{
    public Color[] PointColors { get; init; } = [];
}
