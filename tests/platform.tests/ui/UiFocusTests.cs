/*
 * Checks keyboard focus: where the ring appears, how keys move it, what it may press and when it
 * goes away. Page lays out four buttons that log their names when clicked, and Ring reads the name
 * of the focused widget. The tests send keys through the headless simulation, then compare the
 * ring's place and the click log. Several depend on the first key only showing the ring, so they
 * spend one Tab before the keys they are about.
 */
using System.Numerics;
using Lifeline.Platform.Input;
using Lifeline.Platform.Tests.Input;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiFocusTests
{
    /// <summary>A page of three buttons in a row and a big one under them: the page's main action.</summary>
    private static (UiScene Scene, List<string> Clicks) Page()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        scene.Button("left", scene.Canvas, new(100, 100), new(200, 150), clicks);
        scene.Button("middle", scene.Canvas, new(440, 100), new(200, 150), clicks);
        scene.Button("right", scene.Canvas, new(780, 100), new(200, 150), clicks);
        scene.Button("play", scene.Canvas, new(140, 900), new(800, 300), clicks);
        return (scene, clicks);
    }

    /// <summary>
    /// Null stands for no ring showing, which the tests compare as a result of its own.
    /// </summary>
    private static string? Ring(UiScene scene) => scene.Ui.FocusedWidget?.SceneObject.Name;

    /// <summary>
    /// The ring starts on "play" although that button is made last. Tab then wraps to "left", and
    /// Shift+Tab from "play" goes back to "right". Arrows go by position: Up from "play" reaches
    /// "middle", which is centred above it at x = 540, and Right from "right" stays put because
    /// arrows do not wrap.
    /// </summary>
    public static TheoryData<Keys[], string> Walks() => new()
    {
        { [Keys.Tab], "play" },
        { [Keys.Enter], "play" },
        { [Keys.Tab, Keys.Tab], "left" },
        { [Keys.Tab, Keys.Tab, Keys.Tab], "middle" },
        { [Keys.Tab, Keys.Shift | Keys.Tab], "right" },
        { [Keys.Tab, Keys.Up], "middle" },
        { [Keys.Tab, Keys.Up, Keys.Right], "right" },
        { [Keys.Tab, Keys.Up, Keys.Right, Keys.Right], "right" },
        { [Keys.Tab, Keys.Up, Keys.Left, Keys.Down], "play" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_first_key_shows_the_ring_on_the_main_action_and_the_others_move_it(Keys[] presses, string expected)
    {
        var (scene, clicks) = Page();
        using var _ = scene;
        foreach (var keys in presses)
        {
            scene.Simulation.KeyDown(keys);
            scene.Simulation.Step();
            scene.Simulation.KeyUp(keys);
        }
        Assert.Equal(expected, Ring(scene));
        // Covers the lone Enter case too: while no ring shows, Enter brings it up and presses
        // nothing.
        Assert.Empty(clicks);
    }

    [Fact]
    public void Enter_and_Space_press_the_widget_with_the_ring_and_a_pointer_press_hides_the_ring()
    {
        var (scene, clicks) = Page();
        using var _ = scene;
        scene.Simulation.PressKeys(Keys.Tab);
        scene.Simulation.PressKeys(Keys.Enter);
        scene.Simulation.PressKeys(Keys.Up);
        scene.Simulation.PressKeys(Keys.Space);
        Assert.Equal(["play", "middle"], clicks);

        // The point lies outside all four buttons, so this press can hide the ring without adding
        // a click of its own.
        scene.Click(new Vector2(10, 1800));
        Assert.Null(Ring(scene));
        scene.Simulation.PressKeys(Keys.Space);
        Assert.Equal(["play", "middle"], clicks);
    }

    [Theory]
    [InlineData("covered by a page drawn over it")]
    [InlineData("not interactable")]
    [InlineData("under a modal layer")]
    public void A_widget_a_tap_could_not_reach_gets_no_ring_and_no_press(string why)
    {
        var (scene, clicks) = Page();
        using var _ = scene;
        switch (why)
        {
            case "covered by a page drawn over it":
                // The cover spans y 700 to 1400, hiding "play" (900 to 1200) but not the top row
                // (100 to 250). The "ok" button is the cover's child and is drawn over it, so it
                // stays reachable.
                var cover = scene.Box("dialog", scene.Canvas, new(0, 700), new(1080, 700));
                cover.AddComponent<UiImage>();
                scene.Button("ok", cover, new(400, 300), new(280, 120), clicks);
                break;
            case "not interactable":
                foreach (var b in scene.Engine.FindAll<UiButton>().Where(b => b.SceneObject.Name != "left")) b.Interactable = false;
                break;
            default:
                scene.Engine.Layers.Show(new ModalLayer());
                break;
        }
        var rings = new HashSet<string?>();
        // Six presses are more than the four widgets that can be reached at most, so the ring goes
        // through its whole cycle. The set drops repeats, and a null in it would mean that a Tab
        // left no ring.
        for (var i = 0; i < 6; i++)
        {
            scene.Simulation.PressKeys(Keys.Tab);
            rings.Add(Ring(scene));
        }
        scene.Simulation.PressKeys(Keys.Enter);

        var expected = why switch
        {
            "covered by a page drawn over it" => new HashSet<string?> { "left", "middle", "right", "ok" },
            "not interactable" => new HashSet<string?> { "left" },
            _ => new HashSet<string?> { null },
        };
        Assert.Equal(expected, rings);
        // Enter may rightly press whichever widget has the ring by now, so only "play" is ruled
        // out.
        Assert.DoesNotContain("play", clicks);
    }

    [Fact]
    public void The_ring_is_drawn_around_the_focused_widget_only_while_it_shows()
    {
        var (scene, _) = Page();
        using var __ = scene;
        int RingLines()
        {
            // The reset makes the count cover one render only. The page itself draws no lines, as
            // the first count of 0 shows, so the later 8 belong to the ring.
            scene.Surface.Reset();
            scene.Engine.Render(scene.Surface);
            return scene.Surface.Commands.Count(c => c.Kind == "line");
        }
        Assert.Equal(0, RingLines());
        scene.Simulation.PressKeys(Keys.Tab);
        Assert.Equal(8, RingLines());
        scene.Click(new Vector2(10, 1800));
        Assert.Equal(0, RingLines());
    }

    [Fact]
    public void Keys_the_game_takes_leave_the_ring_alone()
    {
        var (scene, clicks) = Page();
        using var _ = scene;
        // Keys in this mask are left to the game. Enter and Tab would each bring up the ring
        // otherwise, so a null ring shows that the mask holds.
        scene.Ui.GameKeys = Keys.Enter | Keys.Space | Keys.Up | Keys.Down | Keys.Left | Keys.Right | Keys.Tab;
        scene.Simulation.PressKeys(Keys.Enter);
        scene.Simulation.PressKeys(Keys.Tab);
        Assert.Null(Ring(scene));
        Assert.Empty(clicks);
    }
}
