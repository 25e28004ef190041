/*
 * Checks which renderers are drawn and in what order. Add makes unit squares whose red channel
 * carries the expected position, the engine renders to a recording surface, and the reds read back
 * from the rectangles show the order. The other cases cover renderers that must be left out, a
 * refused layer name and a scene without a camera.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Renderers_draw_by_layer_then_order_then_farther_z_first_then_scene_order()
    {
        using var scene = new RenderScene();
        // Created in a scrambled order; the colour's red channel names the expected position.
        Add(scene, 6, SortingLayers.Foreground, 0, 0f);
        Add(scene, 3, SortingLayers.Default, 5, 0f);
        Add(scene, 1, SortingLayers.Default, 0, 2f);
        Add(scene, 2, SortingLayers.Default, 0, 0f);
        // Order 99 in the background still draws first, and order -3 in People still follows order
        // 5 in Default: the layer decides before the order does. Squares 3 and 4 tie on layer,
        // order and z, so scene order ranks them.
        Add(scene, 0, SortingLayers.Background, 99, 0f);
        Add(scene, 4, SortingLayers.Default, 5, 0f);
        Add(scene, 5, SortingLayers.People, -3, 0f);
        var surface = new RecordingSurface();

        scene.Engine.Render(surface);

        var reds = surface.Commands.Where(c => c.Kind == "rect").Select(c => (int)c.Color.R).ToArray();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], reds);
        Assert.Equal("clear", surface.Commands[0].Kind);
        Assert.Equal(scene.Camera.BackgroundColor, surface.Commands[0].Color);
    }

    [Fact]
    public void Hidden_disabled_and_inactive_renderers_are_not_drawn_and_children_follow_scene_order()
    {
        using var scene = new RenderScene();
        var parent = Add(scene, 0, SortingLayers.Default, 0, 0f);
        var child = Add(scene, 1, SortingLayers.Default, 0, 0f);
        // Squares 0, 1 and 2 tie on layer, order and z, which leaves only their place in the
        // scene, child after parent, to rank them.
        child.SceneObject.SetParent(parent.SceneObject);
        Add(scene, 50, SortingLayers.Default, 0, 0f).Visible = false;
        Add(scene, 51, SortingLayers.Default, 0, 0f).Enabled = false;
        Add(scene, 52, SortingLayers.Default, 0, 0f).SceneObject.SetActive(false);
        Add(scene, 2, SortingLayers.Default, 0, 0f);
        var surface = new RecordingSurface();

        scene.Engine.Render(surface);

        var reds = surface.Commands.Where(c => c.Kind == "rect").Select(c => (int)c.Color.R).ToArray();
        Assert.Equal([0, 1, 2], reds);
        // The count covers drawn renderers only: three of the six.
        Assert.Equal(3, scene.Renderer.DrawnRendererCount);
    }

    [Fact]
    public void An_unknown_sorting_layer_is_refused()
    {
        using var scene = new RenderScene();
        var renderer = scene.Object("r").AddComponent<SpriteRenderer>();

        Assert.Throws<ArgumentException>(() => renderer.SortingLayerName = "Midground");
        // The setter throws before it changes anything, so the earlier layer stays in force.
        Assert.Equal(SortingLayers.Default, renderer.SortingLayerName);
    }

    [Fact]
    public void Without_a_camera_the_canvas_is_only_cleared()
    {
        using var engine = new Engine();
        // Built by hand instead of through the render scene, which comes with a camera.
        engine.AddSystem(new RenderSystem(engine));
        engine.CreateObject("r").AddComponent<SpriteRenderer>().Sprite = Sprite.Rectangle("r", Vector2.One, Color.White);
        var surface = new RecordingSurface();

        engine.Render(surface);

        Assert.Equal(["clear"], surface.Commands.Select(c => c.Kind));
    }

    /// <summary>
    /// The red value doubles as the object's name and as its mark in the recorded colour. It is
    /// cast to a byte, so keep it between 0 and 255 for it to read back unchanged.
    /// </summary>
    private static SpriteRenderer Add(RenderScene scene, int red, string layer, int order, float z)
    {
        var renderer = scene.Object($"r{red}", z: z).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Rectangle("square", Vector2.One, new Color((byte)red, 0, 0));
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }
}
