using System.Numerics;
using Lifeline.Desktop.Fonts;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Skeletal.Atlas;
using Raylib_cs;
using BlendMode = Lifeline.Platform.Drawing.BlendMode;
using Color = Lifeline.Platform.Drawing.Color;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Draws the game's frames with raylib into the window or a render texture, at a size that may be smaller or larger
/// than the canvas: callers keep canvas coordinates and the projection scales them, while soft rims,
/// edges, hairlines and clips follow the target's own pixels. Shapes, textured quads and text glyphs are
/// batched; a change of texture, blend or clip ends a batch. Only valid between
/// <see cref="BeginFrame"/> and <see cref="EndFrame"/>, which the window calls around a render.
/// </summary>
public sealed class RaylibSurface : IDrawSurface, IDisposable
{
    /// <summary>Distance between the tops of consecutive lines of text, in ems.</summary>
    public const float LineHeightEm = 1.2f;

    private readonly InterFonts _fonts;
    private readonly TextureStore _textures = new();
    private readonly ClipStack _clips = new();
    private readonly DeferredClear _clear = new();
    private readonly FeatheredTriangulator _triangulator = new();
    private readonly List<GlyphQuad> _glyphQuads = new();
    private TriangleBatch? _batch;
    private BlendMode _blend;
    private CanvasTarget _target = CanvasTarget.Whole(Canvas.Width, Canvas.Height);
    private float _targetScale = 1f;

    /// <param name="rasteriseSkeletons">False draws characters polygon by polygon, to compare the atlas against.</param>
    public RaylibSurface(InterFonts fonts, bool rasteriseSkeletons)
    {
        _fonts = fonts;
        SkeletonAtlases = rasteriseSkeletons ? new SkeletonAtlases(this) : null;
    }

    public Vector2 CanvasSize => Canvas.Size;

    public SkeletonAtlases? SkeletonAtlases { get; }

    /// <param name="target">Where in the framebuffer the canvas lands, which sets the size of its pixels.</param>
    internal void BeginFrame(CanvasTarget target)
    {
        _batch ??= new TriangleBatch();
        _batch.BeginFrame(1f / target.PixelsPerCanvasPixel);
        _target = target;
        _targetScale = target.PixelsPerCanvasPixel;
        _triangulator.FeatherPixels = 1f / _targetScale;
        _clips.Clear();
        _blend = BlendMode.Alpha;
        CanvasBlend.Apply(_blend);
    }

    internal void EndFrame()
    {
        ClearIfOwed();
        FlushShapes();
        if (!_clips.IsEmpty) Raylib.EndScissorMode();
        _clips.Clear();
        Raylib.EndBlendMode();
    }

    public void Clear(Color color)
    {
        FlushShapes();
        _clear.Request(color);
        if (!_clips.IsEmpty) ClearIfOwed();
    }

    public void FillRect(RectF rect, Color color)
    {
        if (SmoothBox.Rect(rect, 0f) is { } box) Submit(box, color);
    }

