/*
 * Steps a headless engine and samples the keyboard as each frame ends, to pin down when a key
 * counts as pressed, held or withheld from the game. The handler is attached before the stepping,
 * so the list holds one sample per frame.
 */
using Lifeline.Platform.Input;
using Lifeline.Platform.Simulation;

namespace Lifeline.Platform.Tests.Input;

public class KeyboardInputTests
{
    [Fact]
    public void A_key_held_over_frames_goes_down_once_and_stays_held_until_let_go()
    {
        using var engine = new Engine(1);
        var sim = new HeadlessSimulation(engine);
        var seen = new List<(bool Down, bool Held)>();
        sim.FrameEnded += () => seen.Add((engine.Keyboard.WentDown(Keys.Space), engine.Keyboard.IsHeld(Keys.Space)));

        sim.KeyDown(Keys.Space);
        sim.Step(3);
        sim.KeyUp(Keys.Space);
        sim.Step();

        // Three frames with the key down give one press and three holds; the fourth, after the
        // release, gives neither.
        Assert.Equal([(true, true), (false, true), (false, true), (false, false)], seen);
    }

    [Fact]
    public void A_tap_between_two_frames_counts_once_as_pressed_and_held_for_one_frame()
    {
        using var engine = new Engine(1);
        var sim = new HeadlessSimulation(engine);
        var seen = new List<(bool Down, bool Held)>();
        sim.FrameEnded += () => seen.Add((engine.Keyboard.WentDown(Keys.P), engine.Keyboard.IsHeld(Keys.P)));

        // Down and up both arrive before the first step, so reading just the final key state would
        // miss the tap.
        sim.TapKeys(Keys.P);
        sim.Step(2);

        Assert.Equal([(true, true), (false, false)], seen);
    }

    [Fact]
    public void No_key_reaches_the_game_while_a_modal_layer_covers_it()
    {
        using var engine = new Engine(1);
        var sim = new HeadlessSimulation(engine);
        engine.Layers.Show(new ModalLayer());
        var reached = false;
        // Latches over both frames, so a leak in either one fails the test even if the next frame
        // is clean.
        sim.FrameEnded += () => reached |= engine.Keyboard.WentDown(Keys.Enter) || engine.Keyboard.IsHeld(Keys.Space);

        sim.TapKeys(Keys.Enter);
        sim.KeyDown(Keys.Space);
        sim.Step(2);

        Assert.False(reached);
    }
}
