/*
 * Checks how a text component wraps, aligns, colours, fades and scales its text, and that
 * redrawing unchanged text allocates nothing extra. The factory places a 50 px label at (100, 200)
 * in a new scene, which the test then disposes. Results are read from the scene's recorded draw
 * commands, or from small surfaces that are swapped into the simulation before a step and keep
 * only the latest text call.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Tests.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiTextTests
{
    private static (UiScene Scene, UiText Text) Make(string content, Vector2 size)
    {
        var scene = new UiScene();
        var text = scene.Box("label", scene.Canvas, new(100, 200), size).AddComponent<UiText>();
        text.Text = content;
        text.FontSize = 50;
        return (scene, text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Drawing_the_same_text_again_makes_no_garbage_and_a_changed_text_is_laid_out_anew(bool wrap)
    {
        var (scene, text) = Make("Watch a video to get 50 diamonds\nNo thanks", new(300, 400));
        using (scene)
        {
            var surface = new LastTextSurface();
            scene.Simulation.Surface = surface;
            text.WordWrap = wrap;
            // Two frames run unmeasured, so the first layout and other one-time work stay out of
            // the count.
            scene.Simulation.Step();
            scene.Simulation.Step();

            // A frame with the text drawn against one with nothing to draw: the scene's own frame work cancels out.
            var drawn = AllocatedBy(() => scene.Simulation.Step());
            text.Text = "";
            // The emptied text gets a frame of its own first, so the cost of the change is not
            // counted as part of an idle frame.
            scene.Simulation.Step();
            var empty = AllocatedBy(() => scene.Simulation.Step());
            Assert.Equal(empty, drawn);

            text.Text = "No thanks";
            scene.Simulation.Step();
            Assert.Equal("No thanks", surface.Last);
        }
    }

    /// <summary>
    /// The counter covers only the calling thread, so the frame must do its work there. The caller
    /// creates the delegate before the first reading, so that allocation is not counted.
    /// </summary>
    private static long AllocatedBy(Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class LastTextSurface : SilentSurface
    {
        public string? Last { get; private set; }

        /// <summary>
        /// Keeping a reference allocates nothing, so this override adds no bytes to the measured
        /// frames.
        /// </summary>
        public override void Text(string text, Vector2 topLeft, float size, Color color, FontWeight weight) => Last = text;
    }

    [Fact]
    public void Word_wrap_breaks_between_words_to_fit_the_width_and_keeps_line_breaks()
    {
        var (scene, text) = Make("Watch a video to get 50 diamonds\nNo thanks", new(300, 400));
        using (scene)
        {
            // 27 px a character at 50 px Regular: eleven characters fit in 300 px.
            Assert.Equal(["Watch a", "video to", "get 50", "diamonds", "No thanks"], text.LinesFor(300));
        }
    }

    [Theory]
    [InlineData(UiAlignment.TopLeft, 100f, 200f)]
    [InlineData(UiAlignment.MiddleCenter, 100f + (600f - 108f) / 2f, 200f + 75f)]
    [InlineData(UiAlignment.BottomRight, 100f + 600f - 108f, 200f + 150f)]
    public void Alignment_places_the_line_inside_the_rect(UiAlignment alignment, float x, float y)
    {
        var (scene, text) = Make("WINS", new(600, 200));
        using (scene)
        {
            text.Alignment = alignment;
            scene.Simulation.Step();
            // Single also fails the test if the line is drawn more than once.
            var drawn = scene.Surface.Commands.Single(c => c.Kind == "text");
            Assert.Equal(new Vector2(x, y), drawn.Position);
        }
    }

    [Theory]
    // effect, what is drawn under the fill, whether it sits where the fill does
    [InlineData(UiTextEffect.Outline, "text outline", true)]
    [InlineData(UiTextEffect.Shadow, "text", false)]
    [InlineData(UiTextEffect.None, null, false)]
    public void Legibility_effects_draw_in_the_effect_colour_before_the_fill(UiTextEffect effect, string? under, bool centredOnFill)
    {
        var (scene, text) = Make("LEVEL 3", new(600, 200));
        using (scene)
        {
            text.Effect = effect;
            text.EffectColor = Color.Black;
            text.Color = Color.White;
            text.Weight = FontWeight.Bold;
            scene.Simulation.Step();
            // The prefix catches both "text" and "text outline". Commands are in drawing order, so
            // the last one is the fill and anything before it lies underneath.
            var drawn = scene.Surface.Commands.Where(c => c.Kind.StartsWith("text", StringComparison.Ordinal)).ToList();
            Assert.Equal(under is null ? ["text"] : [under, "text"], drawn.Select(c => c.Kind));
            Assert.Equal(Color.White, drawn[^1].Color);
            if (under is null) return;
            Assert.Equal(Color.Black, drawn[0].Color);
            // An outline shares the fill's position, while a shadow must be offset or the fill
            // would cover it.
            Assert.Equal(centredOnFill, drawn[0].Position == drawn[^1].Position);
        }
    }

    [Fact]
    public void Text_fades_with_its_group_and_scales_with_its_object()
    {
        var (scene, text) = Make("Hi", new(600, 200));
        using (scene)
        {
            var group = text.AddComponent<UiGroup>();
            group.Alpha = 0.5f;
            text.Alignment = UiAlignment.TopLeft;
            text.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            var surface = new SizeProbeSurface();
            scene.Simulation.Surface = surface;
            scene.Simulation.Step();
            // The object's scale reaches the surface as a larger font size: 50 * 2 = 100.
            Assert.Equal(100f, surface.LastSize, 3);
            // Half of 255 is 127.5, which is rounded up to 128.
            Assert.Equal(128, surface.LastColor.A);
        }
    }

    private sealed class SizeProbeSurface : SilentSurface
    {
        public float LastSize { get; private set; }
        public Color LastColor { get; private set; }
        public override void Text(string text, Vector2 topLeft, float size, Color color, FontWeight weight) => (LastSize, LastColor) = (size, color);
    }
}
