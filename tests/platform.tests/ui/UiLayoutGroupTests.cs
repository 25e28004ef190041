/*
 * Checks where layout groups put their children and how they size them. Row builds a 1000 by 300
 * parent at (40, 100) with a group of the chosen type and one child for each given size. A test
 * sets the group's options, calls Layout on the UI system, and compares the children's rectangles,
 * which are in canvas coordinates and so include the parent's offset.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiLayoutGroupTests
{
    private static (UiScene Scene, T Layout, List<UiRect> Children) Row<T>(params Vector2[] sizes) where T : UiLayoutGroup, new()
    {
        var scene = new UiScene();
        var row = scene.Box("row", scene.Canvas, new(40, 100), new(1000, 300));
        var layout = row.AddComponent<T>();
        // Children all start at the parent's corner, so any other place comes from the layout.
        // ToList matters because Select is lazy: without it the objects would not be made here,
        // and would be made again on each pass over the sequence.
        var children = sizes.Select((s, i) => scene.Box($"c{i}", row, Vector2.Zero, s).GetComponent<UiRect>()!).ToList();
        return (scene, layout, children);
    }

    [Fact]
    public void Horizontal_row_places_children_after_the_padding_with_spacing_between()
    {
        var (scene, layout, children) = Row<HorizontalLayout>(new(100, 50), new(200, 80), new(150, 60));
        using (scene)
        {
            layout.Padding = new UiPadding(20, 0, 10, 0);
            layout.Spacing = 30;
            scene.Ui.Layout();
            // The first child starts at 40 + 20 = 60 across and 100 + 10 = 110 down. The next ones
            // follow at 60 + 100 + 30 = 190 and 190 + 200 + 30 = 420.
            Assert.Equal(new RectF(60, 110, 100, 50), children[0].Rect);
            Assert.Equal(new RectF(190, 110, 200, 80), children[1].Rect);
            Assert.Equal(new RectF(420, 110, 150, 60), children[2].Rect);
        }
    }

    [Fact]
    public void Centred_row_shares_the_free_space_on_both_sides_and_centres_each_child_across()
    {
        var (scene, layout, children) = Row<HorizontalLayout>(new(100, 50), new(200, 100));
        using (scene)
        {
            layout.Spacing = 100;
            layout.ChildAlignment = UiAlignment.MiddleCenter;
            scene.Ui.Layout();
            // 400 px of content in 1000: 300 free on each side.
            Assert.Equal(new RectF(340, 225, 100, 50), children[0].Rect);
            // Across the row each child is centred by its own height: 100 + (300 - 100) / 2 = 200
            // here, and 225 for the 50 px child.
            Assert.Equal(new RectF(540, 200, 200, 100), children[1].Rect);
        }
    }

    [Fact]
    public void Controlled_and_expanded_children_split_the_inner_space_and_fill_it_across()
    {
        var (scene, layout, children) = Row<HorizontalLayout>(new(100, 50), new(100, 50));
        using (scene)
        {
            layout.Padding = UiPadding.All(20);
            layout.Spacing = 40;
            layout.ControlChildWidth = layout.ControlChildHeight = true;
            layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = true;
            scene.Ui.Layout();
            // The inner width is 1000 - 2 * 20 = 960; less the spacing of 40 that leaves 920, or
            // 460 for each child. The height is 300 - 2 * 20 = 260.
            Assert.Equal(new RectF(60, 120, 460, 260), children[0].Rect);
            Assert.Equal(new RectF(560, 120, 460, 260), children[1].Rect);
        }
    }

    [Fact]
    public void Vertical_column_skips_inactive_children_and_keeps_positions_once_disabled()
    {
        var (scene, layout, children) = Row<VerticalLayout>(new(100, 50), new(100, 70), new(100, 30));
        using (scene)
        {
            layout.Spacing = 10;
            children[1].SceneObject.SetActive(false);
            scene.Ui.Layout();
            // The skipped child takes neither its height nor a gap: 100 + 50 + 10 = 160. Counted,
            // it would push this one to 240.
            Assert.Equal(new RectF(40, 160, 100, 30), children[2].Rect);

            layout.Enabled = false;
            // Bringing the child back would move the third one if the group still ran, so the
            // unchanged 160 shows that a disabled group leaves positions as they were.
            children[1].SceneObject.SetActive(true);
            scene.Ui.Layout();
            Assert.Equal(new RectF(40, 160, 100, 30), children[2].Rect);
        }
    }

    [Fact]
    public void Text_children_are_sized_to_their_measured_text_when_the_layout_controls_size()
    {
        var (scene, layout, children) = Row<HorizontalLayout>(new Vector2(10, 10));
        using (scene)
        {
            layout.ControlChildWidth = layout.ControlChildHeight = true;
            var text = children[0].AddComponent<UiText>();
            text.Text = "Level 12";
            text.FontSize = 50;
            scene.Ui.Layout();
            // Eight characters at size 50 and 0.54 of the size each make 216 px. The child's own
            // 10 by 10 size is replaced.
            Assert.Equal(new Vector2(8 * 50 * 0.54f, 50), children[0].Rect.Size);
        }
    }
}
