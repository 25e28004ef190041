/*
 * Turns draw calls into short lines of text, so that a test can check what was drawn between which
 * clip push and pop. Drawing goes only into the journal; questions that need an answer, such as
 * text size or a new texture, are passed to an inner RecordingSurface. Clear starts the journal
 * afresh, so it holds what came after the latest Clear.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Tests.UI;

/// <summary>A surface that writes clip pushes and pops and every draw call into one journal, in order.</summary>
public sealed class ClipJournalSurface : IDrawSurface
{
    /// <summary>
    /// Sees no draw call, clip or texture deletion, so its own recordings cannot be used to check
    /// those.
    /// </summary>
    private readonly RecordingSurface _inner = new();

    /// <summary>
    /// Entries keep only part of each call. Most rectangles leave their Y, so a fill at Y 40 reads
    /// "rect 40", a quad leaves its texture number and a circle just its name.
    /// </summary>
    public List<string> Journal { get; } = new();

    /// <summary>Every texture deleted, kept across frames.</summary>
    public List<int> Deleted { get; } = new();
    public Vector2 CanvasSize => _inner.CanvasSize;

    /// <summary>
    /// Adds no entry of its own and leaves Deleted alone.
    /// </summary>
    public void Clear(Color color) => Journal.Clear();
    public void FillRect(RectF rect, Color color) => Journal.Add($"rect {rect.Y}");
    public void FillRectGradient(RectF rect, Color top, Color bottom) => Journal.Add($"gradient {rect.Y}");
    public void FillRoundedRect(RectF rect, float radius, Color color) => Journal.Add($"roundrect {rect.Y}");
    public void FillCircle(Vector2 center, float radius, Color color) => Journal.Add("circle");
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Journal.Add("ellipse");
    public void FillTurnedRoundedRect(Vector2 center, Vector2 axis, Vector2 half, float radius, Color start, Color end) => Journal.Add("turned roundrect");
    public void FillTurnedEllipse(Vector2 center, Vector2 axis, Vector2 radii, Color start, Color end) => Journal.Add("turned ellipse");
    public void FillSoftRoundedRect(RectF rect, float radius, float softness, Color color) => Journal.Add($"soft roundrect {rect.Y}");
    public void FillSoftEllipse(Vector2 center, Vector2 radii, float softness, Color color) => Journal.Add("soft ellipse");
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Journal.Add("triangle");
    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color) => Journal.Add("polygon");
    /// <summary>
    /// Worded differently from the single-colour overload, so the journal tells the two apart.
    /// </summary>
    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors) => Journal.Add("shaded polygon");
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Journal.Add("line");
    public void TexturedQuad(TextureId texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint) => Journal.Add($"quad {texture.Value}");
    public void Text(string text, Vector2 topLeft, float size, Color color, FontWeight weight) => Journal.Add($"text {text}");
    public void TextOutline(string text, Vector2 topLeft, float size, float distance, Color color, FontWeight weight) => Journal.Add($"text outline {text}");
    public Vector2 MeasureText(string text, float size, FontWeight weight) => _inner.MeasureText(text, size, weight);
    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool repeat) => _inner.CreateTexture(width, height, rgba, repeat);
    /// <summary>
    /// Written to both lists: the journal shows where the deletion falls among the draw calls, and
    /// Deleted still has it after the next Clear.
    /// </summary>
    public void DeleteTexture(TextureId texture)
    {
        Journal.Add($"delete {texture.Value}");
        Deleted.Add(texture.Value);
    }

    /// <summary>
    /// Keeps all four numbers, as in "push 0,40,200,100", because the clip area itself matters and
    /// not only its place in the order.
    /// </summary>
    public void PushClip(RectF rect) => Journal.Add($"push {rect.X},{rect.Y},{rect.Width},{rect.Height}");
    public void PopClip() => Journal.Add("pop");
    /// <summary>
    /// Leaves no entry, so a change of blend mode does not show up between the draws.
    /// </summary>
    public void SetBlend(BlendMode mode) { }
}
