using System.Numerics;
using Lifeline.Desktop.Demo;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tests.Rendering;

namespace Lifeline.Desktop.Tests.Demo;

[Collection(ShowcaseTestGroup.Name)]
public class RenderAllocationTests
{
    [Fact]
    public void Rendering_a_busy_scene_allocates_nothing_once_warmed_up()
    {
        using var scene = new RenderScene();
        RenderingShowcase.Build(scene.Engine);
        for (var i = 0; i < 200; i++)
        {
            var o = scene.Object($"obstacle {i}", i % 10 - 5f, i / 10 - 8f, i % 3, i * 7f);
            o.AddComponent<SpriteRenderer>().Sprite = i % 2 == 0
                ? Sprite.RoundedRectangle("slab", new Vector2(0.8f, 0.3f), 0.1f, Color.Black) with { FillBottom = Color.White }
                : Sprite.Circle("dot", 0.3f, Color.Red) with { OutlineWidth = 0.05f };
        }
        // Counted, not stored: the recording list's own growth is not the renderers' doing.
        var surface = new RecordingSurface { Record = false };
        // Long enough for the looping particle systems to reach their steady count.
        for (var i = 0; i < 240; i++) Frame(scene, surface);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) Frame(scene, surface);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(scene.Renderer.DrawnRendererCount > 200);
        // Every obstacle draws: a slab once (its gradient is one shaded polygon), a circle twice (outline and fill).
        Assert.True(surface.CallCount > 300, $"{surface.CallCount} calls");
    }

    private static void Frame(RenderScene scene, RecordingSurface surface)
    {
        scene.Engine.Tick(1.0 / 60.0, default);
        surface.Reset();
        scene.Engine.Render(surface);
    }
}
