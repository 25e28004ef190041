/*
 * Checks which object a pointer reaches and what a press and release then do. The tests lay out
 * overlapping or nested boxes and buttons, click through the headless simulation, and compare a
 * log of button names, where an empty log means that nothing fired. Two questions are kept apart
 * throughout: whether an object stops the pointer, and whether it reacts to it. Other tests cover
 * selection, the pointer-over-UI flag and the drawing of a pressed button.
 */
using System.Numerics;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiPointerRoutingTests
{
    /// <summary>
    /// Lies inside both a 200 px button at (100, 100) and one at (200, 200), the pair used by most
    /// overlap tests. The point (120, 120) lies only in the first.
    /// </summary>
    private static readonly Vector2 Overlap = new(250, 250);

    [Fact]
    public void Click_goes_to_the_later_sibling_where_two_buttons_overlap()
    {
        using var scene = new UiScene();
        var clicks = new List<string>();
        scene.Button("under", scene.Canvas, new(100, 100), new(200, 200), clicks);
        scene.Button("over", scene.Canvas, new(200, 200), new(200, 200), clicks);
        scene.Click(Overlap);
        scene.Click(new(120, 120));
        Assert.Equal(["over", "under"], clicks);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_even_when_made_first()
    {
        using var scene = new UiScene();
        var clicks = new List<string>();
        var popup = scene.AddCanvas("popup", sortOrder: 5);
        scene.Button("popup button", popup, new(200, 200), new(200, 200), clicks);
        scene.Button("page button", scene.Canvas, new(100, 100), new(200, 200), clicks);
        // Has the same sort order as the scene's own canvas and its button covers the same area as
        // the page button, so only the order of creation can decide between them.
        var later = scene.AddCanvas("later, same order", sortOrder: 0);
        scene.Button("later button", later, new(100, 100), new(200, 200), clicks);
        scene.Click(Overlap);
        // Misses the popup, which starts at 200, so the click is settled between the two canvases
        // of equal order.
        scene.Click(new(120, 120));
        Assert.Equal(["popup button", "later button"], clicks);
    }

    [Fact]
    public void A_disabled_button_on_top_swallows_the_click_without_firing()
    {
        using var scene = new UiScene();
        var clicks = new List<string>();
        scene.Button("under", scene.Canvas, new(100, 100), new(200, 200), clicks);
        var over = scene.Button("over", scene.Canvas, new(200, 200), new(200, 200), clicks);
        // The button stays a target for the pointer and only stops reacting, so the click ends
        // here and does not fall through to "under".
        over.Interactable = false;
        scene.Click(Overlap);
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData("non-blocking group")]
    [InlineData("invisible group")]
    [InlineData("inactive object")]
    [InlineData("graphic not a raycast target")]
    public void The_click_passes_through_what_does_not_block_to_the_button_beneath(string how)
    {
        using var scene = new UiScene();
        var clicks = new List<string>();
        scene.Button("under", scene.Canvas, new(100, 100), new(200, 200), clicks);
        // The cover has no graphic, so it blocks nothing itself. It is there to hold a group whose
        // settings reach the button inside it.
        var cover = scene.Box("cover", scene.Canvas, Vector2.Zero, new(1080, 1920));
        var over = scene.Button("over", cover, new(200, 200), new(200, 200), clicks);
        switch (how)
        {
            case "non-blocking group": cover.AddComponent<UiGroup>().BlocksRaycasts = false; break;
            case "invisible group": cover.AddComponent<UiGroup>().Alpha = 0f; break;
            case "inactive object": over.SceneObject.SetActive(false); break;
            // A button is hit through its image, so an image that is no raycast target leaves the
            // button out of reach although it is still drawn.
            default: over.GetComponent<UiImage>()!.RaycastTarget = false; break;
        }
        scene.Click(Overlap);
        Assert.Equal(["under"], clicks);
    }

    [Fact]
    public void A_non_interactable_group_blocks_but_its_buttons_do_not_fire()
    {
        using var scene = new UiScene();
        var clicks = new List<string>();
        scene.Button("under", scene.Canvas, new(100, 100), new(200, 200), clicks);
        var cover = scene.Box("cover", scene.Canvas, Vector2.Zero, new(1080, 1920));
        // Unlike BlocksRaycasts = false, this leaves the group's content in the pointer's way:
        // "over" takes the click, does not fire, and hides "under" from it.
        cover.AddComponent<UiGroup>().Interactable = false;
        scene.Button("over", cover, new(200, 200), new(200, 200), clicks);
        scene.Click(Overlap);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        using var scene = new UiScene();
        var clicks = new List<string>();
        scene.Button("a", scene.Canvas, new(100, 100), new(200, 200), clicks);
        scene.Button("b", scene.Canvas, new(500, 100), new(200, 200), clicks);

        scene.Drag(new(150, 150), new(550, 150), frames: 1); // pressed on a, released on b
        Assert.Empty(clicks);

        scene.Drag(new(150, 150), new(150, 600), frames: 1); // pressed on a, released on nothing
        Assert.Empty(clicks);

        scene.Simulation.PointerDown(new(150, 150));
        scene.Simulation.Step();
        // A move of a few pixels between press and release stays on the button and must not cost
        // the click.
        scene.Simulation.PointerMove(new(152, 153));
        scene.Simulation.Step();
        Assert.Empty(clicks); // nothing before the release
        scene.Simulation.PointerUp();
        scene.Simulation.Step();
        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void A_click_inside_a_child_label_bubbles_to_the_button_and_runs_every_handler_in_order()
    {
        using var scene = new UiScene();
        var log = new List<string>();
        // No click list is passed, so the listeners added below are the button's only ones.
        var button = scene.Button("play", scene.Canvas, new(100, 100), new(300, 120));
        var label = scene.Box("label", button.SceneObject, new(20, 20), new(200, 60));
        label.AddComponent<UiText>().Text = "Play";
        button.OnClick.AddListener(() => log.Add("first"));
        // The exception must neither stop the third handler nor escape from Click, or the test
        // would end before its asserts.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        button.OnClick.AddListener(() => log.Add("third"));
        // The label covers (120, 120) to (320, 180) on the canvas, so this point is on the text
        // and not only on the button.
        scene.Click(new(150, 140));
        Assert.Equal(["first", "third"], log);
        // Selection goes to the button that handled the press, not to the label under the pointer.
        Assert.Equal(button.SceneObject, scene.Ui.SelectedObject);
    }

    [Fact]
    public void The_selected_object_is_the_last_pressed_button_and_pressing_empty_space_clears_it()
    {
        using var scene = new UiScene();
        var first = scene.Button("1", scene.Canvas, new(0, 0), new(100, 100));
        var second = scene.Button("2", scene.Canvas, new(100, 0), new(100, 100));
        scene.Click(new(150, 50));
        Assert.Equal(second.SceneObject, scene.Ui.SelectedObject);
        Assert.Equal(1, scene.Ui.SelectedObject!.Transform.SiblingIndex);
        scene.Click(new(50, 50));
        Assert.Equal(first.SceneObject, scene.Ui.SelectedObject);
        // No button lies here, so the press clears the selection instead of leaving it on the
        // first button.
        scene.Click(new(500, 900));
        Assert.Null(scene.Ui.SelectedObject);
    }

    [Fact]
    public void Pointer_over_ui_answers_from_the_same_hit_test_as_the_widgets()
    {
        using var scene = new UiScene();
        var panel = scene.Box("panel", scene.Canvas, new(100, 100), new(400, 400));
        panel.AddComponent<UiPanel>();
        var hidden = scene.Box("hidden", scene.Canvas, new(600, 100), new(400, 400));
        hidden.AddComponent<UiImage>();
        // The group sits on the same object as the image, so its setting applies to its own object
        // as well as to children.
        hidden.AddComponent<UiGroup>().BlocksRaycasts = false;

        scene.Simulation.PointerMove(new(300, 300));
        // Each move is followed by a step, so the flag is read after a frame has handled the new
        // position.
        scene.Simulation.Step();
        Assert.True(scene.Engine.Input.IsPointerOverUi);
        scene.Simulation.PointerMove(new(800, 300));
        scene.Simulation.Step();
        Assert.False(scene.Engine.Input.IsPointerOverUi);
        scene.Simulation.PointerMove(new(300, 1500));
        scene.Simulation.Step();
        Assert.False(scene.Engine.Input.IsPointerOverUi);
    }

    [Fact]
    public void A_pressed_button_sinks_when_drawn_but_a_release_near_its_top_edge_still_clicks()
    {
        using var scene = new UiScene();
        var clicks = new List<string>();
        var button = scene.Button("play", scene.Canvas, new(100, 100), new(300, 120), clicks);
        button.SinkPixels = 8;
        button.GetComponent<UiImage>()!.EdgeDepth = 10;
        var label = scene.Box("label", button.SceneObject, new(0, 0), new(300, 110));
        label.AddComponent<UiText>().Text = "Play";

        // The press is 2 px below the top edge at 100. Sunk by 8, the button is drawn from 108, so
        // the pointer is then above what is drawn; the click counts only because hit tests use the
        // unsunk rectangle.
        scene.Simulation.PointerDown(new(200, 102));
        // Clearing the surface before each step leaves one text command per frame, which Single
        // relies on.
        scene.Surface.Reset();
        scene.Simulation.Step();
        var pressedLabel = scene.Surface.Commands.Single(c => c.Kind == "text").Position;
        scene.Simulation.PointerUp();
        scene.Surface.Reset();
        scene.Simulation.Step();
        var releasedLabel = scene.Surface.Commands.Single(c => c.Kind == "text").Position;

        Assert.Equal(8f, pressedLabel.Y - releasedLabel.Y, 3);
        Assert.Equal(["play"], clicks);
    }
}
