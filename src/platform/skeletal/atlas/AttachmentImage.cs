using System.Numerics;

namespace Lifeline.Platform.Skeletal.Atlas;

/// <summary>
/// One attachment rasterised: straight-alpha RGBA8 rows from the top, and the bone-space point that the
/// image's top-left corner shows, at <see cref="PixelsPerUnit"/>.
/// </summary>
public sealed record AttachmentImage(int Width, int Height, byte[] Rgba, Vector2 TopLeftInBone, float PixelsPerUnit);
