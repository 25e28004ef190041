/*
 * Drives a vertical scroll view with simulated drags and checks where its content comes to rest,
 * how fast it moves, and what is clicked or drawn. Each test gets a fresh scene from one factory
 * with a fixed viewport, choosing only the content height and the movement type. It then drags or
 * steps the simulation and reads the state back. Y grows downwards, so scrolling towards the end
 * of the content makes its anchored Y and the velocity negative.
 */
using System.Numerics;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiScrollViewTests
{
    /// <summary>
    /// The viewport covers x 240 to 840 and y 500 to 1300 on the canvas, so the content can travel
    /// its own height less 800. The caller disposes the scene.
    /// </summary>
    private static (UiScene Scene, UiScrollView View, UiRect Content) Make(float contentHeight, UiScrollMovement movement)
    {
        var scene = new UiScene();
        var viewport = scene.Box("viewport", scene.Canvas, new(240, 500), new(600, 800));
        viewport.AddComponent<UiImage>();
        var content = scene.Box("content", viewport, Vector2.Zero, new(600, contentHeight));
        content.AddComponent<UiImage>();
        var view = viewport.AddComponent<UiScrollView>(v =>
        {
            v.Horizontal = false;
            v.MovementType = movement;
        });
        view.Content = content.GetComponent<UiRect>();
        return (scene, view, view.Content!);
    }

    [Fact]
    public void A_fling_glides_on_with_falling_speed_and_comes_to_rest()
    {
        var (scene, view, content) = Make(3000, UiScrollMovement.Elastic);
        using (scene)
        {
            // The pointer goes up 300 px in 3 frames, 100 px a frame, and lets go at the end,
            // which leaves the view with speed to glide on.
            scene.Drag(new(500, 1200), new(500, 900), frames: 3);
            var releasedAt = content.AnchoredPosition.Y;
            // Negated so that an upward fling reads as a positive speed.
            var releaseSpeed = -view.Velocity.Y;
            Assert.InRange(releaseSpeed, 1500f, 6000f);

            var positions = new List<float> { releasedAt };
            var speeds = new List<float> { releaseSpeed };
            for (var i = 0; i < 10; i++)
            {
                scene.Simulation.StepSeconds(0.5);
                positions.Add(content.AnchoredPosition.Y);
                speeds.Add(-view.Velocity.Y);
            }
            for (var i = 1; i < positions.Count; i++)
            {
                Assert.True(positions[i] <= positions[i - 1], "the content keeps moving the way it was flung");
                // Equal speeds pass only at zero, since a view at rest cannot get any slower.
                Assert.True(speeds[i] < speeds[i - 1] || speeds[i] == 0f, "the glide slows down");
            }
            Assert.Equal(0f, speeds[^1]);
            Assert.InRange(releasedAt - positions[^1], 500f, 3000f);
            // Thirty more frames must leave the position exactly unchanged, which rules out a slow
            // creep after the speed reads zero.
            scene.Simulation.Step(30);
            Assert.Equal(positions[^1], content.AnchoredPosition.Y);
        }
    }

    [Fact]
    public void A_clamped_view_stops_the_glide_exactly_at_the_end_of_the_content()
    {
        var (scene, view, content) = Make(1200, UiScrollMovement.Clamped);
        using (scene)
        {
            scene.Drag(new(500, 1200), new(500, 900), frames: 3);
            scene.Simulation.StepSeconds(2);
            // Content of 1200 in a viewport of 800 has 400 px of travel, and the fling would carry
            // it further.
            Assert.Equal(-400f, content.AnchoredPosition.Y, 3);
            Assert.Equal(Vector2.Zero, view.Velocity);
            Assert.Equal(1f, view.NormalizedPosition.Y, 3);
        }
    }

    [Fact]
    public void An_elastic_view_gives_way_less_than_the_pull_past_its_top_and_springs_back_on_release()
    {
        var (scene, view, content) = Make(3000, UiScrollMovement.Elastic);
        using (scene)
        {
            // The content starts at its top, so pulling down 300 px goes past the edge at once.
            // The pointer stays down so that the stretched position can be read before release.
            scene.Drag(new(500, 600), new(500, 900), frames: 3, release: false);
            var pulled = content.AnchoredPosition.Y;
            // Under 300 shows resistance to the pull, and at least 20 shows that the content gives
            // way at all.
            Assert.InRange(pulled, 20f, 299f);
            scene.Simulation.PointerUp();
            scene.Simulation.StepSeconds(1);
            Assert.Equal(0f, content.AnchoredPosition.Y, 3);
            Assert.Equal(Vector2.Zero, view.Velocity);
        }
    }

    [Fact]
    public void Normalized_position_moves_the_content_through_its_travel()
    {
        var (scene, view, content) = Make(2000, UiScrollMovement.Elastic);
        using (scene)
        {
            scene.Simulation.Step();
            view.NormalizedPosition = new Vector2(0f, 0.25f);
            // The travel is 2000 - 800 = 1200 px, and a quarter of it is 300 px upwards.
            Assert.Equal(-300f, content.AnchoredPosition.Y, 3);
            Assert.Equal(0.25f, view.NormalizedPosition.Y, 3);
        }
    }

    [Fact]
    public void Dragging_the_content_over_a_button_scrolls_without_clicking_and_tells_every_drag_listener()
    {
        var (scene, view, content) = Make(3000, UiScrollMovement.Elastic);
        using (scene)
        {
            var clicks = new List<string>();
            scene.Button("cell", content.SceneObject, new(100, 600), new(400, 200), clicks);
            // The probe sits on the same object as the view, so both must hear of the drag;
            // neither may use it up.
            var probe = view.SceneObject.AddComponent<DragProbe>();
            var events = new List<string>();
            view.OnBeginDragEvent.AddListener(() => events.Add("begin"));
            view.OnEndDragEvent.AddListener(() => events.Add("end"));

            // The button covers y 1100 to 1300 on the canvas, so the press lands on it. It moves
            // up with the content and is still under the pointer at release, so only the drag
            // itself can prevent the click.
            scene.Drag(new(500, 1200), new(500, 1100), frames: 4);
            Assert.Empty(clicks);
            Assert.Equal(["begin", "end"], events);
            Assert.Equal(["begin", "end"], probe.Events);
            Assert.False(view.IsDragging);
        }
    }

    [Fact]
    public void Content_is_drawn_inside_the_viewport_clip_and_takes_no_pointer_outside_it()
    {
        var (scene, _, content) = Make(3000, UiScrollMovement.Elastic);
        using (scene)
        {
            var clicks = new List<string>();
            scene.Button("below the fold", content.SceneObject, new(100, 900), new(400, 200), clicks);
            var surface = new ClipJournalSurface();
            scene.Simulation.Surface = surface;
            scene.Simulation.Step();
            // The viewport's own image comes before the clip is pushed, and its children come
            // between push and pop. The button at 500 + 900 = 1400 is still sent to the surface
            // though the viewport ends at 1300, so hiding it is left to the clip.
            Assert.Equal(["rect 500", "push 240,500,600,800", "rect 500", "rect 1400", "pop"], surface.Journal);

            scene.Click(new(400, 1450)); // the button lies there, but outside the viewport
            Assert.Empty(clicks);
        }
    }

    private sealed class DragProbe : Component, IBeginDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();
        public void OnBeginDrag(UiPointerEvent pointer) => Events.Add("begin");
        public void OnEndDrag(UiPointerEvent pointer) => Events.Add("end");
    }
}
