/*
 * Checks what UI images ask the drawing surface to do. Make puts one 400 by 100 box at (100, 200)
 * and swaps the scene's surface for one that journals its calls as short strings. A test adds an
 * image component, steps the simulation to render a frame, then compares the journal, so both the
 * kind of shape and the drawing order can be pinned. The raw image tests also follow a texture
 * from its pixels to its deletion.
 */
using Lifeline.Platform.Tweening;
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiImageTests
{
    private static (UiScene Scene, SceneObject Box, ClipJournalSurface Surface) Make()
    {
        var scene = new UiScene();
        var box = scene.Box("bar", scene.Canvas, new(100, 200), new(400, 100));
        var surface = new ClipJournalSurface();
        // The swap has to come before the first Step, or the frame would be recorded on the
        // scene's default surface and the journal would miss it.
        scene.Simulation.Surface = surface;
        return (scene, box, surface);
    }

    [Fact]
    public void Horizontal_fill_clips_the_shape_to_the_filled_share_from_the_left()
    {
        var (scene, box, surface) = Make();
        using (scene)
        {
            var image = box.AddComponent<UiImage>();
            image.Sprite = UiSprite.RoundedRect(20);
            image.FillMethod = UiFillMethod.Horizontal;
            image.FillAmount = 0.25f;
            scene.Simulation.Step();
            // A quarter of the 400 px width gives a clip 100 px wide. The shape is drawn whole
            // inside the clip, so its rounded corners are cut off rather than squeezed into the
            // filled part.
            Assert.Equal(["push 100,200,100,100", "roundrect 200", "pop"], surface.Journal);
        }
    }

    /// <summary>
    /// A full pie takes 64 triangles, so a quarter takes 0.25 * 64 = 16 and an empty one draws
    /// none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 16)]
    [InlineData(1f, 64)]
    public void Radial_fill_draws_a_pie_growing_with_the_fill_amount(float amount, int triangles)
    {
        var (scene, box, surface) = Make();
        using (scene)
        {
            var image = box.AddComponent<UiImage>();
            image.Sprite = UiSprite.Circle();
            image.FillMethod = UiFillMethod.Radial;
            ((IFillAmount)image).FillAmount = amount;
            scene.Simulation.Step();
            Assert.Equal(triangles, surface.Journal.Count(j => j == "triangle"));
        }
    }

    [Theory]
    [InlineData(0f, "ellipse")]
    [InlineData(15f, "polygon")]
    [InlineData(90f, "polygon")]
    public void A_wide_round_image_is_the_surfaces_ellipse_unless_it_is_turned(float degrees, string drawn)
    {
        var (scene, box, surface) = Make();
        using (scene)
        {
            box.AddComponent<UiImage>().Sprite = UiSprite.Circle();
            // Even a turn of 90 degrees, after which the outline is again upright, takes the
            // polygon path; only the unturned image uses the surface's ellipse.
            box.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            scene.Simulation.Step();
            Assert.Equal([drawn], surface.Journal);
        }
    }

    [Theory]
    // An upright panel's shadow (24 soft, 12 down) is one soft shape, reaching five eighths of its softness past the
    // shadow's rectangle, drawn under the panel; a round image's shadow is a soft ellipse.
    [InlineData(false, new[] { "soft roundrect 197", "roundrect 200" })]
    [InlineData(true, new[] { "soft ellipse", "ellipse" })]
    public void An_upright_shadow_is_one_soft_shape_under_the_image(bool round, string[] drawn)
    {
        var (scene, box, surface) = Make();
        using (scene)
        {
            var image = box.AddComponent<UiImage>();
            var shape = round ? UiSprite.Circle() : UiSprite.RoundedRect(36f);
            // The shadow's top is 200 + 12 - 15 = 197, where 15 is five eighths of the softness
            // 24. It is listed first because it has to lie under the image.
            image.Sprite = shape with { ShadowSoftness = 24f, ShadowOffset = new(0f, 12f) };
            scene.Simulation.Step();
            Assert.Equal(drawn, surface.Journal);
        }
    }

    [Fact]
    public void A_turned_panel_is_drawn_as_a_polygon_with_its_shadow_under_it()
    {
        var (scene, box, surface) = Make();
        using (scene)
        {
            box.AddComponent<UiPanel>();
            box.Transform.LocalEulerAngles = new Vector3(0, 0, 15);
            scene.Simulation.Step();
            // The panel and its shadow together make these five polygons, so a change in how the
            // shadow is layered shows up here.
            Assert.Equal(5, surface.Journal.Count);
            Assert.All(surface.Journal, j => Assert.Equal("polygon", j));
        }
    }

    [Fact]
    public void A_raw_image_makes_its_texture_at_render_and_deletes_the_old_one_on_replacement_and_destroy()
    {
        var (scene, box, surface) = Make();
        using (scene)
        {
            var raw = box.AddComponent<UiRawImage>();
            // The array holds four bytes for each pixel: 2 * 1 * 4 = 8. The texture is not read
            // until a frame has been rendered, because that is when it is made.
            raw.SetPixels(2, 1, [255, 0, 0, 255, 0, 255, 0, 255]);
            scene.Simulation.Step();
            // Kept now because the property returns the new texture once the pixels are replaced.
            var first = raw.Texture;
            Assert.Contains($"quad {first.Value}", surface.Journal);

            raw.SetPixels(1, 1, [0, 0, 255, 255]);
            scene.Simulation.Step();
            // The first frame's quad is absent, so the journal holds the latest frame only, while
            // Deleted keeps adding up across frames.
            Assert.Equal([$"delete {first.Value}", $"quad {raw.Texture.Value}"], surface.Journal);
            Assert.Equal(new Vector2(1, 1), raw.PreferredSize);

            var second = raw.Texture;
            box.Destroy();
            scene.Simulation.Step();
            Assert.Equal([first.Value, second.Value], surface.Deleted);
        }
    }

    [Fact]
    public void Pixels_that_do_not_fill_the_size_are_refused()
    {
        using var scene = new UiScene();
        var raw = scene.Box("picture", scene.Canvas, Vector2.Zero, new(10, 10)).AddComponent<UiRawImage>();
        // A 2 by 2 picture needs 16 bytes. The call itself throws, before any frame is rendered.
        Assert.Throws<ArgumentException>(() => raw.SetPixels(2, 2, new byte[8]));
    }
}
