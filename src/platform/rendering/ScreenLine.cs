using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// A line through world points whose width is in canvas pixels, so it keeps its thickness whatever the
/// camera's zoom: the rope is drawn with it. Its colour is the renderer's <see cref="Renderer.Color"/>,
/// multiplied into the optional repeating texture. Along the line the texture coordinate u grows from
/// <see cref="TextureOffset"/> by one per repeat length and carries on from segment to segment, so changing
/// the offset scrolls the texture; v runs 0 to 1 across the width.
/// </summary>
public sealed class ScreenLine : Renderer
{
    // Past this the mitre would stick out more than twice the half width; such bends get a round cap instead.
    private const float MinimumMitreCosine = 0.5f;

    public ScreenLine() => SortingLayerName = SortingLayers.Rope;

    /// <summary>World positions (z is ignored). The line reads this list every frame; it does not copy it.</summary>
    public List<Vector3> Points { get; set; } = new();

    public float WidthPixels { get; set; } = 4f;
    public RuntimeTexture? Texture { get; set; }
    public ScreenLineType LineType { get; set; } = ScreenLineType.Continuous;
    public ScreenLineJoins Joins { get; set; } = ScreenLineJoins.None;

    /// <summary>The texture coordinate u at the line's first point, in texture repeats.</summary>
    public float TextureOffset { get; set; }

    /// <summary>
    /// One texture repeat spans <c>TextureScale × WidthPixels × texture width ÷ texture height</c> pixels along the
    /// line, so 1 keeps the texture's proportions. 0 stretches the texture once over each segment.
    /// </summary>
    public float TextureScale { get; set; }

    /// <summary>The line's order among the renderers of its sorting layer (the same value as <see cref="Renderer.SortingOrder"/>).</summary>
    public int DrawDepth
    {
        get => SortingOrder;
        set => SortingOrder = value;
    }

    /// <summary>Makes a scene object named <paramref name="name"/> that carries a new line over <paramref name="points"/>.</summary>
    public static ScreenLine Create(Engine engine, string name, List<Vector3> points, RuntimeTexture? texture, float widthPixels,
        ScreenLineType lineType = ScreenLineType.Continuous, ScreenLineJoins joins = ScreenLineJoins.None) =>
        engine.CreateObject(name).AddComponent<ScreenLine>(line =>
        {
            line.Points = points;
            line.Texture = texture;
            line.WidthPixels = widthPixels;
            line.LineType = lineType;
            line.Joins = joins;
        });

    /// <summary>The canvas length of one texture repeat, or 0 when the texture stretches over each segment.</summary>
    public float RepeatLengthPixels =>
        Texture is null || TextureScale <= 0f ? 0f : TextureScale * WidthPixels * Texture.Width / Texture.Height;

    protected internal override void Draw(IDrawSurface surface, in RenderContext context)
    {
        if (Points.Count == 0 || WidthPixels <= 0f) return;
        var textureId = Texture is null ? TextureId.None : Texture.IdOn(surface);
        var joint = Texture is null ? context.Tint : context.Tint.Multiply(Texture.AverageColor);
        var m = context.WorldToCanvas;
        switch (LineType)
        {
            case ScreenLineType.Points:
                DrawPoints(surface, m, textureId, context.Tint);
                break;
            case ScreenLineType.Discrete:
                for (var i = 0; i + 1 < Points.Count; i += 2)
                {
                    var a = At(i, m);
                    var b = At(i + 1, m);
                    var n = HalfNormal(a, b);
                    DrawSegment(surface, a, b, n, n, TextureOffset, TextureOffset + SpanInRepeats(Vector2.Distance(a, b)), textureId, context.Tint);
                }
                break;
            default:
                DrawContinuous(surface, m, textureId, context.Tint, joint);
                break;
        }
    }

