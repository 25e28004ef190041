/*
 * Checks how input layers share pointer gestures and the back key with the game beneath. The
 * gesture tests build a scene with one game button, show a Recorder layer and step the simulation;
 * button and recorder write to the same list, so its order shows who received what. A recorder
 * sees only frames that end after its Look is hooked to FrameEnded, so that comes before the
 * clicks. The ordering test drives InputLayers alone, without a scene.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;
using Lifeline.Platform.Tests.UI;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.Input;

public class InputLayersTests
{
    /// <summary>
    /// Lies on the game button and also inside the banner's area, which spans y 200 to 300. The
    /// point (150, 150) used below is on the button but outside the banner.
    /// </summary>
    private static readonly Vector2 Centre = new(250, 250);

    /// <summary>A layer that writes down the pointer phases and back presses it sees.</summary>
    private sealed class Recorder(string name, int order, RectF? area, List<string> seen) : IInputLayer
    {
        public int LayerOrder => order;
        /// <summary>
        /// Null makes the layer modal; a rectangle limits it to gestures that begin inside.
        /// </summary>
        public RectF? CaptureArea => area;

        public void Look(InputLayers layers)
        {
            // Asks for the pointer as this layer is allowed to see it, not the game's view in
            // Engine.Input. The three flags are tested independently, so one frame can add several
            // entries.
            var p = layers.PointerFor(this);
            if (p.WentDown) seen.Add(name + " down");
            if (p.WentUp) seen.Add(name + " up");
            if (p.BackPressed) seen.Add(name + " back");
        }
    }

    /// <summary>
    /// The returned list is the one the button appends its name to when clicked. The caller
    /// disposes the scene.
    /// </summary>
    private static (UiScene Scene, List<string> Seen) SceneWithButton()
    {
        var scene = new UiScene();
        var seen = new List<string>();
        scene.Button("game button", scene.Canvas, new(100, 100), new(300, 300), seen);
        return (scene, seen);
    }

    [Fact]
    public void A_modal_layer_takes_the_whole_gesture_and_the_back_key_and_the_game_gets_neither()
    {
        var (scene, seen) = SceneWithButton();
        using var _ = scene;
        var modal = new Recorder("dialog", 40, null, seen);
        scene.Engine.Layers.Show(modal);
        scene.Simulation.FrameEnded += () => modal.Look(scene.Engine.Layers);

        scene.Click(Centre);
        scene.Simulation.PressBack();
        scene.Simulation.Step();

        Assert.Equal(["dialog down", "dialog up", "dialog back"], seen);
        // Engine.Input is the game's view: the back press the dialog just logged must not show
        // there.
        Assert.False(scene.Engine.Input.BackPressed);
    }

    [Fact]
    public void An_area_layer_takes_only_gestures_begun_inside_it_and_a_drag_ending_there_stays_the_games()
    {
        var (scene, seen) = SceneWithButton();
        using var _ = scene;
        var banner = new Recorder("banner", 10, new RectF(0, 200, 1080, 100), seen);
        scene.Engine.Layers.Show(banner);
        scene.Simulation.FrameEnded += () => banner.Look(scene.Engine.Layers);

        scene.Click(Centre);
        scene.Click(new(150, 150));
        // Starts at y 150, above the banner, and ends at y 250, inside it. The start decides the
        // owner, so this gives the second "game button" entry and nothing for the banner.
        scene.Drag(new(150, 150), Centre, 3);

        Assert.Equal(["banner down", "banner up", "game button", "game button"], seen);
    }

    [Fact]
    public void A_modal_layer_opened_during_a_press_cancels_it_for_the_game_so_nothing_beneath_is_clicked()
    {
        var (scene, seen) = SceneWithButton();
        using var _ = scene;
        // One frame runs with the press on the button, so the gesture already belongs to the game
        // when the dialog appears.
        scene.Simulation.PointerDown(Centre);
        scene.Simulation.Step();
        var modal = new Recorder("dialog", 40, null, seen);
        scene.Engine.Layers.Show(modal);
        scene.Simulation.Step();
        Assert.True(scene.Engine.Input.Cancelled);

        // The dialog is gone before the release, so only the earlier cancellation can keep the
        // button from being clicked.
        scene.Engine.Layers.Hide(modal);
        scene.Simulation.PointerUp();
        scene.Simulation.Step();

        Assert.Empty(seen);
    }

    [Fact]
    public void The_top_most_layer_is_the_highest_order_and_among_equal_orders_the_one_shown_last()
    {
        var layers = new InputLayers();
        var seen = new List<string>();
        var toast = new Recorder("toast", 20, null, seen);
        var dialog = new Recorder("dialog", 40, null, seen);
        var second = new Recorder("second dialog", 40, null, seen);
        var banner = new Recorder("banner", 10, new RectF(0, 0, 10, 10), seen);
        // Shown out of order on purpose: the result must be sorted by LayerOrder (10, 20, 40, 40),
        // with the two equal ones kept in the order shown.
        foreach (var layer in new IInputLayer[] { dialog, toast, second, banner }) layers.Show(layer);

        Assert.Equal([banner, toast, dialog, second], layers.Shown);
        Assert.Same(second, layers.Top);
        layers.Hide(second);
        Assert.Same(dialog, layers.TopModal);
        layers.Hide(dialog);
        layers.Hide(toast);
        Assert.Same(banner, layers.Top);
        Assert.Null(layers.TopModal);
        Assert.False(layers.IsGameCovered);
    }

    [Fact]
    public void Requested_back_presses_before_a_frame_count_as_one_and_go_where_the_back_key_goes()
    {
        using var scene = new UiScene();
        var seen = new List<string>();
        var back = scene.Button("close", scene.Canvas, new(100, 100), new(300, 300), seen);
        scene.Ui.AddBackTarget(new ButtonBackTarget(back));

        scene.Engine.Layers.RequestBack();
        scene.Engine.Layers.RequestBack();
        // The second frame would expose a request left over from the first, as another "close".
        scene.Simulation.Step(2);

        Assert.Equal(["close"], seen);
    }
}
