using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// Text placed in the world: <see cref="Size"/> is the line height in world units (times the object's y
/// scale), the text is centred vertically on the object's position and aligned horizontally by
/// <see cref="Alignment"/>. Text stays upright; the object's rotation does not turn it.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private string? _measuredText;
    private float _measuredPixels;
    private FontWeight _measuredWeight;
    private Vector2 _measuredSize;

    public string Text { get; set; } = "";

    /// <summary>Line height in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Color TextColor { get; set; } = Color.White;
    public FontWeight Weight { get; set; } = FontWeight.Bold;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Outline thickness in world units, drawn behind the text in <see cref="OutlineColor"/>; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(30, 30, 40);

    /// <summary>Offset of a drop shadow in world units (y up); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 110);

    protected internal override void Draw(IDrawSurface surface, in RenderContext context)
    {
        if (Text.Length == 0) return;
        var m = context.LocalToCanvas;
        var yScale = new Vector2(m.M21, m.M22).Length();
        var pixels = Size * yScale;
        if (pixels <= 0f) return;
        var size = Measure(surface, pixels);
        var anchor = m.Translation;
        var x = Alignment switch
        {
            TextAlignment.Left => anchor.X,
            TextAlignment.Right => anchor.X - size.X,
            _ => anchor.X - size.X * 0.5f,
        };
        var topLeft = new Vector2(x, anchor.Y - size.Y * 0.5f);
        var ppu = context.PixelsPerUnit;

        if (ShadowOffset != Vector2.Zero)
            surface.Text(Text, topLeft + new Vector2(ShadowOffset.X, -ShadowOffset.Y) * ppu, pixels, ShadowColor.Multiply(context.Tint), Weight);
        if (OutlineWidth > 0f)
        {
            var o = OutlineWidth * ppu;
            var outline = OutlineColor.Multiply(context.Tint);
            // Eight offsets around the glyphs read as an even outline at the sizes the game uses.
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                surface.Text(Text, topLeft + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o, pixels, outline, Weight);
            }
        }
        surface.Text(Text, topLeft, pixels, TextColor.Multiply(context.Tint), Weight);
    }

    /// <summary>Measuring can be costly for the host, so the last result is kept until the text, size or weight changes.</summary>
    private Vector2 Measure(IDrawSurface surface, float pixels)
    {
        if (ReferenceEquals(_measuredText, Text) && _measuredPixels == pixels && _measuredWeight == Weight) return _measuredSize;
        _measuredSize = surface.MeasureText(Text, pixels, Weight);
        _measuredText = Text;
        _measuredPixels = pixels;
        _measuredWeight = Weight;
        return _measuredSize;
    }
}
