/*
 * Sends pointer input to a loaded banner and counts its Clicked events. Each test subscribes
 * first, then brings the banner up, then taps or drags in screen coordinates.
 */
using Lifeline.Tests.Services;
using System.Numerics;
using Lifeline.Services.Sdk;

namespace Lifeline.Tests.Game.Input;

/// <summary>The banner takes the taps that begin on it, and counts a click only for a press and release both on it.</summary>
public sealed class BannerTapTests : WholeGame
{
    private int ShowBannerAndCountClicks(Func<int> clicks)
    {
        // Waits for the start page before loading, then allows up to 600 steps for the banner to
        // appear, so no press is sent too early.
        WaitForStart();
        Host.AdNetwork.LoadBanner();
        Assert.True(Sim.RunUntil(() => Host.DesktopAds().IsBannerVisible, 600), "the banner never came up");
        return clicks();
    }

    [Fact]
    public void A_tap_on_the_banner_is_one_banner_click_and_does_not_start_play()
    {
        var clicks = 0;
        Host.AdNetwork.Banner.Clicked += () => clicks++;
        ShowBannerAndCountClicks(() => clicks);

        Tap(SimulatedAdNetwork.BannerRect.Center);
        Sim.Step(3);

        Assert.Equal(1, clicks);
        Assert.False(Playing, "the banner's tap also reached TAP TO PLAY");
    }

    [Fact]
    public void A_drag_begun_in_the_game_and_released_on_the_banner_is_no_banner_click()
    {
        var clicks = 0;
        Host.AdNetwork.Banner.Clicked += () => clicks++;
        ShowBannerAndCountClicks(() => clicks);

        Sim.PointerDown(new Vector2(540f, 900f));
        Sim.Step();
        // Moves in stages of 100 with a step after each, so the game sees a real drag. The loop
        // may stop short of the centre, hence the last move before release.
        for (var y = 900f; y <= SimulatedAdNetwork.BannerRect.Center.Y; y += 100f)
        {
            Sim.PointerMove(new Vector2(540f, y));
            Sim.Step();
        }
        Sim.PointerMove(SimulatedAdNetwork.BannerRect.Center);
        Sim.Step();
        Sim.PointerUp();
        Sim.Step(3);

        Assert.Equal(0, clicks);
    }
}
