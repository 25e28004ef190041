/*
 * Walks through pages and covers and reads the page and time scale together at each stop. Both
 * tests begin from StartPlay, which asserts a running clock, so a later zero comes from what was
 * opened afterwards.
 */
using Lifeline.Game.UI.Pages;
using Lifeline.Services;

namespace Lifeline.Tests.Game.Input;

/// <summary>The game clock stands still exactly while a pause-like page, an ad, a dialog or the loading overlay is up.</summary>
public sealed class GameClockTests : WholeGame
{
    private float Scale => Game.Engine.Time.TimeScale;

    private void StartPlay()
    {
        StartAt(2);
        WaitForStart();
        TapButton("StartButton");
        Settle();
        Assert.Equal((PageNames.Game, 1f), (Page, Scale));
    }

    [Fact]
    public void Pause_settings_and_the_home_page_stop_the_clock_and_every_way_back_to_play_restarts_it()
    {
        StartPlay();
        Back();
        Settle();
        TapButton("PauseSettingsButton");
        Settle();
        Assert.Equal((PageNames.Setting, 0f), (Page, Scale));
        // Back from settings leads to the pause page, not to play, so the clock must still be
        // stopped.
        Back();
        Settle();
        Assert.Equal((PageNames.Pause, 0f), (Page, Scale));
        TapButton("HomeButton");
        Settle();
        Assert.Equal((PageNames.Home, 0f), (Page, Scale));

        TapButton("BtnPlay");
        Settle();

        Assert.Equal((PageNames.Game, 1f), (Page, Scale));
    }

    [Theory]
    [InlineData("dialog", 0f)]
    [InlineData("loading overlay", 0f)]
    [InlineData("full-screen ad", 0f)]
    [InlineData("toast", 1f)]
    public void A_cover_over_play_holds_the_clock_as_the_rule_says_and_leaving_it_restores_it(string cover, float whileUp)
    {
        StartPlay();
        Cover(cover);
        Sim.Step(3);
        Assert.Equal(whileUp, Scale);

        // The loading overlay gets no back press and has to go by itself within the three seconds
        // stepped next.
        if (cover != "loading overlay") Back();
        Sim.StepSeconds(3);

        // An empty modal layer shows that the cover has really gone before the clock is judged.
        Assert.Null(Game.Engine.Layers.TopModal);
        Assert.Equal(1f, Scale);
    }
}
