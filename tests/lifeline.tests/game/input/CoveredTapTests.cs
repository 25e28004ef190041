using System.Numerics;
using Lifeline.Services;

namespace Lifeline.Game.Tests.Input;

/// <summary>While something covers the game, a tap on "TAP TO PLAY" (the whole screen) reaches only the cover.</summary>
public sealed class CoveredTapTests : WholeGame
{
    public static TheoryData<string> Covers => new() { "full-screen ad", "dialog", "loading overlay", "toast" };

    private void Cover(string cover)
    {
        var api = API.Instance;
        switch (cover)
        {
            case "full-screen ad":
                Assert.True(Sim.RunUntil(api.IsRewardLoaded, 1200), "no rewarded video loaded");
                api.ShowReward(null);
                Assert.True(Sim.RunUntil(() => Host.AdNetwork.IsFullScreenShowing, 120));
                break;
            case "dialog":
                Dialog.Instance.OpenDialog("UPDATE", "A new version is out", "NO", "YES", null, null);
                break;
            case "loading overlay":
                api.ShowLoading(null);
                break;
            default:
                ToastMgr.Instance.Show("COMING SOON...", null);
                break;
        }
        Sim.Step(2);
    }

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_tap_on_the_game_under_a_cover_does_not_reach_it(string cover)
    {
        WaitForStart();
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

        Assert.False(Host.AdNetwork.IsFullScreenShowing || Game.Engine.FindFirst<Dialog>() is not null || ToastMgr.Instance.panel!.ActiveSelf, $"the {cover} did not close");
        Assert.False(Playing, $"the press that closed the {cover} also started play");
    }
}
