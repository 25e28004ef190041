using System.Numerics;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiRectTests
{
    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta -> rect inside a 1000 x 2000 parent at (100, 50)
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 50f, 1000f, 2000f)] // stretch, no insets
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 120f, 80f, 960f, 1940f)] // stretch less a margin
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 200f, 100f, 110f, 70f, 200f, 100f)] // top-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 200f, 100f, 890f, 1930f, 200f, 100f)] // bottom-right corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 500f, 1000f, 200f, 100f)] // centred
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 200f, 100f, 600f, 950f, 200f, 100f)] // pivot bottom-left at the centre
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 300f, 100f, 1750f, 1000f, 300f)] // bottom strip
    public void Rect_follows_anchors_pivot_position_and_size(float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var rect = new UiRect
        {
            AnchorMin = new(minX, minY),
            AnchorMax = new(maxX, maxY),
            Pivot = new(pivotX, pivotY),
            AnchoredPosition = new(posX, posY),
            SizeDelta = new(sizeX, sizeY),
        };
        var r = rect.RectIn(new(100f, 50f, 1000f, 2000f));
        Assert.Equal(new Platform.Drawing.RectF(x, y, w, h), r);
    }

    [Fact]
    public void Stretch_with_insets_leaves_those_margins_for_any_pivot()
    {
        var rect = new UiRect { Pivot = new(0.2f, 0.9f) }.Stretch(left: 10, top: 20, right: 30, bottom: 40);
        Assert.Equal(new Platform.Drawing.RectF(10f, 20f, 1040f, 1860f), rect.RectIn(new(0f, 0f, 1080f, 1920f)));
    }

    [Fact]
    public void Nested_rects_are_placed_in_their_parents_and_the_canvas_fills_the_reference_size()
    {
        using var scene = new UiScene();
        var panel = scene.Engine.CreateObject("panel", scene.Canvas);
        panel.AddComponent<UiRect>().Stretch(100, 200, 100, 200);
        var child = scene.Box("child", panel, new(50, 60), new(300, 100));
        scene.Ui.Layout();
        Assert.Equal(new Platform.Drawing.RectF(0, 0, 1080, 1920), scene.Canvas.GetComponent<UiRect>()!.Rect);
        Assert.Equal(new Platform.Drawing.RectF(150, 260, 300, 100), child.GetComponent<UiRect>()!.Rect);
    }

    [Theory]
    // scale, rotation (deg), probe point, hit?  The box is 400 x 200 centred at (540, 960).
    [InlineData(1f, 0f, 720f, 960f, true)]
    [InlineData(0.5f, 0f, 720f, 960f, false)] // shrunk about its centre, the right end no longer reaches
    [InlineData(0.5f, 0f, 630f, 960f, true)]
    [InlineData(1f, 90f, 720f, 960f, false)] // turned upright: the old right end is empty
    [InlineData(1f, 90f, 540f, 1140f, true)] // ... and it now reaches down
    [InlineData(0f, 0f, 540f, 960f, false)] // popped to nothing, it takes no pointer
    public void Local_scale_and_rotation_turn_the_rect_about_its_pivot_for_hit_tests(float scale, float degrees, float px, float py, bool hit)
    {
        using var scene = new UiScene();
        var box = scene.Engine.CreateObject("box", scene.Canvas);
        box.AddComponent<UiRect>().Place(new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 200));
        box.AddComponent<UiImage>();
        box.Transform.LocalScale = new Vector3(scale, scale, 1f);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        scene.Ui.Layout();
        Assert.Equal(hit, scene.Ui.HitTest(new(px, py)) == box);
    }
}
