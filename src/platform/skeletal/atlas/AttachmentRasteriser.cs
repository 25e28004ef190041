using System.Numerics;

namespace Lifeline.Platform.Skeletal.Atlas;

/// <summary>
/// Paints an attachment's polygons on the CPU the way the window's shapes look: each polygon in order,
/// composited over the ones before, with the same one-pixel soft rim centred on its true edge. Transparent
/// pixels take the colour of an opaque neighbour so filtering never pulls a dark fringe in at the edge.
/// </summary>
public static class AttachmentRasteriser
{
    /// <summary>Blank pixels around the shapes: half a pixel of rim plus room for filtering.</summary>
    private const int PaddingPixels = 2;

    public static AttachmentImage Rasterise(SkeletonAttachment attachment, float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "the scale must be positive");
        var (min, max) = Bounds(attachment);
        var width = (int)MathF.Ceiling((max.X - min.X) * pixelsPerUnit) + 2 * PaddingPixels;
        var height = (int)MathF.Ceiling((max.Y - min.Y) * pixelsPerUnit) + 2 * PaddingPixels;
        var topLeft = new Vector2(min.X - PaddingPixels / pixelsPerUnit, max.Y + PaddingPixels / pixelsPerUnit);

        var pixels = new Vector4[width * height];
        foreach (var polygon in attachment.PolygonArray)
            Paint(pixels, width, height, ToImage(polygon.Points, topLeft, pixelsPerUnit), polygon.Color);
        return new AttachmentImage(width, height, ToBytes(pixels, width, height), topLeft, pixelsPerUnit);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(SkeletonAttachment attachment)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var polygon in attachment.PolygonArray)
            foreach (var point in polygon.Points)
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        return min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }

    /// <summary>Bone space (y up) to image pixels (y down).</summary>
    private static Vector2[] ToImage(Vector2[] points, Vector2 topLeft, float pixelsPerUnit)
    {
        var image = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            image[i] = new Vector2(points[i].X - topLeft.X, topLeft.Y - points[i].Y) * pixelsPerUnit;
        return image;
    }

    private static void Paint(Vector4[] pixels, int width, int height, Vector2[] points, Drawing.Color color)
    {
        if (points.Length < 3) return;
        var edges = ConvexEdges.From(points);
        if (edges.Length == 0) return;
        var (min, max) = (points[0], points[0]);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var left = Math.Max(0, (int)MathF.Floor(min.X - 1f));
        var right = Math.Min(width - 1, (int)MathF.Ceiling(max.X + 1f));
        var top = Math.Max(0, (int)MathF.Floor(min.Y - 1f));
        var bottom = Math.Min(height - 1, (int)MathF.Ceiling(max.Y + 1f));
        var source = new Vector4(color.Rf, color.Gf, color.Bf, color.Af);

        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
            {
                // Coverage ramps from full half a pixel inside the edge to none half a pixel outside it.
                var coverage = Math.Clamp(0.5f - ConvexEdges.Distance(edges, new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage <= 0f) continue;
                ref var destination = ref pixels[y * width + x];
                destination = Over(source with { W = source.W * coverage }, destination);
            }
    }

    private static Vector4 Over(Vector4 source, Vector4 destination)
    {
        var alpha = source.W + destination.W * (1f - source.W);
        if (alpha <= 0f) return Vector4.Zero;
        var rgb = (new Vector3(source.X, source.Y, source.Z) * source.W +
                   new Vector3(destination.X, destination.Y, destination.Z) * destination.W * (1f - source.W)) / alpha;
        return new Vector4(rgb, alpha);
    }

    private static byte[] ToBytes(Vector4[] pixels, int width, int height)
    {
        var bytes = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var index = y * width + x;
                var pixel = pixels[index];
                if (pixel.W <= 0f) pixel = NeighbourColour(pixels, width, height, x, y);
                bytes[index * 4] = ToByte(pixel.X);
                bytes[index * 4 + 1] = ToByte(pixel.Y);
                bytes[index * 4 + 2] = ToByte(pixel.Z);
                bytes[index * 4 + 3] = ToByte(pixel.W);
            }
        return bytes;
    }

    /// <summary>The average colour of the painted neighbours, with no alpha of its own.</summary>
    private static Vector4 NeighbourColour(Vector4[] pixels, int width, int height, int x, int y)
    {
        var sum = Vector3.Zero;
        var weight = 0f;
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                var neighbour = pixels[ny * width + nx];
                sum += new Vector3(neighbour.X, neighbour.Y, neighbour.Z) * neighbour.W;
                weight += neighbour.W;
            }
        return weight > 0f ? new Vector4(sum / weight, 0f) : Vector4.Zero;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
