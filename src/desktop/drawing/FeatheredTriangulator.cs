using System.Numerics;
using System.Runtime.InteropServices;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Turns convex outlines into indexed triangles for the GPU. The render target has no multisampling,
/// so each outline gets a one-pixel feathered rim that fades from the fill colour to transparent,
/// centred on the true edge: curves look smooth and pixel-aligned edges stay sharp. Each corner is
/// one inner and one outer vertex shared by the fill and the rim, so software GL shades every vertex
/// once instead of once per triangle that touches it. Every triangle is emitted in the one winding
/// that raylib's back-face culling keeps.
/// </summary>
internal sealed class FeatheredTriangulator
{
    /// <summary>Caps how far a sharp corner's rim may stick out, as 1/cos² of half its angle.</summary>
    private const float MaxMiterScale = 16f;

    private readonly List<Vector2> _outline = new();
    private readonly List<Color> _outlineColors = new();
    private readonly List<Vector2> _normals = new();
    private readonly List<ColoredVertex> _vertices = new();
    private readonly List<ushort> _indices = new();
    private readonly List<int> _ring = new();

    /// <summary>The corners the triangles share.</summary>
    public ReadOnlySpan<ColoredVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three indices into <see cref="Vertices"/> per triangle, in submission order.</summary>
    public ReadOnlySpan<ushort> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Width of the soft rim in canvas pixels: one pixel of the target the canvas is drawn into.</summary>
    public float FeatherPixels { get; set; } = 1f;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>
    /// True when the triangle faces the viewer in y-down canvas coordinates, that is when it runs
    /// counter-clockwise on screen: the winding raylib draws.
    /// </summary>
    public static bool IsFrontFacing(Vector2 a, Vector2 b, Vector2 c) => Cross(b - a, c - a) < 0f;

    /// <summary>Fills a convex outline given in either winding; fewer than three distinct points draw nothing.</summary>
    public void AddConvex(ReadOnlySpan<Vector2> points, Color color) => AddConvex(points, [color]);

    /// <summary>
    /// Fills a convex outline with a colour at each point (or one colour for all), blended across the inside; the rim
    /// at each point fades from that point's colour.
    /// </summary>
    public void AddConvex(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        if (colors.Length != 1 && colors.Length != points.Length)
            throw new ArgumentException($"{colors.Length} colours for {points.Length} points: give one colour, or one per point");
        CopyDistinct(points, colors);
        if (_outline.Count < 3) return;
        var area = TwiceSignedArea(_outline);
        if (MathF.Abs(area) < 1e-3f) return;
        if (area < 0f)
        {
            _outline.Reverse();
            _outlineColors.Reverse();
        }
        ComputeOutwardNormals();

        var half = FeatherPixels / 2f;
        var count = _outline.Count;
        var inner = _vertices.Count;
        var outer = inner + count;
        for (var i = 0; i < count; i++) _vertices.Add(new ColoredVertex(_outline[i] - _normals[i] * half, _outlineColors[i]));
        for (var i = 0; i < count; i++) _vertices.Add(new ColoredVertex(_outline[i] + _normals[i] * half, _outlineColors[i] with { A = 0 }));

        AddInterior(inner, count);
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            AddTriangle(inner + i, outer + i, outer + j);
            AddTriangle(inner + i, outer + j, inner + j);
        }
    }

    /// <summary>An axis-aligned rectangle shading from <paramref name="top"/> to <paramref name="bottom"/>, unfeathered.</summary>
    public void AddVerticalGradient(RectF rect, Color top, Color bottom)
    {
        var first = _vertices.Count;
        _vertices.Add(new ColoredVertex(rect.Min, top));
        _vertices.Add(new ColoredVertex(new Vector2(rect.Right, rect.Y), top));
        _vertices.Add(new ColoredVertex(new Vector2(rect.Right, rect.Bottom), bottom));
        _vertices.Add(new ColoredVertex(new Vector2(rect.X, rect.Bottom), bottom));
        AddTriangle(first, first + 2, first + 1);
        AddTriangle(first, first + 3, first + 2);
    }

    /// <summary>
    /// Fills the inner ring by cutting off every other corner as an ear, round after round, so the triangles halve
    /// in number and grow towards the middle. A fan from one corner would pile dozens of slivers onto the same
    /// pixels near that corner, and a software rasteriser shades every partly covered block once per sliver.
    /// </summary>
    private void AddInterior(int first, int count)
    {
        _ring.Clear();
        for (var i = 0; i < count; i++) _ring.Add(first + i);
        while (_ring.Count >= 3)
        {
            var kept = 0;
            var corners = _ring.Count;
            for (var j = 0; j < corners; j += 2)
            {
                _ring[kept++] = _ring[j];
                if (j + 1 < corners) AddTriangle(_ring[j], _ring[j + 1], _ring[(j + 2) % corners]);
            }
            // When the count is even the last ear reached back to the first corner, which stays.
            _ring.RemoveRange(kept, corners - kept);
        }
    }

    private void AddTriangle(int a, int b, int c)
    {
        if (!IsFrontFacing(_vertices[a].Position, _vertices[b].Position, _vertices[c].Position)) (b, c) = (c, b);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    private void CopyDistinct(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        _outline.Clear();
        _outlineColors.Clear();
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            if (_outline.Count > 0 && Vector2.DistanceSquared(_outline[^1], p) < 1e-6f) continue;
            _outline.Add(p);
            _outlineColors.Add(colors[colors.Length == 1 ? 0 : i]);
        }
        while (_outline.Count > 1 && Vector2.DistanceSquared(_outline[0], _outline[^1]) < 1e-6f)
        {
            _outline.RemoveAt(_outline.Count - 1);
            _outlineColors.RemoveAt(_outlineColors.Count - 1);
        }
    }

    /// <summary>Per vertex, the mitred outward normal; assumes the outline has positive signed area.</summary>
    private void ComputeOutwardNormals()
    {
        _normals.Clear();
        var count = _outline.Count;
        for (var i = 0; i < count; i++)
        {
            var previous = EdgeNormal(_outline[(i + count - 1) % count], _outline[i]);
            var next = EdgeNormal(_outline[i], _outline[(i + 1) % count]);
            var mid = (previous + next) / 2f;
            var lengthSquared = mid.LengthSquared();
            var scale = lengthSquared > 1e-6f ? MathF.Min(1f / lengthSquared, MaxMiterScale) : 1f;
            _normals.Add(mid * scale);
        }
    }

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to)
    {
        var d = Vector2.Normalize(to - from);
        return new Vector2(d.Y, -d.X);
    }

    private static float TwiceSignedArea(List<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
