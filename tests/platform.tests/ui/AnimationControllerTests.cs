/*
 * Checks that AnimationController picks its state from triggers and bools and has a UiClipPlayer
 * on the same panel play the matching clip. Parameters are set between steps and acted on in the
 * next simulation step, so each test sets, steps and then reads CurrentState. A first step comes
 * before any parameter is set, to let the controller enter Idle.
 */
using System.Numerics;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class AnimationControllerTests
{
    /// <summary>
    /// Builds a new scene for each test and hands it over with the panel's controller and player;
    /// the caller has to dispose the scene.
    /// </summary>
    private static (UiScene Scene, AnimationController Controller, UiClipPlayer Player) Make()
    {
        var scene = new UiScene();
        var panel = scene.Box("panelSkin", scene.Canvas, Vector2.Zero, new(800, 800));
        var player = panel.AddComponent<UiClipPlayer>();
        player.AddClip(new UiClip("idle", 1f, loop: true).Add(new UiScaleTrack().Key(0f, Vector3.One).Key(1f, Vector3.One)));
        player.AddClip(new UiClip("close", 0.3f).Add(new UiScaleTrack().Key(0f, Vector3.One).Key(0.3f, Vector3.Zero)));
        player.AddClip(new UiClip("glow", 0.5f, loop: true).Add(new UiRotationTrack().Key(0f, 0f).Key(0.5f, 10f)));
        var controller = panel.AddComponent<AnimationController>();
        // AnyState lets ClosePanel close the panel from whichever state it is in. No transition
        // leads out of Closed, so the panel stays there.
        controller.AddState("Idle", "idle").AddState("Closed", "close").AddState("Touching", "glow")
            .AddTriggerTransition(AnimationController.AnyState, "Closed", "ClosePanel")
            .AddBoolTransition("Idle", "Touching", "touching", true)
            .AddBoolTransition("Touching", "Idle", "touching", false);
        return (scene, controller, player);
    }

    [Fact]
    public void A_trigger_plays_its_state_clip_once_and_is_used_up()
    {
        var (scene, controller, player) = Make();
        using (scene)
        {
            var finished = new List<string>();
            player.OnClipFinished.AddListener(finished.Add);
            scene.Simulation.FrameSeconds = 0.1;
            scene.Simulation.Step();
            Assert.Equal("Idle", controller.CurrentState);

            controller.SetTrigger("ClosePanel");
            scene.Simulation.Step();
            Assert.Equal("Closed", controller.CurrentState);
            Assert.False(controller.IsTriggerSet("ClosePanel"));
            // One second is well past the 0.3 s clip. It finishes once because it does not loop,
            // and the scale stays at its last key, zero.
            scene.Simulation.Step(10);
            Assert.Equal(["close"], finished);
            Assert.Equal(Vector3.Zero, player.Transform.LocalScale);
            Assert.Equal("Closed", controller.CurrentState);
        }
    }

    [Fact]
    public void A_reset_trigger_fires_nothing()
    {
        var (scene, controller, _) = Make();
        using (scene)
        {
            scene.Simulation.Step();
            controller.SetTrigger("ClosePanel");
            // Set and reset fall between two steps, so the controller never gets to act on the
            // trigger.
            controller.ResetTrigger("ClosePanel");
            scene.Simulation.Step(3);
            Assert.Equal("Idle", controller.CurrentState);
        }
    }

    [Fact]
    public void A_bool_parameter_moves_between_states_while_it_holds()
    {
        var (scene, controller, player) = Make();
        using (scene)
        {
            scene.Simulation.Step();
            Assert.False(controller.GetBool("touching"));
            controller.SetBool("touching", true);
            // Several frames, to show that the state holds as long as the bool does and is not
            // used up like a trigger.
            scene.Simulation.Step(3);
            Assert.Equal("Touching", controller.CurrentState);
            Assert.Equal("glow", player.CurrentClip!.Name);
            controller.SetBool("touching", false);
            scene.Simulation.Step();
            Assert.Equal("Idle", controller.CurrentState);
        }
    }
}
