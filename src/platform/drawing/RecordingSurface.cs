/*
 * Turns each drawing call into a DrawCommand through Add, which raises CallCount and stores the
 * command only while Record is true. A command keeps one position, mostly a centre or a text's top
 * left, and one colour; sizes, radii and texture ids are dropped. Clip, blend, texture and
 * measuring calls bypass Add, so they are neither counted nor listed, and a shape outside the
 * current clip is still recorded.
 */
using System.Numerics;
using Lifeline.Platform.Skeletal.Atlas;

namespace Lifeline.Platform.Drawing;

/// <summary>
/// A headless surface that remembers what was drawn, in order, and measures text with fixed
/// proportional metrics. Tests and the headless host draw into it; nothing reaches a window.
/// </summary>
public sealed class RecordingSurface : IDrawSurface
{
    private readonly List<DrawCommand> _commands = new();
    private readonly Stack<RectF> _clips = new();
    /// <summary>
    /// Starts at 1 because a TextureId of 0 means none.
    /// </summary>
    private int _nextTexture = 1;

    public RecordingSurface(float width = 1080, float height = 1920) => CanvasSize = new Vector2(width, height);

    public Vector2 CanvasSize { get; }
    /// <summary>
    /// A live view of the list, not a copy: Reset also empties it for a caller that still holds it.
    /// </summary>
    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>Null unless <see cref="KeepSkeletonAtlases"/> was called: skeletons are then drawn from atlases, as in the window.</summary>
    public SkeletonAtlases? SkeletonAtlases { get; private set; }

    public RecordingSurface KeepSkeletonAtlases()
    {
        // A repeated call keeps the atlases already made; there is no way back to null on the same
        // surface.
        SkeletonAtlases ??= new SkeletonAtlases(this);
        return this;
    }

    /// <summary>When false, calls are counted but not stored (for long headless runs).</summary>
    public bool Record { get; set; } = true;
    public long CallCount { get; private set; }
    public BlendMode Blend { get; private set; }

    /// <summary>
    /// Clears only the list and the count; the clip stack, blend mode, texture numbering, atlases
    /// and Record carry over into the next run.
    /// </summary>
    public void Reset()
    {
        _commands.Clear();
        CallCount = 0;
    }

    public void Clear(Color color) => Add("clear", Vector2.Zero, color);
    public void FillRect(RectF rect, Color color) => Add("rect", rect.Center, color);
    /// <summary>
    /// Only the top colour is kept, so two gradients that differ at the bottom record alike.
    /// </summary>
    public void FillRectGradient(RectF rect, Color top, Color bottom) => Add("gradient", rect.Center, top);
    public void FillRoundedRect(RectF rect, float radius, Color color) => Add("roundrect", rect.Center, color);
    public void FillCircle(Vector2 center, float radius, Color color) => Add("circle", center, color);
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Add("ellipse", center, color);
    public void FillTurnedRoundedRect(Vector2 center, Vector2 axis, Vector2 half, float radius, Color start, Color end) => Add("turned roundrect", center, start);
    public void FillTurnedEllipse(Vector2 center, Vector2 axis, Vector2 radii, Color start, Color end) => Add("turned ellipse", center, start);
    public void FillSoftRoundedRect(RectF rect, float radius, float softness, Color color) => Add("soft roundrect", rect.Center, color);
    public void FillSoftEllipse(Vector2 center, Vector2 radii, float softness, Color color) => Add("soft ellipse", center, color);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("triangle", (a + b + c) / 3f, color);

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        var sum = Vector2.Zero;
        foreach (var p in points) sum += p;
        // The position is the average of the corners, not the area's centroid. With no points the
        // zero sum is used as it is, since dividing by zero would record NaN.
        Add("polygon", points.Length == 0 ? sum : sum / points.Length, color);
    }

    /// <summary>Recorded as "shaded polygon" at the centre, with the first point's colour.</summary>
    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        var sum = Vector2.Zero;
        foreach (var p in points) sum += p;
        Add("shaded polygon", points.Length == 0 ? sum : sum / points.Length, colors.Length == 0 ? default : colors[0]);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Add("line", (from + to) / 2f, color);

    public void TexturedQuad(TextureId texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        var sum = Vector2.Zero;
        foreach (var p in corners) sum += p;
        // Max keeps an empty span from dividing by zero; it records the origin.
        Add("quad", sum / Math.Max(1, corners.Length), tint);
    }

    public void Text(string text, Vector2 topLeft, float size, Color color, FontWeight weight) =>
        Add("text", topLeft, color, text);

    public void TextOutline(string text, Vector2 topLeft, float size, float distance, Color color, FontWeight weight) =>
        Add("text outline", topLeft, color, text);

    /// <summary>Proportional estimate: 0.56 em per character, one em per line.</summary>
    public Vector2 MeasureText(string text, float size, FontWeight weight)
    {
        // Counted in place rather than split, so measuring in a frame makes no garbage.
        var (lines, longest, current) = (1, 0, 0);
        foreach (var c in text)
        {
            if (c != '\n')
            {
                current++;
                continue;
            }
            (lines, longest, current) = (lines + 1, Math.Max(longest, current), 0);
        }
        // The last line has no newline to close it, so its length is compared here.
        longest = Math.Max(longest, current);
        // In Regular at size 10, "AB" over "CDE" has a longest line of 3 and measures 16.2 by 20.
        // Empty text has no width but still one line's height.
        var factor = weight == FontWeight.Regular ? 0.54f : 0.58f;
        return new Vector2(longest * size * factor, lines * size);
    }

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, bool repeat)
    {
        // Four bytes per pixel, so 2 by 2 needs at least 16; a longer buffer is accepted. The
        // pixels are only checked, not kept.
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException("texture pixels do not match its size");
        return new TextureId(_nextTexture++);
    }

    /// <summary>
    /// No pixels are held, so there is nothing to free, and the id is not handed out again.
    /// </summary>
    public void DeleteTexture(TextureId texture) { }

    public void PushClip(RectF rect) => _clips.Push(rect);
    public void PopClip()
    {
        // An extra pop is ignored, where Stack.Pop would throw on an empty stack.
        if (_clips.Count > 0) _clips.Pop();
    }

    public void SetBlend(BlendMode mode) => Blend = mode;

    private void Add(string kind, Vector2 at, Color color, string? text = null)
    {
        // Counted before the Record test, so CallCount can exceed the number of stored commands.
        CallCount++;
        if (Record) _commands.Add(new DrawCommand(kind, at, color, text));
    }
}