    private void DrawContinuous(IDrawSurface surface, in Matrix3x2 m, TextureId textureId, Color tint, Color jointColor)
    {
        var u = TextureOffset;
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            var a = At(i, m);
            var b = At(i + 1, m);
            var length = Vector2.Distance(a, b);
            if (length < 1e-4f) continue;
            var n = HalfNormal(a, b);
            var startEdge = JointEdge(i, m, n, out _);
            var endEdge = JointEdge(i + 1, m, n, out var mitred);
            var uEnd = u + SpanInRepeats(length);
            DrawSegment(surface, a, b, startEdge, endEdge, u, uEnd, textureId, tint);
            u = RepeatLengthPixels > 0f ? uEnd : TextureOffset;
            var interior = i + 2 < Points.Count;
            if (interior && !mitred && Joins == ScreenLineJoins.Fill) surface.FillCircle(b, WidthPixels * 0.5f, jointColor);
        }
    }

    /// <summary>
    /// The half-width offset of the edge across joint <paramref name="j"/>: the mitre shared by the two segments
    /// that meet there when the joins are filled and the bend allows it, else the segment's own normal.
    /// </summary>
    private Vector2 JointEdge(int j, in Matrix3x2 m, Vector2 ownNormal, out bool mitred)
    {
        mitred = false;
        if (Joins != ScreenLineJoins.Fill || j == 0 || j == Points.Count - 1) return ownNormal;
        var prev = At(j - 1, m);
        var here = At(j, m);
        var next = At(j + 1, m);
        var inLength = Vector2.Distance(prev, here);
        var outLength = Vector2.Distance(here, next);
        if (inLength < 1e-4f || outLength < 1e-4f) return ownNormal;
        var n0 = HalfNormal(prev, here);
        var n1 = HalfNormal(here, next);
        var sum = n0 + n1;
        if (sum.LengthSquared() < 1e-8f) return ownNormal;
        var dir = Vector2.Normalize(sum);
        var halfWidth = WidthPixels * 0.5f;
        var cos = Vector2.Dot(dir, n0) / halfWidth;
        if (cos < MinimumMitreCosine) return ownNormal;
        var offset = dir * (halfWidth / cos);
        // A mitre reaching past the middle of a short neighbour would fold that segment over itself.
        var along = MathF.Abs(Vector2.Dot(offset, Vector2.Normalize(here - prev)));
        if (along > MathF.Min(inLength, outLength) * 0.5f) return ownNormal;
        mitred = true;
        return offset;
    }

    /// <summary>Corners in the order the surface wants: start top, end top, end bottom, start bottom.</summary>
    private static void DrawSegment(IDrawSurface surface, Vector2 a, Vector2 b, Vector2 startEdge, Vector2 endEdge, float u0, float u1,
        TextureId textureId, Color color)
    {
        Span<Vector2> corners = [a + startEdge, b + endEdge, b - endEdge, a - startEdge];
        if (textureId.IsNone)
        {
            surface.FillConvexPolygon(corners, color);
            return;
        }
        Span<Vector2> uvs = [new(u0, 0f), new(u1, 0f), new(u1, 1f), new(u0, 1f)];
        surface.TexturedQuad(textureId, corners, uvs, color);
    }

    private void DrawPoints(IDrawSurface surface, in Matrix3x2 m, TextureId textureId, Color color)
    {
        var half = WidthPixels * 0.5f;
        Span<Vector2> uvs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < Points.Count; i++)
        {
            var p = At(i, m);
            if (textureId.IsNone)
            {
                surface.FillCircle(p, half, color);
                continue;
            }
            corners[0] = p + new Vector2(-half, -half);
            corners[1] = p + new Vector2(half, -half);
            corners[2] = p + new Vector2(half, half);
            corners[3] = p + new Vector2(-half, half);
            surface.TexturedQuad(textureId, corners, uvs, color);
        }
    }

    private float SpanInRepeats(float lengthPixels)
    {
        var repeat = RepeatLengthPixels;
        return repeat > 0f ? lengthPixels / repeat : 1f;
    }

    /// <summary>Half the width along the side of a→b that is up on the canvas for a segment running right.</summary>
    private Vector2 HalfNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-6f) return new Vector2(0f, -WidthPixels * 0.5f);
        return new Vector2(d.Y, -d.X) / length * (WidthPixels * 0.5f);
    }

    private Vector2 At(int index, in Matrix3x2 m)
    {
        var p = Points[index];
        return Vector2.Transform(new Vector2(p.X, p.Y), m);
    }
}
