/*
 * Implements IDrawSurface with empty drawing bodies, so a test subclass overrides just the call it
 * wants to watch. Canvas size and text measurement go to one private recording surface, which gets
 * no drawing calls from here. Clip and texture calls are not virtual, so a probe derived from this
 * class cannot watch them by overriding.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Tests.Drawing;

/// <summary>
/// A surface that draws nothing, for a probe that overrides the one call a test watches. Text is measured as
/// <see cref="RecordingSurface"/> measures it, so layouts come out the same as on the recording surface.
/// </summary>
public abstract class SilentSurface : IDrawSurface
{
    /// <summary>
    /// Asked for sizes only. Because no drawing call is forwarded, a probe has to keep its own
    /// record of what it sees.
    /// </summary>
    private readonly RecordingSurface _measure = new();

    public virtual Vector2 CanvasSize => _measure.CanvasSize;
    public virtual void Clear(Color color) { }
    public virtual void FillRect(RectF rect, Color color) { }
    public virtual void FillRectGradient(RectF rect, Color top, Color bottom) { }
    public virtual void FillRoundedRect(RectF rect, float radius, Color color) { }
    public virtual void FillCircle(Vector2 center, float radius, Color color) { }
    public virtual void FillEllipse(Vector2 center, Vector2 radii, Color color) { }
    public virtual void FillTurnedRoundedRect(Vector2 center, Vector2 axis, Vector2 half, float radius, Color start, Color end) { }
    public virtual void FillTurnedEllipse(Vector2 center, Vector2 axis, Vector2 radii, Color start, Color end) { }
    public virtual void FillSoftRoundedRect(RectF rect, float radius, float softness, Color color) { }
    public virtual void FillSoftEllipse(Vector2 center, Vector2 radii, float softness, Color color) { }
    public virtual void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
    public virtual void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public virtual void FillConvexPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors) { }
    public virtual void Line(Vector2 from, Vector2 to, float thickness, Color color) { }
    public virtual void TexturedQuad(TextureId texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint) { }
    public virtual void Text(string text, Vector2 topLeft, float size, Color color, FontWeight weight) { }
    public virtual void TextOutline(string text, Vector2 topLeft, float size, float distance, Color color, FontWeight weight) { }
    /// <summary>
    /// Not virtual, so a probe cannot change text metrics and shift the layout it is watching.
    /// </summary>
    public Vector2 MeasureText(string text, float size, FontWeight weight) => _measure.MeasureText(text, size, weight);
    /// <summary>
    /// Gives the id 1 on every call and reads neither size nor pixels, so two textures made here
    /// cannot be told apart by id.
    /// </summary>
    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool repeat) => new(1);
    public void DeleteTexture(TextureId texture) { }
    public void PushClip(RectF rect) { }
    public void PopClip() { }
    /// <summary>
    /// The mode is dropped. A probe that cares about the sequence stores it itself, as
    /// BlendLogSurface does.
    /// </summary>
    public virtual void SetBlend(BlendMode mode) { }
}
