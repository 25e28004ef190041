using System.Numerics;
using Lifeline.Platform.Skeletal.Atlas;

namespace Lifeline.Platform.Drawing;

/// <summary>
/// What the host draws with. Coordinates are canvas pixels of the portrait reference canvas
/// (x right, y down, origin top left); the host letterboxes the canvas into its window.
/// Polygons are convex and may be given in either winding.
/// </summary>
public interface IDrawSurface
{
    /// <summary>Width and height of the canvas in pixels.</summary>
    Vector2 CanvasSize { get; }

    void Clear(Color color);
    void FillRect(RectF rect, Color color);
    void FillRectGradient(RectF rect, Color top, Color bottom);
    void FillRoundedRect(RectF rect, float radius, Color color);
    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>An ellipse whose axes run along the canvas's: <paramref name="radii"/> are its half width and half height.</summary>
    void FillEllipse(Vector2 center, Vector2 radii, Color color);
    /// <summary>
    /// A rounded rectangle turned so that its width lies along <paramref name="axis"/> (a unit vector);
    /// <paramref name="half"/> is its half width and half height. It is shaded across its height, from
    /// <paramref name="start"/> on the side a quarter turn against the axis (towards (axis.Y, -axis.X)) to
    /// <paramref name="end"/> on the other.
    /// </summary>
    void FillTurnedRoundedRect(Vector2 center, Vector2 axis, Vector2 half, float radius, Color start, Color end);

    /// <summary>An ellipse turned so that its first radius lies along <paramref name="axis"/> (a unit vector), shaded as a turned rounded rectangle is.</summary>
    void FillTurnedEllipse(Vector2 center, Vector2 axis, Vector2 radii, Color start, Color end);

    /// <summary>
    /// A rounded rectangle whose edge fades out over <paramref name="softness"/> pixels centred on its outline, as a
    /// soft shadow does.
    /// </summary>
    void FillSoftRoundedRect(RectF rect, float radius, float softness, Color color);

    /// <summary>An ellipse along the canvas's axes whose edge fades out over <paramref name="softness"/> pixels centred on its outline.</summary>
    void FillSoftEllipse(Vector2 center, Vector2 radii, float softness, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>A convex polygon with a colour at each point, blended smoothly across the inside: one colour per point.</summary>
    void FillConvexPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors);

    /// <summary>A straight line of the given thickness in pixels.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Textured quad: corners in order top-left, top-right, bottom-right, bottom-left, with texture coordinates per corner.</summary>
    void TexturedQuad(TextureId texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint);

    void Text(string text, Vector2 topLeft, float size, Color color, FontWeight weight);

    /// <summary>
    /// The outline a label has under its fill: <paramref name="text"/> in <paramref name="color"/> eight times around
    /// <paramref name="topLeft"/>, moved <paramref name="distance"/> pixels along each axis and diagonal (the diagonal
    /// copies that far along both).
    /// </summary>
    void TextOutline(string text, Vector2 topLeft, float size, float distance, Color color, FontWeight weight);
    Vector2 MeasureText(string text, float size, FontWeight weight);

    /// <summary>Creates a texture from RGBA8 pixels, row by row from the top. <paramref name="repeat"/> wraps coordinates outside 0..1.</summary>
    TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool repeat);
    void DeleteTexture(TextureId texture);

    void PushClip(RectF rect);
    void PopClip();
    void SetBlend(BlendMode mode);

    /// <summary>
    /// Where this surface keeps skeletons rasterised into its own textures, which then draw as one
    /// textured quad per attachment. Null (the default) draws every attachment polygon as a shape.
    /// </summary>
    SkeletonAtlases? SkeletonAtlases => null;
}
