using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// Text inside its rectangle: aligned by <see cref="Alignment"/>, wrapped between words to the rectangle's
/// width when <see cref="WordWrap"/> is set, in the game's type family at <see cref="Weight"/>, with an
/// optional outline or drop shadow. <see cref="FontSize"/> is in canvas pixels (one line's height).
/// Text is measured by the UI system's measurer: the drawing surface's fonts once a frame has been drawn,
/// fixed proportional metrics before.
/// </summary>
public sealed class UiText : UiGraphic, IPreferredSize
{
    private (string, Vector2, float, float) _fitKey;
    private float _fitSize;
    private (string? Text, float Width, float Size, FontWeight Weight, bool Wrap, ITextMeasurer? Measurer) _linesKey;
    private List<string> _lines = [];

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40f;
    public FontWeight Weight { get; set; } = FontWeight.Regular;
    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleCenter;
    public bool WordWrap { get; set; } = true;

    /// <summary>Line height as a multiple of the measured height of one line.</summary>
    public float LineSpacing { get; set; } = 1f;

    public UiTextEffect Effect { get; set; } = UiTextEffect.None;
    public Color EffectColor { get; set; } = new(40, 30, 45);

    /// <summary>Offset of the outline or shadow copies, in canvas pixels.</summary>
    public float EffectDistance { get; set; } = 3f;

    public Vector2 PreferredSize
    {
        get
        {
            var measurer = CurrentMeasurer();
            var lines = Text.Split('\n');
            var width = lines.Max(l => measurer.Measure(l, FontSize, Weight).X);
            return new Vector2(width, lines.Length * LineHeight(measurer));
        }
    }

    /// <summary>The lines as they would be drawn into a rectangle <paramref name="width"/> pixels wide.</summary>
    public IReadOnlyList<string> LinesFor(float width) => LinesFor(width, CurrentMeasurer());

    /// <summary>
    /// The size the text is drawn at in a rectangle of <paramref name="rectSize"/>: <see cref="FontSize"/> times the
    /// UI's <see cref="UiSystem.TextScale"/>, brought back down (never below <see cref="FontSize"/>) until every line
    /// fits the rectangle, so larger text never spills out of its layout.
    /// </summary>
    public float DrawnSize(Vector2 rectSize, ITextMeasurer measurer)
    {
        var scale = Engine.GetSystem<UiSystem>()?.TextScale ?? 1f;
        if (scale <= 1f) return FontSize;
        var key = (Text, rectSize, scale, FontSize);
        if (key == _fitKey) return _fitSize;
        var size = FontSize * scale;
        while (size > FontSize && !Fits(rectSize, size, measurer)) size = MathF.Max(FontSize, size * 0.96f);
        _fitKey = key;
        _fitSize = size;
        return size;
    }

    protected internal override void Draw(UiPainter painter)
    {
        if (Text.Length == 0) return;
        var rect = painter.Rect;
        var measurer = painter.Measurer;
        var size = DrawnSize(new Vector2(rect.Width, rect.Height), measurer);
        var lines = DrawnLines(rect.Width, measurer, size);
        var lineHeight = LineHeight(measurer, size);
        var align = Alignment.ToFraction();
        var top = rect.Y + (rect.Height - lines.Count * lineHeight) * align.Y;
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measurer.Measure(lines[i], size, Weight).X;
            var at = new Vector2(rect.X + (rect.Width - width) * align.X, top + i * lineHeight);
            DrawLine(painter, lines[i], at, size);
        }
    }

    private bool Fits(Vector2 rectSize, float size, ITextMeasurer measurer)
    {
        var lines = LinesFor(rectSize.X, measurer, size);
        return lines.Count * LineHeight(measurer, size) <= rectSize.Y + 0.5f && lines.All(l => measurer.Measure(l, size, Weight).X <= rectSize.X + 0.5f);
    }

    private void DrawLine(UiPainter painter, string line, Vector2 at, float size)
    {
        if (Effect == UiTextEffect.Outline)
            painter.TextOutline(line, at, size, EffectDistance, EffectColor, Weight);
        if (Effect == UiTextEffect.Shadow)
            painter.Text(line, at + new Vector2(EffectDistance), size, EffectColor, Weight);
        painter.Text(line, at, size, Color, Weight);
    }

    /// <summary>The lines drawn, kept from the last frame while nothing they depend on changed, so a frame makes none.</summary>
    private List<string> DrawnLines(float width, ITextMeasurer measurer, float size)
    {
        var key = (Text, width, size, Weight, WordWrap, measurer);
        if (_linesKey == key) return _lines;
        _lines = LinesFor(width, measurer, size);
        _linesKey = key;
        return _lines;
    }

    private List<string> LinesFor(float width, ITextMeasurer measurer, float? size = null) =>
        WordWrap ? TextWrapper.Wrap(Text, width, size ?? FontSize, Weight, measurer) : Text.Split('\n').ToList();

    private float LineHeight(ITextMeasurer measurer, float? size = null) => measurer.Measure("Ag", size ?? FontSize, Weight).Y * LineSpacing;

    private ITextMeasurer CurrentMeasurer() => Engine.GetSystem<UiSystem>()?.TextMeasurer ?? ProportionalTextMeasurer.Instance;
}
