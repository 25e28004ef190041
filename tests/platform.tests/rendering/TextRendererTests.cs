/*
 * Checks what a text component sends to the drawing surface by rendering a small scene into a
 * recording surface and reading back the text calls. Each test builds its own scene, sets the
 * component up, calls Render once, and only then inspects the surface. Expected places are worked
 * out in canvas coordinates from the world anchor.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Tests.Rendering;

public class TextRendererTests
{
    [Theory]
    // alignment, expected left edge offset from the anchor in multiples of the measured width
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, -0.5f)]
    [InlineData(TextAlignment.Right, -1f)]
    public void Text_is_sized_in_world_units_aligned_on_its_anchor_and_centred_vertically(TextAlignment alignment, float widths)
    {
        using var scene = new RenderScene();
        var text = scene.Object("label", 1f, 2f).AddComponent<TextRenderer>();
        text.Text = "Level 12";
        text.Size = 0.5f;
        text.Alignment = alignment;
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var drawn = Assert.Single(surface.OfKind("text"));
        var pixels = 0.5f * RenderScene.PixelsPerUnit;
        var measured = surface.MeasureText("Level 12", pixels, text.Weight);
        var anchor = RenderScene.Canvas(1f, 2f);
        Assert.Equal(pixels, drawn.Size, 1e-3f);
        // The recorded point is the left edge, so the anchor shifts by a fraction of the measured
        // width: -0.5 for centred text, -1 for right-aligned.
        Assert.Equal(anchor.X + widths * measured.X, drawn.Points[0].X, 1e-2f);
        Assert.Equal(anchor.Y - measured.Y / 2f, drawn.Points[0].Y, 1e-2f);
    }

    [Fact]
    public void Shadow_and_outline_are_drawn_before_the_text_itself()
    {
        using var scene = new RenderScene();
        var text = scene.Object("label").AddComponent<TextRenderer>();
        text.Text = "Win";
        text.TextColor = Color.White;
        text.OutlineWidth = 0.02f;
        text.ShadowOffset = new Vector2(0.05f, -0.05f);
        var surface = new GeometrySurface();

        scene.Engine.Render(surface);

        var colors = surface.OfKind("text").Select(t => t.Color).ToArray();
        // Ten calls are one shadow, eight outline copies at indices 1 to 8, and the text last, so
        // it covers the others.
        Assert.Equal(10, colors.Length);
        Assert.Equal(text.ShadowColor, colors[0]);
        Assert.All(colors[1..9], c => Assert.Equal(text.OutlineColor, c));
        Assert.Equal(Color.White, colors[^1]);
    }
}
