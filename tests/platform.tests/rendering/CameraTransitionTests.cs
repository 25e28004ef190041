/*
 * Checks the camera's covering transition: closing on exit, opening on enter, and the single event
 * at the end of each. The cases start a transition, tick in quarter seconds, and read the open
 * fraction, the state, the event count or the recorded draw commands. The exit case runs with game
 * time stopped, so its progress can come only from real time.
 */
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Tests.Rendering;

public class CameraTransitionTests
{
    /// <summary>
    /// A quarter is exact in binary, so four frames add up to precisely one second and the end
    /// falls on a known tick.
    /// </summary>
    private const double Frame = 0.25;

    [Fact]
    public void Exit_runs_on_real_time_at_time_scale_zero_and_reports_its_end_exactly_once()
    {
        using var scene = new RenderScene();
        var transition = scene.Camera.SceneObject.AddComponent<CameraTransition>();
        var ended = 0;
        transition.ExitEnded += () => ended++;
        scene.Engine.Time.TimeScale = 0f;
        scene.Tick(Frame);

        transition.PlayExit(1f);
        // Instants 0.25, 0.5, 0.75, 1.0, 1.25, 1.5 s of real time.
        float[] open = [0.9375f, 0.5f, 0.0625f, 0f, 0f, 0f];
        // The event comes on the fourth tick, at 4 × 0.25 = 1 s, and the count then stays at one.
        // The open fractions fit a cubic ease in and out: after a quarter of the time 4 × 0.25³ =
        // 0.0625 is covered, leaving 0.9375.
        int[] endings = [0, 0, 0, 1, 1, 1];
        for (var i = 0; i < open.Length; i++)
        {
            scene.Tick(Frame);
            Assert.Equal(open[i], transition.OpenFraction, 1e-3f);
            Assert.Equal(endings[i], ended);
        }
        Assert.Equal(CameraTransitionState.Closed, transition.State);
        Assert.False(transition.IsPlaying);
        Assert.Equal(0.0, scene.Engine.Time.Time);
    }

    [Fact]
    public void A_second_exit_request_while_exiting_does_not_restart_it_or_add_a_notification()
    {
        using var scene = new RenderScene();
        var transition = scene.Camera.SceneObject.AddComponent<CameraTransition>();
        var ended = 0;
        transition.ExitEnded += () => ended++;
        scene.Tick(Frame);

        transition.PlayExit(0.5f);
        scene.Tick(Frame);
        // Sent halfway through the first exit. A restart would put the end at 0.75 s, so the count
        // after the next tick would still be 0.
        transition.PlayExit(0.5f);
        scene.Tick(Frame);

        Assert.Equal(1, ended);
    }

    [Fact]
    public void Enter_uncovers_the_scene_from_a_full_cover_through_a_ring_to_nothing_drawn_over_everything()
    {
        using var scene = new RenderScene();
        // A sprite on the foreground layer, so a cover drawn after it lies over the scene's own
        // drawing.
        var topmost = scene.Object("topmost").AddComponent<SpriteRenderer>();
        topmost.Sprite = Sprite.Rectangle("r", new(1f, 1f), Color.Red);
        topmost.SortingLayerName = SortingLayers.Foreground;
        var transition = scene.Camera.SceneObject.AddComponent<CameraTransition>();
        var enterEnded = 0;
        transition.EnterEnded += () => enterEnded++;
        scene.Tick(Frame);
        var surface = new RecordingSurface();

        transition.PlayEnter(1f);
        scene.Engine.Render(surface);
        // Copied to an array, because the same surface is reset and reused for the next picture.
        var closed = surface.Commands.ToArray();
        // Two quarter-second frames bring the one-second transition to its middle.
        scene.Tick(Frame, 2);
        surface.Reset();
        scene.Engine.Render(surface);
        var half = surface.Commands.ToArray();
        scene.Tick(Frame, 2);
        surface.Reset();
        scene.Engine.Render(surface);
        var done = surface.Commands.ToArray();

        Assert.Equal(["clear", "rect", "rect"], closed.Select(c => c.Kind));
        Assert.Equal(transition.CoverColor, closed[^1].Color);
        Assert.Equal("rect", half[1].Kind);
        // Halfway, the second full rectangle has given way to many cover-coloured polygons, the
        // pieces of the ring around the opening.
        Assert.True(half.Skip(2).Count() > 8 && half.Skip(2).All(c => c.Kind == "polygon" && c.Color == transition.CoverColor));
        Assert.Equal(["clear", "rect"], done.Select(c => c.Kind));
        Assert.Equal(1, enterEnded);
        Assert.Equal(CameraTransitionState.Open, transition.State);
    }
}
