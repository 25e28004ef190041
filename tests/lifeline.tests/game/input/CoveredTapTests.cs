/*
 * Puts each kind of cover over the start page, taps, and checks that play has not begun. One test
 * taps the game beneath the cover, the other the spot that closes it.
 */
using System.Numerics;
using Lifeline.Services;

namespace Lifeline.Tests.Game.Input;

/// <summary>While something covers the game, a tap on "TAP TO PLAY" (the whole screen) reaches only the cover.</summary>
public sealed class CoveredTapTests : WholeGame
{
    public static TheoryData<string> Covers => new() { "full-screen ad", "dialog", "loading overlay", "toast" };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_tap_on_the_game_under_a_cover_does_not_reach_it(string cover)
    {
        WaitForStart();
        // The button is located before the cover goes up, while nothing lies over it.
        var start = CentreOf("StartButton");
        Cover(cover);

        Tap(new Vector2(540f, 700f));
        Tap(start);
        Sim.Step(5);

        Assert.False(Playing, $"play started through the {cover}");
    }

    [Theory]
    [InlineData("full-screen ad", 985f, 115f)]
    [InlineData("dialog", 720f, 1230f)]
    [InlineData("toast", 540f, 1515f)]
    public void The_press_that_closes_a_cover_does_not_reach_what_lies_beneath(string cover, float x, float y)
    {
        WaitForStart();
        Cover(cover);

        Tap(new Vector2(x, y));
        Sim.Step(5);

        // Closing is checked first, because a cover that stayed up would block the press and let
        // the next assertion pass for the wrong reason.
        Assert.False(Host.AdNetwork.IsFullScreenShowing || Game.Engine.FindFirst<Dialog>() is not null || ToastMgr.Instance.panel!.ActiveSelf, $"the {cover} did not close");
        Assert.False(Playing, $"the press that closed the {cover} also started play");
    }
}
