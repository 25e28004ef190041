/*
 * Records drawing calls together with their geometry, so a test can check where things land. Each
 * drawing call goes first to an inner recording surface, which keeps the command list and answers
 * size and text measurements, and is then stored as a captured shape. Calls that draw no shape,
 * such as clearing, clipping, blending and texture handling, are only passed on, apart from the
 * list of created textures. Reset starts a new picture on the same surface.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Tests.Rendering;

/// <summary>
/// A recording surface that also keeps each call's geometry (polygon corners, quad corners and texture
/// coordinates, circle radius, line thickness), for tests that check where things land on the canvas.
/// </summary>
public sealed class GeometrySurface : IDrawSurface
{
    /// <summary>
    /// Called before a shape is stored, so a call on which it throws leaves no shape behind.
    /// </summary>
    private readonly RecordingSurface _inner;

    public GeometrySurface(float width = 1080, float height = 1920) => _inner = new RecordingSurface(width, height);

    /// <summary>
    /// Shapes in call order. Clear adds a command but no shape, so an index here does not match the
    /// same index in Commands.
    /// </summary>
    public List<CapturedShape> Shapes { get; } = new();
    /// <summary>
    /// Ids in order of creation. Neither Reset nor DeleteTexture takes any out, so the list covers
    /// the surface's whole life.
    /// </summary>
    public List<TextureId> CreatedTextures { get; } = new();
    public IReadOnlyList<DrawCommand> Commands => _inner.Commands;
    public Vector2 CanvasSize => _inner.CanvasSize;

    /// <summary>
    /// Evaluated when enumerated, not when called: after a Reset it yields nothing from the earlier
    /// picture, and drawing while looping over it throws. Copy the result to keep it. The kind must
    /// match exactly, spaces included, as in "soft roundrect".
    /// </summary>
    public IEnumerable<CapturedShape> OfKind(string kind) => Shapes.Where(s => s.Kind == kind);

    public void Reset()
    {
        _inner.Reset();
        Shapes.Clear();
    }

    public void Clear(Color color) => _inner.Clear(color);

    public void FillRect(RectF rect, Color color)
    {
        _inner.FillRect(rect, color);
        // Four corners, clockwise on the canvas from the top left. A rectangle from (10, 20) to
        // (40, 60) is kept as (10, 20), (40, 20), (40, 60), (10, 60).
        Keep("rect", [rect.Min, new(rect.Right, rect.Y), new(rect.Right, rect.Bottom), new(rect.X, rect.Bottom)], [], 0f, color);
    }

    public void FillRectGradient(RectF rect, Color top, Color bottom)
    {
        _inner.FillRectGradient(rect, top, bottom);
        // Only two opposite corners are kept, unlike the four of a plain rectangle, and only the
        // top colour.
        Keep("gradient", [rect.Min, new(rect.Right, rect.Bottom)], [], 0f, top);
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        _inner.FillRoundedRect(rect, radius, color);
        Keep("roundrect", [rect.Min, new(rect.Right, rect.Bottom)], [], radius, color);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        _inner.FillCircle(center, radius, color);
        // The single point is the centre, and Size holds the radius.
        Keep("circle", [center], [], radius, color);
    }

    /// <summary>Kept with its two radii as its points.</summary>
    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        _inner.FillEllipse(center, radii, color);
        Keep("ellipse", [center, radii], [], 0f, color);
    }

    /// <summary>Kept with its centre, axis and half size as its points and its two shades as its colours.</summary>
    public void FillTurnedRoundedRect(Vector2 center, Vector2 axis, Vector2 half, float radius, Color start, Color end)
    {
        _inner.FillTurnedRoundedRect(center, axis, half, radius, start, end);
        // Built directly, since Keep has no way to pass colours per point. Color repeats the start
        // shade, so checks that read one colour work here too.
        Shapes.Add(new CapturedShape("turned roundrect", [center, axis, half], [], radius, start, TextureId.None) { PointColors = [start, end] });
    }

    /// <summary>Kept with its centre, axis and radii as its points and its two shades as its colours.</summary>
    public void FillTurnedEllipse(Vector2 center, Vector2 axis, Vector2 radii, Color start, Color end)
    {
        _inner.FillTurnedEllipse(center, axis, radii, start, end);
        Shapes.Add(new CapturedShape("turned ellipse", [center, axis, radii], [], 0f, start, TextureId.None) { PointColors = [start, end] });
    }

    public void FillSoftRoundedRect(RectF rect, float radius, float softness, Color color)
    {
        _inner.FillSoftRoundedRect(rect, radius, softness, color);
        // The softness goes to the inner surface but is not kept in the shape.
        Keep("soft roundrect", [rect.Min, new(rect.Right, rect.Bottom)], [], radius, color);
    }

    /// <summary>Kept with its two radii as its points.</summary>
    public void FillSoftEllipse(Vector2 center, Vector2 radii, float softness, Color color)
    {
        _inner.FillSoftEllipse(center, radii, softness, color);
        Keep("soft ellipse", [center, radii], [], 0f, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        _inner.FillTriangle(a, b, c, color);
        Keep("triangle", [a, b, c], [], 0f, color);
    }

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        _inner.FillConvexPolygon(points, color);
        // The span is copied, because it cannot be stored in a record and its memory belongs to
        // the caller, who may reuse it after the call.
        Keep("polygon", points.ToArray(), [], 0f, color);
    }

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        _inner.FillConvexPolygon(points, colors);
        // Needs at least one colour, as the first one also serves as the shape's single Color; an
        // empty span throws here.
        Shapes.Add(new CapturedShape("shaded polygon", points.ToArray(), [], 0f, colors[0], TextureId.None) { PointColors = colors.ToArray() });
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        _inner.Line(from, to, thickness, color);
        Keep("line", [from, to], [], thickness, color);
    }

    public void TexturedQuad(TextureId texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        _inner.TexturedQuad(texture, corners, uvs, tint);
        // The one shape kept with a real texture id and texture coordinates, with the tint as its
        // colour. Corners and coordinates are stored in the order given, so equal indices belong
        // together.
        Shapes.Add(new CapturedShape("quad", corners.ToArray(), uvs.ToArray(), 0f, tint, texture));
    }

    public void Text(string text, Vector2 topLeft, float size, Color color, FontWeight weight)
    {
        _inner.Text(text, topLeft, size, color, weight);
        // Size holds the font size. Neither the string nor the weight is kept in the shape.
        Keep("text", [topLeft], [], size, color);
    }

    /// <summary>Kept with the outline's distance as its radius.</summary>
    public void TextOutline(string text, Vector2 topLeft, float size, float distance, Color color, FontWeight weight)
    {
        _inner.TextOutline(text, topLeft, size, distance, color, weight);
        Keep("text outline", [topLeft], [], distance, color);
    }

    /// <summary>
    /// Measured by the inner surface, so layout worked out through this one matches what a plain
    /// recording surface would give.
    /// </summary>
    public Vector2 MeasureText(string text, float size, FontWeight weight) => _inner.MeasureText(text, size, weight);

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool repeat)
    {
        // The inner surface issues the id, so the one listed here equals the one a later textured
        // quad is drawn with.
        var id = _inner.CreateTexture(width, height, rgba, repeat);
        CreatedTextures.Add(id);
        return id;
    }

    public void DeleteTexture(TextureId texture) => _inner.DeleteTexture(texture);
    public void PushClip(RectF rect) => _inner.PushClip(rect);
    public void PopClip() => _inner.PopClip();
    public void SetBlend(BlendMode mode) => _inner.SetBlend(mode);

    /// <summary>
    /// Stores a shape that has one colour and no texture. Its per-corner colours stay empty, which
    /// sets it apart from the shaded and turned shapes.
    /// </summary>
    private void Keep(string kind, Vector2[] points, Vector2[] uvs, float size, Color color) =>
        Shapes.Add(new CapturedShape(kind, points, uvs, size, color, TextureId.None));
}
