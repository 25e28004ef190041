/*
 * Turns the game's drawing calls into raylib and rlgl calls on the current render target. A filled
 * shape passes through three stages: ShapeOutlines writes its corners into the shared outline
 * list, FillOutline has the tessellator turn them into coloured triangles, and Submit sends those
 * to the render batch. Gradients and polygons skip the outline and feed the tessellator directly.
 * The list and the tessellator are reused by successive shapes, so one shape must be submitted
 * before the next is begun. Clips are kept on a stack that BeginFrame and EndFrame both empty.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Lifeline.Desktop.Fonts;
using Lifeline.Platform.Drawing;
using Raylib_cs;
using BlendMode = Lifeline.Platform.Drawing.BlendMode;
using Color = Lifeline.Platform.Drawing.Color;

namespace Lifeline.Desktop.Drawing;

/// <summary>
/// Draws the game's frames with raylib into the canvas render texture. Only valid between
/// <see cref="BeginFrame"/> and <see cref="EndFrame"/>, which the window calls around a render.
/// </summary>
public sealed class RaylibSurface : IDrawSurface, IDisposable
{
    /// <summary>Distance between the tops of consecutive lines of text, in ems.</summary>
    public const float LineHeightEm = 1.2f;

    private readonly InterFonts _fonts;
    private readonly TextureStore _textures = new();
    private readonly ClipStack _clips = new();
    private readonly ShapeTessellator _tessellator = new();
    private readonly List<Vector2> _outline = new();

    public RaylibSurface(InterFonts fonts) => _fonts = fonts;

    public Vector2 CanvasSize => Canvas.Size;

    internal void BeginFrame()
    {
        _clips.Clear();
        CanvasBlend.Apply(BlendMode.Alpha);
    }

    internal void EndFrame()
    {
        // A frame can end with clips still pushed. The scissor is ended here because it would
        // otherwise go on cutting whatever is drawn after the canvas.
        if (!_clips.IsEmpty) Raylib.EndScissorMode();
        _clips.Clear();
        Raylib.EndBlendMode();
    }

    public void Clear(Color color) => Raylib.ClearBackground(ToRaylib(color));

    public void FillRect(RectF rect, Color color)
    {
        ShapeOutlines.Rect(rect, _outline);
        FillOutline(color);
    }

    public void FillRectGradient(RectF rect, Color top, Color bottom)
    {
        _tessellator.Clear();
        _tessellator.AddVerticalGradient(rect, top, bottom);
        Submit();
    }

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        ShapeOutlines.RoundedRect(rect, radius, _outline);
        FillOutline(color);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f) return;
        ShapeOutlines.Circle(center, radius, _outline);
        FillOutline(color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        FillConvexPolygon([a, b, c], color);

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        _tessellator.Clear();
        _tessellator.AddConvex(points, color);
        Submit();
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        // A hairline is drawn one pixel wide and faded instead, which reads as thinner without flicker.
        if (thickness < 1f)
        {
            // Coverage becomes opacity: a thickness of 0.25 gives a line one pixel wide at a
            // quarter of the colour's alpha. A negative thickness is clamped to 0 and so comes out
            // fully transparent.
            color = color.WithAlpha(color.Af * MathF.Max(thickness, 0f));
            thickness = 1f;
        }
        ShapeOutlines.Line(from, to, thickness, _outline);
        FillOutline(color);
    }

    public void TexturedQuad(TextureId texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        // Spans longer than four are accepted, but only the first four entries are read.
        if (corners.Length < 4 || uvs.Length < 4)
            throw new ArgumentException("a textured quad needs four corners and four texture coordinates");

        var gpuTexture = _textures.Get(texture);
        // Raylib culls back faces by default, so a mirrored quad would vanish. Walking the corners
        // as 0, 3, 2, 1 reverses the winding, and because the same index picks both corner and
        // texture coordinate, the image stays mirrored as asked. The first three corners alone
        // decide the facing.
        ReadOnlySpan<int> order = ShapeTessellator.IsFrontFacing(corners[0], corners[1], corners[2])
            ? [0, 1, 2, 3]
            : [0, 3, 2, 1];

        // Room for all four vertices is ensured before the quad is begun, since a full batch is
        // flushed by this call.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(gpuTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        foreach (var corner in order)
        {
            Rlgl.TexCoord2f(uvs[corner].X, uvs[corner].Y);
            Rlgl.Vertex2f(corners[corner].X, corners[corner].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Text(string text, Vector2 topLeft, float size, Color color, FontWeight weight)
    {
        if (text.Length == 0 || size <= 0f) return;
        var font = _fonts.For(weight, size);
        var tint = ToRaylib(color);
        var lineTop = topLeft.Y;
        // Lines are split and placed here so that their spacing follows LineHeightEm, not raylib's
        // own line spacing: at size 20 the tops are 24 apart. MeasureText relies on the same step.
        foreach (var line in text.Split('\n'))
        {
            Raylib.DrawTextEx(font, line, new Vector2(topLeft.X, lineTop), size, 0f, tint);
            lineTop += size * LineHeightEm;
        }
    }

    /// <summary>Width of the longest line; height from the first line's top to the last line's bottom.</summary>
    public Vector2 MeasureText(string text, float size, FontWeight weight)
    {
        if (text.Length == 0 || size <= 0f) return Vector2.Zero;
        var lines = text.Split('\n');
        var width = 0f;
        foreach (var line in lines)
            width = MathF.Max(width, _fonts.Measure(line, size, weight).X);
        // The last line adds only its own size, without the gap below it: two lines at size 20
        // measure 20 + 24 = 44 high.
        return new Vector2(width, size + (lines.Length - 1) * size * LineHeightEm);
    }

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool repeat) =>
        _textures.Create(width, height, rgba, repeat);

    public void DeleteTexture(TextureId texture) => _textures.Delete(texture);

    public void PushClip(RectF rect)
    {
        _clips.Push(rect);
        ApplyScissor();
    }

    public void PopClip()
    {
        // Each pop needs an earlier push. Removing the last clip turns the scissor off, while
        // removing an inner one sets it again from the clips that remain.
        _clips.Pop();
        if (_clips.IsEmpty)
        {
            Raylib.EndScissorMode();
            return;
        }
        ApplyScissor();
    }

    public void SetBlend(BlendMode mode) => CanvasBlend.Apply(mode);

    /// <summary>
    /// Frees the textures only; the fonts are handed in through the constructor and are left to
    /// whoever supplied them.
    /// </summary>
    public void Dispose() => _textures.Dispose();

    private void ApplyScissor()
    {
        // Inside texture mode raylib turns y-down canvas rows into the framebuffer's bottom-up rows itself.
        var clip = _clips.CurrentPixels();
        Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
    }

    private void FillOutline(Color color)
    {
        _tessellator.Clear();
        // The span looks straight into the list's storage, so the list must not grow or shrink
        // until AddConvex returns.
        _tessellator.AddConvex(CollectionsMarshal.AsSpan(_outline), color);
        Submit();
    }

    private void Submit()
    {
        // Holds vertices, not whole triangles, so its count is what the batch limit needs. An
        // empty result is dropped before any batch state is touched.
        var triangles = _tessellator.Triangles;
        if (triangles.Count == 0) return;
        Rlgl.CheckRenderBatchLimit(triangles.Count);
        // Raylib's default texture is plain white, so the vertex colours come through unchanged
        // and shapes can share the textured pipeline.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var vertex in triangles)
        {
            Rlgl.Color4ub(vertex.Color.R, vertex.Color.G, vertex.Color.B, vertex.Color.A);
            Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Raylib_cs.Color ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);
}
