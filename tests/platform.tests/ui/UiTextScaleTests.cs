/*
 * Checks how the scene's text scale enlarges a label: up to the scaled size where the box has
 * room, and never below the label's own 40 px. One test compares known sizes, and the other lays
 * the grown text out again with the same measurer to prove that it fits. The box is handed to the
 * size calculation directly, so the 100 by 100 rect that each label is created with is not the one
 * under test.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiTextScaleTests
{
    private static readonly ProportionalTextMeasurer Measurer = ProportionalTextMeasurer.Instance;

    private static UiText Label(UiScene scene, string text, bool wrap)
    {
        var o = scene.Box("label", scene.Canvas, Vector2.Zero, new Vector2(100, 100));
        return o.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = 40f;
            t.WordWrap = wrap;
        });
    }

    public static TheoryData<string, bool, float, float, float, float> Cases() => new()
    {
        // text, wraps, box width, box height, scale, drawn size
        { "OK", false, 400f, 200f, 1.5f, 60f },
        { "OK", false, 400f, 200f, 1.25f, 50f },
        { "OK", false, 400f, 200f, 1f, 40f },
        // 14 letters at 40 px take 14 * 40 * 0.54 = 302.4 px: no room to grow in a box of that width.
        { "A snug label!!", false, 303f, 200f, 1.5f, 40f },
        { "A snug label!!", false, 200f, 200f, 1.5f, 40f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_text_grows_by_the_scale_where_its_box_has_room_and_never_below_its_own_size(string text, bool wrap, float width, float height, float scale, float drawn)
    {
        using var scene = new UiScene();
        scene.Ui.TextScale = scale;
        // The half pixel of tolerance lets the snug label grow a little: 303 / (14 * 0.54) is
        // about 40.08.
        Assert.Equal(drawn, Label(scene, text, wrap).DrawnSize(new Vector2(width, height), Measurer), 0.5f);
    }

    [Theory]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    public void A_grown_text_still_fits_its_box_line_by_line(float scale)
    {
        using var scene = new UiScene();
        scene.Ui.TextScale = scale;
        var texts = new[] { "Play", "Drag the hook to the glowing ring", "Hold anywhere to send them down", "LEVEL 12", "A\nB\nC" };
        var boxes = new[] { new Vector2(200, 60), new Vector2(500, 120), new Vector2(900, 70), new Vector2(300, 300) };
        foreach (var text in texts)
            foreach (var wrap in new[] { false, true })
                foreach (var box in boxes)
                {
                    var label = Label(scene, text, wrap);
                    var size = label.DrawnSize(box, Measurer);
                    // The extra 0.01 only absorbs float rounding in the product.
                    Assert.InRange(size, 40f, 40f * scale + 0.01f);
                    // A text that stayed at its own size may overflow, because it is never shrunk.
                    // Unwrapped, "Hold anywhere to send them down" takes 31 * 40 * 0.54 = 669.6 px
                    // and cannot fit a box 500 wide.
                    if (size <= 40f) continue;
                    // Wrapping has to use the grown size, since larger letters can push a word
                    // onto another line and so add height.
                    var lines = wrap ? TextWrapper.Wrap(text, box.X, size, FontWeight.Regular, Measurer) : text.Split('\n').ToList();
                    Assert.True(lines.Count * Measurer.Measure("Ag", size, FontWeight.Regular).Y <= box.Y + 0.5f, $"'{text}' at {size} is taller than {box}");
                    Assert.All(lines, l => Assert.True(Measurer.Measure(l, size, FontWeight.Regular).X <= box.X + 0.5f, $"'{l}' at {size} is wider than {box}"));
                }
    }
}
