/*
 * Checks that UI clips put their targets in the right pose and that the clip player keeps time
 * correctly. Make builds a scene whose panel carries the player and the PopIn clip, and whose
 * window child is the target of the named tracks. Some tests set the play position by hand and
 * sample it; others call Play and step a headless simulation with a fixed frame length, so the
 * expected times are plain sums of frames. The tests that build a scene dispose it when they
 * finish.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Tweening;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

public class UiClipTests
{
    /// <summary>
    /// Tracks named "window" act on that child, the others on the player's own object. The tracks
    /// end at 0.2, 0.25 or 0.5 s, so a sample at 0.25 s also shows that a finished track holds its
    /// last key. An ease given to a key shapes the stretch from that key to the next.
    /// </summary>
    private static UiClip PopIn() => new UiClip("show", 0.5f)
        .Add(new UiScaleTrack().Key(0f, Vector3.Zero).Key(0.5f, Vector3.One))
        .Add(new UiAnchoredPositionTrack("window").Key(0f, new(0, 400), Ease.OutQuad).Key(0.25f, Vector2.Zero))
        .Add(new UiAlphaTrack().Key(0f, 0f).Key(0.2f, 1f))
        .Add(new UiColorTrack("window").Key(0f, Color.Black).Key(0.5f, Color.White))
        .Add(new UiRotationTrack().Key(0f, -10f).Key(0.5f, 0f));

    private static (UiScene Scene, UiClipPlayer Player, SceneObject Window) Make()
    {
        var scene = new UiScene();
        var panel = scene.Box("panel", scene.Canvas, Vector2.Zero, new(1080, 1920));
        panel.AddComponent<UiGroup>();
        var window = scene.Box("window", panel, new(140, 500), new(800, 900));
        window.AddComponent<UiPanel>();
        var player = panel.AddComponent<UiClipPlayer>();
        player.AddClip(PopIn());
        return (scene, player, window);
    }

    /// <summary>
    /// At 0.1 s the position track is 0.4 of the way through; OutQuad gives 1 - 0.6 * 0.6 = 0.64,
    /// which leaves 400 * 0.36 = 144. At 0.25 s the colour is half of 255, or 127.5, and the
    /// expected 127 pins how the fraction is dropped.
    /// </summary>
    [Theory]
    // time, scale, window y, alpha, colour channel, rotation
    [InlineData(0f, 0f, 400f, 0f, 0, -10f)]
    [InlineData(0.1f, 0.2f, 144f, 0.5f, 51, -8f)]
    [InlineData(0.25f, 0.5f, 0f, 1f, 127, -5f)]
    [InlineData(0.5f, 1f, 0f, 1f, 255, 0f)]
    [InlineData(0.9f, 1f, 0f, 1f, 255, 0f)] // past the end it holds the last pose
    public void Sampling_applies_every_track_at_the_play_position(float time, float scale, float y, float alpha, int channel, float rotation)
    {
        var (scene, player, window) = Make();
        using (scene)
        {
            player.Select("show");
            player.TimeSeconds = time;
            player.Sample();
            Assert.Equal(scale, player.Transform.LocalScale.X, 3);
            Assert.Equal(y, window.GetComponent<UiRect>()!.AnchoredPosition.Y, 2);
            Assert.Equal(alpha, player.GetComponent<UiGroup>()!.Alpha, 3);
            Assert.Equal(channel, window.GetComponent<UiPanel>()!.Color.R);
            Assert.Equal(rotation, player.Transform.LocalEulerAngles.Z, 3);
        }
    }

    [Fact]
    public void Normalized_time_is_a_share_of_the_clip_length()
    {
        var (scene, player, _) = Make();
        using (scene)
        {
            player.Select("show");
            player.NormalizedTime = 0.5f;
            Assert.Equal(0.25f, player.TimeSeconds, 5);
        }
    }

    [Fact]
    public void Out_back_ease_overshoots_before_settling()
    {
        var track = new UiScaleTrack().Key(0f, Vector3.Zero, Ease.OutBack).Key(1f, Vector3.One);
        Assert.True(track.Evaluate(0.7f).X > 1f);
        Assert.Equal(1f, track.Evaluate(1f).X, 5);
    }

    [Fact]
    public void A_real_time_clip_plays_to_its_end_at_time_scale_zero_while_a_game_time_clip_stands_still()
    {
        var (scene, player, _) = Make();
        using (scene)
        {
            // This second player sits on an object outside the canvas and runs on the game clock,
            // so both clocks are compared over the same frames.
            var gameClock = scene.Engine.CreateObject("world").AddComponent<UiClipPlayer>();
            gameClock.Clock = UiClock.Game;
            gameClock.AddClip(new UiClip("pulse", 1f).Add(new UiScaleTrack().Key(0f, Vector3.One).Key(1f, new Vector3(2f))));
            var finished = new List<string>();
            player.OnClipFinished.AddListener(finished.Add);
            scene.Engine.Time.TimeScale = 0f;
            scene.Simulation.FrameSeconds = 0.1;
            scene.Simulation.Step();
            player.Play("show");
            gameClock.Play("pulse");

            // Only frames after Play count: 2 * 0.1 = 0.2 s here, and three more reach the clip's
            // length of 0.5 s, where it stops and reports its end once.
            scene.Simulation.Step(2);
            Assert.Equal(0.2f, player.TimeSeconds, 4);
            Assert.True(player.IsPlaying);
            scene.Simulation.Step(3);
            Assert.False(player.IsPlaying);
            Assert.Equal(0.5f, player.TimeSeconds, 4);
            Assert.Equal(Vector3.One, player.Transform.LocalScale);
            Assert.Equal(["show"], finished);

            Assert.Equal(0f, gameClock.TimeSeconds);
            Assert.True(gameClock.IsPlaying);
        }
    }

    [Fact]
    public void One_long_real_frame_advances_a_clip_by_at_most_the_engine_frame_cap()
    {
        var (scene, player, _) = Make();
        using (scene)
        {
            scene.Simulation.Step();
            player.Play("show");
            scene.Simulation.FrameSeconds = 5.0;
            scene.Simulation.Step();
            // The clip lasts 0.5 s, so this equality needs a cap no longer than that; otherwise
            // the clip would stop at its end first.
            Assert.Equal(scene.Engine.Time.MaximumDeltaTime, player.TimeSeconds, 4);
        }
    }

    [Fact]
    public void A_looping_clip_wraps_around_and_never_reports_an_end()
    {
        var (scene, player, _) = Make();
        using (scene)
        {
            player.AddClip(new UiClip("spin", 1f, loop: true).Add(new UiRotationTrack().Key(0f, 0f).Key(1f, 360f)));
            var finished = new List<string>();
            player.OnClipFinished.AddListener(finished.Add);
            scene.Simulation.FrameSeconds = 0.25;
            scene.Simulation.Step();
            player.Play("spin");
            // Five frames of 0.25 s make 1.25 s, which wraps to 0.25 s in a 1 s loop, a quarter
            // turn. The frame length has to stay within the engine's frame cap, or the sum would
            // be smaller.
            scene.Simulation.Step(5);
            Assert.Equal(0.25f, player.TimeSeconds, 4);
            Assert.Equal(90f, player.Transform.LocalEulerAngles.Z, 2);
            Assert.Empty(finished);
        }
    }
}
