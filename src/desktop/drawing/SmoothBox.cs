using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// A box with rounded corners (a rectangle, a circle, a line or a rounded rectangle) as one quad, which the flat
/// shader cuts to the box's exact outline with a one-pixel soft edge. Feathered outlines cost a corner pair per facet
/// and two sliver triangles per edge; software GL sets up every triangle on the drawing thread and shades every
/// partly covered block of every sliver, so a curve as two triangles is far cheaper and needs no facets at all.
/// </summary>
/// <param name="Softness">Canvas pixels the edge fades over, centred on the outline; 0 fades over one target pixel.</param>
internal readonly record struct SmoothBox(Vector2 Center, Vector2 Axis, Vector2 Half, float Radius, float Softness = 0f)
{
    public const int VertexCount = 4;

    /// <summary>The quad's two triangles, first three corners front-facing; reversed corners swap the last two of each.</summary>
    private static ReadOnlySpan<int> Corners => [0, 1, 2, 0, 2, 3];

    public static int IndexCount => Corners.Length;

    /// <summary>An axis-aligned rectangle, of either sign of width and height; null when it covers no area.</summary>
    public static SmoothBox? Rect(RectF rect, float radius)
    {
        var half = new Vector2(MathF.Abs(rect.Width), MathF.Abs(rect.Height)) / 2f;
        if (half.X * half.Y < 1e-4f) return null;
        return new SmoothBox(rect.Center, Vector2.UnitX, half, Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y)));
    }

    public static SmoothBox Circle(Vector2 center, float radius) => new(center, Vector2.UnitX, new Vector2(radius), radius);

    /// <summary>An ellipse along the canvas's axes; the shader knows it by its radius, which no box has.</summary>
    public static SmoothBox Ellipse(Vector2 center, Vector2 radii) => new(center, Vector2.UnitX, radii, EllipseRadius);

    /// <summary>The corner radius that marks an ellipse whose radii are the half width and half height.</summary>
    public const float EllipseRadius = -1f;

    /// <summary>A straight line with square (flush) ends; null when it has no length.</summary>
    public static SmoothBox? Line(Vector2 from, Vector2 to, float thickness)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f) return null;
        return new SmoothBox((from + to) / 2f, along / length, new Vector2(length / 2f, thickness / 2f), 0f);
    }

    /// <summary>
    /// Writes the quad, grown by <paramref name="margin"/> canvas pixels and half the softness on every side so the soft
    /// edge outside the box is drawn too; <paramref name="firstVertex"/> is what the indices count from.
    /// </summary>
    public void Write(float margin, Color color, Span<BatchVertex> vertices, Span<ushort> indices, int firstVertex) =>
        Write(margin, color, color, vertices, indices, firstVertex);

    /// <summary>
    /// Writes the quad shaded across the box: <paramref name="start"/> at its side against the turn of its axis,
    /// <paramref name="end"/> at the far side. The corners past the box carry the shading carried on, so the box's own
    /// edges show the two colours exactly.
    /// </summary>
    public void Write(float margin, Color start, Color end, Span<BatchVertex> vertices, Span<ushort> indices, int firstVertex)
    {
        var across = new Vector2(-Axis.Y, Axis.X);
        var reach = Half + new Vector2(margin + Softness / 2f);
        Span<Vector2> local = [new(-reach.X, -reach.Y), new(reach.X, -reach.Y), new(reach.X, reach.Y), new(-reach.X, reach.Y)];
        Span<Vector2> at = stackalloc Vector2[VertexCount];
        for (var i = 0; i < VertexCount; i++)
        {
            at[i] = Center + Axis * local[i].X + across * local[i].Y;
            var color = Shade(start, end, (local[i].Y / Half.Y + 1f) / 2f);
            vertices[i] = new BatchVertex(at[i].X, at[i].Y, local[i].X, local[i].Y, color, Half.X, Half.Y, Radius, Softness);
        }
        WriteQuadIndices(at, indices, firstVertex);
    }

    /// <summary>The colour <paramref name="t"/> of the way from one colour to the other, carried on past either.</summary>
    private static Color Shade(Color start, Color end, float t)
    {
        static byte Channel(byte from, byte to, float t) => (byte)Math.Clamp((int)MathF.Round(from + (to - from) * t), 0, 255);
        return new Color(Channel(start.R, end.R, t), Channel(start.G, end.G, t), Channel(start.B, end.B, t), Channel(start.A, end.A, t));
    }

    /// <summary>Indices of a quad's two triangles in the winding raylib's back-face culling keeps, whichever way the corners run.</summary>
    public static void WriteQuadIndices(ReadOnlySpan<Vector2> corners, Span<ushort> indices, int firstVertex)
    {
        var frontFacing = FeatheredTriangulator.IsFrontFacing(corners[0], corners[1], corners[2]);
        for (var i = 0; i < Corners.Length; i += 3)
        {
            indices[i] = (ushort)(firstVertex + Corners[i]);
            indices[i + 1] = (ushort)(firstVertex + Corners[frontFacing ? i + 1 : i + 2]);
            indices[i + 2] = (ushort)(firstVertex + Corners[frontFacing ? i + 2 : i + 1]);
        }
    }
}
