/*
 * Drives a BlackholeManager through the fixture's engine and checks the activity, scale, particles
 * and sound of its two holes. xUnit constructs the class anew for each test, so the constructor's
 * audio manager and pair of holes are fresh every time. A test starts or ends a hole, advances the
 * clock with Step, and then reads the state through Out and In.
 */
using System.Numerics;
using GameTool;
using Lifeline.Game.Hazards;
using Lifeline.Game.UI;

namespace Lifeline.Tests.Game.Hazards;

public sealed class BlackholeManagerTests : GameStateFixture
{
    private readonly BlackholeManager _holes;

    public BlackholeManagerTests()
    {
        // The buffer is static and outlives a single test, so a name left in it by an earlier one
        // could satisfy the sound checks.
        AudioManager.mixBuffer.Clear();
        AudioManagerSetup.AddTo(Engine.CreateObject("audio"));
        _holes = BlackholeManager.AddTo(Engine.CreateObject("holes"), new Vector3(-3f, 4f, 0f), new Vector3(3f, -5f, 0f));
    }

    private BlackHoleSwirl Out => _holes.blackholeOut!;
    private BlackHoleSwirl In => _holes.blackholeIn!;

    [Fact]
    public void Both_holes_are_closed_until_asked_for()
    {
        Step(1f);
        Assert.False(Out.SceneObject.ActiveSelf);
        Assert.False(In.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_start_hole_opens_with_its_swirl_and_sound_and_stays_until_ended()
    {
        _holes.StartBlackHoleOut();

        Assert.True(Out.SceneObject.ActiveSelf);
        Assert.True(Out.particles!.IsPlaying);
        Assert.Contains("Hut_Out", AudioManager.mixBuffer);
        Assert.Equal(0f, Out.Transform.LocalScale.X);
        Step(BlackHoleSwirl.OpenSeconds + 0.02f);
        Assert.Equal(1f, Out.Transform.LocalScale.X, 3);
        Step(5f);
        Assert.True(Out.SceneObject.ActiveSelf);
        Assert.False(In.SceneObject.ActiveSelf);

        _holes.EndBlackHoleOut();
        Assert.False(Out.particles.IsPlaying);
        Step(BlackHoleSwirl.CloseSeconds + 0.04f);
        Assert.False(Out.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_end_hole_plays_its_sound_and_closes_itself_after_1_7_seconds()
    {
        _holes.StartBlackHoleIn();
        Assert.Contains("Hut_In", AudioManager.mixBuffer);

        Step(1.68f);
        Assert.True(In.SceneObject.ActiveSelf);
        Assert.Equal(1f, In.Transform.LocalScale.X, 3);
        // The two steps bracket the limit: 1.68 s is still inside the 1.7 s, and 1.74 s is just
        // past it.
        Step(0.06f);
        Assert.True(In.Transform.LocalScale.X < 1f, "shrinking once its time is up");
        Step(BlackHoleSwirl.CloseSeconds);
        Assert.False(In.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Opening_a_closing_hole_again_keeps_it_open()
    {
        _holes.StartBlackHoleOut();
        Step(0.5f);
        _holes.EndBlackHoleOut();
        Step(0.1f);
        _holes.StartBlackHoleOut();
        // A full second on, a closing that the restart had failed to cancel would show as a
        // smaller or inactive hole.
        Step(1f);
        Assert.True(Out.SceneObject.ActiveSelf);
        Assert.Equal(1f, Out.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void An_open_hole_keeps_a_steady_swirl_of_motes()
    {
        _holes.StartBlackHoleOut();
        Step(3f);
        Assert.InRange(Out.particles!.ParticleCount, 20, 200);
    }

    private void Step(float seconds)
    {
        // The margin stops float rounding in t from adding a tick: 0.1 s takes five.
        for (var t = 0f; t < seconds - 1e-6f; t += 0.02f) Engine.Tick(0.02, default);
    }
}
