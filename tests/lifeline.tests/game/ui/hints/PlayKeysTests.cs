/*
 * Plays a straight-drop step from the keyboard and checks that keys do what the pointer and the
 * buttons do. Key presses go through the simulated input, and the results are read from the spawn
 * counter, the hook, the ghost, the current page and the idle clock. Where only the sending of
 * people matters, the rope is first placed by pointer.
 */
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform.Input;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI.Hints;

public sealed class PlayKeysTests : HintFixture
{
    private string? Page => UIManager.Instance.currentPage;

    [Fact]
    public void Space_held_sends_people_and_letting_go_stops_them()
    {
        Play(StraightDrop(people: 8));
        PlaceRope();
        Sim.KeyDown(Keys.Space);
        Sim.StepSeconds(0.5);
        var sentWhileHeld = Scene.Game.spawnedno;
        Sim.KeyUp(Keys.Space);
        Sim.StepSeconds(0.8);
        // Fewer than all eight must have left, or the next assertion would pass merely because
        // nobody remained to send.
        Assert.InRange(sentWhileHeld, 1, 7);
        Assert.Equal(sentWhileHeld, Scene.Game.spawnedno);
    }

    [Fact]
    public void Space_sends_people_even_when_the_last_pointer_press_was_on_a_button()
    {
        Play(StraightDrop(people: 8));
        PlaceRope();
        // Leaves the last pointer press on a button, a state that must not block the key.
        PressHint();
        Sim.KeyDown(Keys.Space);
        Sim.StepSeconds(0.5);
        Sim.KeyUp(Keys.Space);
        Assert.True(Scene.Game.spawnedno > 0, "Space sent nobody after a tap on the hint button");
    }

    [Fact]
    public void Enter_and_the_arrows_carry_the_hook_into_the_ring()
    {
        Play(StraightDrop());
        var hand = Scene.Game.GetComponent<KeyboardDrag>()!;
        Sim.PressKeys(Keys.Enter);
        // The way from the hook to the zone is about 0.7 left and 8.8 down, so Left is let go
        // early while Down carries on.
        Sim.KeyDown(Keys.Down | Keys.Left);
        Sim.StepSeconds(0.14);
        Sim.KeyUp(Keys.Left);
        Sim.StepSeconds(1.7);
        Sim.KeyUp(Keys.Down);
        Sim.StepSeconds(0.4);
        Sim.PressKeys(Keys.Enter);
        Sim.StepSeconds(0.3);
        Assert.False(hand.Held);
        Assert.True(Scene.Hook.reached, $"the hook stopped at {Scene.Hook.Transform.Position}");
    }

    [Fact]
    public void P_pauses_H_deepens_the_hint_M_mutes_and_R_restarts_the_step()
    {
        // Two losses make the hint free, so H shows its level at once without a video or diamonds.
        HintLedger.CountLoss(SceneNumber);
        HintLedger.CountLoss(SceneNumber);
        Play(StraightDrop());
        Sim.PressKeys(Keys.H);
        Assert.Equal(HintLevel.FirstLeg, Ghost.Level);
        var muted = AudioManager.Instance.IsMute;
        Sim.PressKeys(Keys.M);
        Assert.NotEqual(muted, AudioManager.Instance.IsMute);

        Sim.PressKeys(Keys.P);
        Sim.StepSeconds(0.5);
        Assert.Equal(PageNames.Pause, Page);
        // Under the pause page the hint button is out of reach, and the play keys with it.
        Sim.PressKeys(Keys.H);
        Assert.Equal(HintLevel.FirstLeg, Ghost.Level);
        Sim.PressBack();
        Sim.StepSeconds(0.8);
        Assert.Equal(PageNames.Game, Page);

        // Held from before the restart, because the test waits for this very instance to be
        // destroyed.
        var game = Scene.Game;
        Sim.PressKeys(Keys.R);
        Assert.True(Sim.RunUntil(() => game.IsDestroyed, 600), "R did not restart the step");
    }

    [Fact]
    public void A_key_press_is_a_touch_to_the_idle_clock_so_a_keyboard_player_gets_no_idle_interstitial()
    {
        LoadSingle(StraightDrop());
        var game = Scene.Game;
        Sim.StepSeconds(29);
        // When the test ends, 49 s have passed without a pointer press but only 20 s since this
        // key, so the interstitial stays away only if the key reset the clock.
        Sim.PressKeys(Keys.Tab);
        Assert.InRange(game.timeNotTouch, 0f, 0.05f);
        Sim.StepSeconds(20);
        Assert.False(game.showinter);
    }
}
