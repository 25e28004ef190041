using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Turns convex outlines into triangles for the GPU. The render target has no multisampling, so
/// each outline gets a one-pixel feathered rim that fades from the fill colour to transparent,
/// centred on the true edge: curves look smooth and pixel-aligned edges stay sharp.
/// Every triangle is emitted in the one winding that raylib's back-face culling keeps.
/// </summary>
internal sealed class FeatheredTriangulator
{
    /// <summary>Caps how far a sharp corner's rim may stick out, as 1/cos² of half its angle.</summary>
    private const float MaxMiterScale = 16f;

    private readonly List<Vector2> _outline = new();
    private readonly List<Vector2> _normals = new();
    private readonly List<ColoredVertex> _triangles = new();

    /// <summary>Three vertices per triangle, in submission order.</summary>
    public ReadOnlySpan<ColoredVertex> Triangles => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triangles);

    /// <summary>Width of the soft rim in canvas pixels: one pixel of the target the canvas is drawn into.</summary>
    public float FeatherPixels { get; set; } = 1f;

    public void Clear() => _triangles.Clear();

    /// <summary>
    /// True when the triangle faces the viewer in y-down canvas coordinates, that is when it runs
    /// counter-clockwise on screen: the winding raylib draws.
    /// </summary>
    public static bool IsFrontFacing(Vector2 a, Vector2 b, Vector2 c) => Cross(b - a, c - a) < 0f;

    /// <summary>Fills a convex outline given in either winding; fewer than three distinct points draw nothing.</summary>
    public void AddConvex(ReadOnlySpan<Vector2> points, Color color)
    {
        CopyDistinct(points);
        if (_outline.Count < 3) return;
        var area = TwiceSignedArea(_outline);
        if (MathF.Abs(area) < 1e-3f) return;
        if (area < 0f) _outline.Reverse();
        ComputeOutwardNormals();

        var rim = color with { A = 0 };
        var half = FeatherPixels / 2f;
        var count = _outline.Count;
        for (var i = 1; i < count - 1; i++)
            AddTriangle(Inner(0, half), color, Inner(i, half), color, Inner(i + 1, half), color);

        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            AddTriangle(Inner(i, half), color, Outer(i, half), rim, Outer(j, half), rim);
            AddTriangle(Inner(i, half), color, Outer(j, half), rim, Inner(j, half), color);
        }
    }

    /// <summary>An axis-aligned rectangle shading from <paramref name="top"/> to <paramref name="bottom"/>, unfeathered.</summary>
    public void AddVerticalGradient(RectF rect, Color top, Color bottom)
    {
        var topLeft = rect.Min;
        var topRight = new Vector2(rect.Right, rect.Y);
        var bottomRight = new Vector2(rect.Right, rect.Bottom);
        var bottomLeft = new Vector2(rect.X, rect.Bottom);
        AddTriangle(topLeft, top, bottomRight, bottom, topRight, top);
        AddTriangle(topLeft, top, bottomLeft, bottom, bottomRight, bottom);
    }

    private Vector2 Inner(int i, float by) => _outline[i] - _normals[i] * by;
    private Vector2 Outer(int i, float by) => _outline[i] + _normals[i] * by;

    private void AddTriangle(Vector2 a, Color colorA, Vector2 b, Color colorB, Vector2 c, Color colorC)
    {
        if (!IsFrontFacing(a, b, c))
        {
            (b, c) = (c, b);
            (colorB, colorC) = (colorC, colorB);
        }
        _triangles.Add(new ColoredVertex(a, colorA));
        _triangles.Add(new ColoredVertex(b, colorB));
        _triangles.Add(new ColoredVertex(c, colorC));
    }

    private void CopyDistinct(ReadOnlySpan<Vector2> points)
    {
        _outline.Clear();
        foreach (var p in points)
        {
            if (_outline.Count > 0 && Vector2.DistanceSquared(_outline[^1], p) < 1e-6f) continue;
            _outline.Add(p);
        }
        while (_outline.Count > 1 && Vector2.DistanceSquared(_outline[0], _outline[^1]) < 1e-6f)
            _outline.RemoveAt(_outline.Count - 1);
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