    public void FillRectGradient(RectF rect, Color top, Color bottom)
    {
        _clear.Gradient(rect, top, bottom, _blend);
        _triangulator.Clear();
        _triangulator.AddVerticalGradient(rect, top, bottom);
        if (_blend != BlendMode.Alpha || top.A != 255 || bottom.A != 255)
        {
            Submit();
            return;
        }
        // Opaque in normal blending, it replaces what is under it: unblended, software GL never reads those pixels back.
        ClearIfOwed();
        FlushShapes();
        Rlgl.DisableColorBlend();
        Submit();
        FlushShapes();
        Rlgl.EnableColorBlend();
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        if (SmoothBox.Rect(rect, radius) is { } box) Submit(box, color);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f) return;
        Submit(SmoothBox.Circle(center, radius), color);
    }

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        if (radii.X <= 0f || radii.Y <= 0f) return;
        Submit(SmoothBox.Ellipse(center, radii), color);
    }

    public void FillTurnedRoundedRect(Vector2 center, Vector2 axis, Vector2 half, float radius, Color start, Color end)
    {
        if (half.X * half.Y < 1e-4f) return;
        Submit(new SmoothBox(center, Vector2.Normalize(axis), half, Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y))), start, end);
    }

    public void FillTurnedEllipse(Vector2 center, Vector2 axis, Vector2 radii, Color start, Color end)
    {
        if (radii.X <= 0f || radii.Y <= 0f) return;
        Submit(new SmoothBox(center, Vector2.Normalize(axis), radii, SmoothBox.EllipseRadius), start, end);
    }

    public void FillSoftRoundedRect(RectF rect, float radius, float softness, Color color)
    {
        if (SmoothBox.Rect(rect, radius) is { } box) Submit(box with { Softness = MathF.Max(softness, 0f) }, color);
    }

    public void FillSoftEllipse(Vector2 center, Vector2 radii, float softness, Color color)
    {
        if (radii.X <= 0f || radii.Y <= 0f) return;
        Submit(SmoothBox.Ellipse(center, radii) with { Softness = MathF.Max(softness, 0f) }, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        FillConvexPolygon([a, b, c], color);

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        _triangulator.Clear();
        _triangulator.AddConvex(points, color);
        Submit();
    }

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        if (colors.Length != points.Length)
            throw new ArgumentException($"{colors.Length} colours for {points.Length} points: a shaded polygon needs one per point");
        _triangulator.Clear();
        _triangulator.AddConvex(points, colors);
        Submit();
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        // A hairline is drawn one target pixel wide and faded instead, which reads as thinner without flicker.
        var onePixel = 1f / _targetScale;
        if (thickness < onePixel)
        {
            color = color.WithAlpha(color.Af * MathF.Max(thickness / onePixel, 0f));
            thickness = onePixel;
        }
        if (SmoothBox.Line(from, to, thickness) is { } box) Submit(box, color);
    }

    public void TexturedQuad(TextureId texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        if (corners.Length < 4 || uvs.Length < 4)
            throw new ArgumentException("a textured quad needs four corners and four texture coordinates");

        Quad(_textures.Get(texture).Id, corners, uvs, tint);
    }

    public void Text(string text, Vector2 topLeft, float size, Color color, FontWeight weight) =>
        Glyphs(text, topLeft, size, outline: 0f, color, weight);

    public void TextOutline(string text, Vector2 topLeft, float size, float distance, Color color, FontWeight weight) =>
        Glyphs(text, topLeft, size, MathF.Max(distance, 0f), color, weight);

    /// <summary>The text's glyphs, or with an <paramref name="outline"/> distance their outlines: one quad each.</summary>
    private void Glyphs(string text, Vector2 topLeft, float size, float outline, Color color, FontWeight weight)
    {
        if (text.Length == 0 || size <= 0f) return;
        var glyphs = _fonts.GlyphsFor(weight, size);
        var lineTop = topLeft.Y;
        foreach (var line in new TextLines(text))
        {
            glyphs.Layout(line, new Vector2(topLeft.X, lineTop), size, _targetScale, _glyphQuads, outline);
            foreach (var glyph in _glyphQuads) Glyph(glyph, color);
            lineTop += size * LineHeightEm;
        }
    }

    private void Glyph(GlyphQuad glyph, Color tint)
    {
        var (place, uv) = (glyph.Canvas, glyph.Texture);
        Span<Vector2> corners = [place.Min, new(place.Right, place.Y), new(place.Right, place.Bottom), new(place.X, place.Bottom)];
        Span<Vector2> uvs = [uv.Min, new(uv.Right, uv.Y), new(uv.Right, uv.Bottom), new(uv.X, uv.Bottom)];
        Quad(glyph.Page, corners, uvs, tint);
    }

    private void Quad(uint texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        var vertices = Reserve(texture, 4, SmoothBox.IndexCount, boxed: false, out var indices, out var first);
        for (var i = 0; i < 4; i++)
            vertices[i] = new BatchVertex(corners[i].X, corners[i].Y, uvs[i].X, uvs[i].Y, tint);
        SmoothBox.WriteQuadIndices(corners, indices, first);
    }

    /// <summary>Width of the longest line; height from the first line's top to the last line's bottom.</summary>
    public Vector2 MeasureText(string text, float size, FontWeight weight)
    {
        if (text.Length == 0 || size <= 0f) return Vector2.Zero;
        var width = 0f;
        var lines = 0;
        foreach (var line in new TextLines(text))
        {
            width = MathF.Max(width, _fonts.Measure(line, size, weight).X);
            lines++;
        }
        return new Vector2(width, size + (lines - 1) * size * LineHeightEm);
    }

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool repeat) =>
        _textures.Create(width, height, rgba, repeat);

    public void DeleteTexture(TextureId texture) => _textures.Delete(texture);

    public void PushClip(RectF rect)
    {
        ClearIfOwed();
        FlushShapes();
        _clips.Push(rect);
        ApplyScissor();
    }

    public void PopClip()
    {
        FlushShapes();
        _clips.Pop();
        if (_clips.IsEmpty)
        {
            Raylib.EndScissorMode();
            return;
        }
        ApplyScissor();
    }

    public void SetBlend(BlendMode mode)
    {
        if (mode == _blend) return;
        FlushShapes();
        _blend = mode;
        CanvasBlend.Apply(mode);
    }

    public void Dispose()
    {
        _batch?.Dispose();
        _textures.Dispose();
    }

    private void ApplyScissor() => Scissor(_target.Place(_clips.CurrentPixels(_targetScale)));

    // Raylib turns the y-down rows into the framebuffer's bottom-up rows itself.
    private static void Scissor(PixelRect pixels) => Raylib.BeginScissorMode(pixels.X, pixels.Y, pixels.Width, pixels.Height);

    private void Submit(SmoothBox box, Color color) => Submit(box, color, color);

    private void Submit(SmoothBox box, Color start, Color end)
    {
        var vertices = Reserve(Rlgl.GetTextureIdDefault(), SmoothBox.VertexCount, SmoothBox.IndexCount, boxed: true, out var indices, out var first);
        // A pixel's worth of margin holds the soft edge, which reaches half a pixel outside the box.
        box.Write(1f / _targetScale, start, end, vertices, indices, first);
    }

    private void Submit()
    {
        var shapeIndices = _triangulator.Indices;
        if (shapeIndices.Length == 0) return;
        var shapeVertices = _triangulator.Vertices;
        var vertices = Reserve(Rlgl.GetTextureIdDefault(), shapeVertices.Length, shapeIndices.Length, boxed: false, out var indices, out var first);
        for (var i = 0; i < shapeVertices.Length; i++)
        {
            var vertex = shapeVertices[i];
            vertices[i] = new BatchVertex(vertex.Position.X, vertex.Position.Y, 0f, 0f, vertex.Color);
        }
        for (var i = 0; i < shapeIndices.Length; i++) indices[i] = (ushort)(first + shapeIndices[i]);
    }

    private void ClearIfOwed()
    {
        if (_clear.Take() is not { } color) return;
        // A clear ignores the viewport, so beside letterbox bars it is kept to the canvas by a scissor.
        var keepToArea = !_target.FillsFramebuffer && _clips.IsEmpty;
        if (keepToArea) Scissor(_target.Area);
        Raylib.ClearBackground(new Raylib_cs.Color(color.R, color.G, color.B, color.A));
        if (keepToArea) Raylib.EndScissorMode();
    }

    private Span<BatchVertex> Reserve(uint texture, int vertexCount, int indexCount, bool boxed, out Span<ushort> indices, out int firstVertex)
    {
        ClearIfOwed();
        return _batch!.Reserve(texture, vertexCount, indexCount, boxed, out indices, out firstVertex);
    }

    private void FlushShapes() => _batch?.Flush();

}
