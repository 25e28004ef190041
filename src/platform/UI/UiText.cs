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
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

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

    protected internal override void Draw(UiPainter painter)
    {
        if (Text.Length == 0) return;
        var rect = painter.Rect;
        var measurer = painter.Measurer;
        var lines = LinesFor(rect.Width, measurer);
        var lineHeight = LineHeight(measurer);
        var align = Alignment.ToFraction();
        var top = rect.Y + (rect.Height - lines.Count * lineHeight) * align.Y;
        for (var i = 0; i < lines.Count; i++)
        {
            var width = measurer.Measure(lines[i], FontSize, Weight).X;
            var at = new Vector2(rect.X + (rect.Width - width) * align.X, top + i * lineHeight);
            DrawLine(painter, lines[i], at);
        }
    }

    private void DrawLine(UiPainter painter, string line, Vector2 at)
    {
        if (Effect == UiTextEffect.Outline)
            foreach (var direction in OutlineDirections)
                painter.Text(line, at + direction * EffectDistance, FontSize, EffectColor, Weight);
        if (Effect == UiTextEffect.Shadow)
            painter.Text(line, at + new Vector2(EffectDistance), FontSize, EffectColor, Weight);
        painter.Text(line, at, FontSize, Color, Weight);
    }

    private List<string> LinesFor(float width, ITextMeasurer measurer) =>
        WordWrap ? TextWrapper.Wrap(Text, width, FontSize, Weight, measurer) : Text.Split('\n').ToList();

    private float LineHeight(ITextMeasurer measurer) => measurer.Measure("Ag", FontSize, Weight).Y * LineSpacing;

    private ITextMeasurer CurrentMeasurer() => Engine.GetSystem<UiSystem>()?.TextMeasurer ?? ProportionalTextMeasurer.Instance;
}
