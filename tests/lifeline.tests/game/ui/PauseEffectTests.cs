/*
 * Drives the built page set from start page to play, pause, settings and resume, and checks the
 * current page together with the engine's time scale. The two are tied: pausing sets the scale to
 * zero, so whatever must still happen on the pause card has to run on real time. Some tests invoke
 * buttons directly, while those about which presses are accepted go through the pointer or back
 * key. StartPlay comes first wherever a test needs the game page.
 */
using System.Numerics;
using GameTool;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI;

/// <summary>The pause effect and the built page set, driven as a player would drive them.</summary>
public sealed class PauseEffectTests : GameStateFixture
{
    private readonly PageSet _pages;
    private readonly HeadlessSimulation _sim;

    public PauseEffectTests()
    {
        _pages = PageSetBuilder.Build(Engine, new PageSetOptions { Soundtracks = false, StartButtonShowsGamePage = true });
        _sim = new HeadlessSimulation(Engine);
        // The first frame lets the manager show its default page before any test looks at it.
        _sim.Step();
    }

    public override void Dispose()
    {
        // Several tests end with the clock stopped, so the scale is restored before the fixture is
        // torn down.
        Engine.Time.TimeScale = 1f;
        base.Dispose();
    }

    private void StartPlay()
    {
        _pages.StartButton.OnClick.Invoke();
        _sim.StepSeconds(0.5);
    }

    [Fact]
    public void Every_page_of_the_vocabulary_exists_and_the_start_page_is_the_default()
    {
        // Sorting both sides makes order irrelevant, while a missing, extra or duplicated page
        // still fails.
        Assert.Equal(PageNames.All.OrderBy(n => n), _pages.Manager.pages.Select(p => p.name).OrderBy(n => n));
        Assert.Equal(PageNames.Start, _pages.Manager.GetCurrentPage());
        Assert.True(_pages.Panel(PageNames.DefaulfPanel).SceneObject.ActiveSelf);
        Assert.False(_pages.Panel(PageNames.PausePanel).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_pause_wait_does_not_end_while_the_time_scale_is_zero()
    {
        StartPlay();
        var effect = _pages.PauseEffect;
        effect.PauseGame();
        // Had the wait run out during these two seconds, nothing would be left to stop the clock
        // later and the last check would read 0.5 instead of 0.
        _sim.StepSeconds(2);
        Engine.Time.TimeScale = 0.5f;
        _sim.Step();
        Assert.Equal(0.5f, Engine.Time.TimeScale);

        // 0.3 s of game time at half speed takes 0.6 s of frames; the routine then stops the clock.
        _sim.StepSeconds(0.7);
        Assert.Equal(0f, Engine.Time.TimeScale);
    }

    [Fact]
    public void The_pause_card_grows_on_real_time_while_the_game_is_stopped()
    {
        StartPlay();
        _pages.PauseButton.OnClick.Invoke();
        // Checked with no frame in between, so the button's handler itself has to stop the clock.
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.Equal(PageNames.Pause, _pages.Manager.currentPage);

        _sim.StepSeconds(0.5);

        Assert.Equal(Vector3.One, _pages.PauseEffect.Transform.LocalScale);
    }

    [Fact]
    public void Resume_brings_back_the_game_page_and_a_running_clock_that_stays_running()
    {
        StartPlay();
        _pages.PauseButton.OnClick.Invoke();
        _sim.StepSeconds(0.1);

        _pages.ResumeButton.OnClick.Invoke();
        // Play returns between 0.2 s and 0.4 s after the press. The game clock stands still until
        // then, so the delay has to count real time.
        _sim.StepSeconds(0.2);
        Assert.Equal(0f, Engine.Time.TimeScale);
        _sim.StepSeconds(0.2);
        Assert.Equal(1f, Engine.Time.TimeScale);
        Assert.Equal(PageNames.Game, _pages.Manager.currentPage);

        // The pause's own 0.3 s wait was stopped; it must not stop the clock again during play.
        _sim.StepSeconds(1);
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void The_back_key_pauses_during_play_and_the_next_back_press_resumes()
    {
        StartPlay();
        _sim.PressBack();
        _sim.Step();
        Assert.Equal(PageNames.Pause, _pages.Manager.currentPage);
        // Lets the card finish opening, so that the second back press meets a settled card.
        _sim.StepSeconds(0.5);

        _sim.PressBack();
        _sim.StepSeconds(0.5);

        Assert.Equal(PageNames.Game, _pages.Manager.currentPage);
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void Settings_opened_from_the_pause_card_close_back_to_it()
    {
        StartPlay();
        _pages.PauseButton.OnClick.Invoke();
        _sim.StepSeconds(0.5);
        _pages.Button("PauseSettingsButton").OnClick.Invoke();
        _sim.StepSeconds(0.5);
        Assert.Equal(PageNames.Setting, _pages.Manager.currentPage);
        Assert.False(_pages.Panel(PageNames.PausePanel).SceneObject.ActiveSelf);

        // Closing must lead to the pause page, not the game page, so the manager has to remember
        // where settings were opened from.
        _pages.Button("SettingCloseButton").OnClick.Invoke();
        _sim.StepSeconds(0.5);

        Assert.Equal(PageNames.Pause, _pages.Manager.currentPage);
        Assert.True(_pages.Panel(PageNames.PausePanel).SceneObject.ActiveSelf);
        Assert.False(_pages.Panel(PageNames.SettingPanel).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_click_on_the_pause_button_pauses_through_the_pointer()
    {
        StartPlay();
        var rect = _pages.PauseButton.GetComponent<UiRect>()!;
        // Unlike Invoke, this also needs the button to be found under the pointer.
        _sim.Click(rect.Rect.Center);
        Assert.Equal(PageNames.Pause, _pages.Manager.currentPage);
    }

    /// <summary>
    /// The centre is read at the moment of the tap, so on a card that is changing size it follows
    /// the button's present place.
    /// </summary>
    private void Tap(string widget) => _sim.Click(_pages.Button(widget).GetComponent<UiRect>()!.CanvasBounds.Center);

    private void PauseByTap()
    {
        Tap("PauseButton");
        _sim.StepSeconds(0.5);
    }

    // The buttons nearer the card's edges slide out from under a still pointer as the card shrinks; these two stay under it.
    [Theory]
    [InlineData("HomeButton")]
    [InlineData("RestartButton")]
    [InlineData("back")]
    public void The_shrinking_card_after_resume_takes_no_press_and_play_comes_back_on_time(string input)
    {
        StartPlay();
        PauseByTap();
        var answered = new List<string>();
        // The resume button is watched too, because it is the one a back press would answer on
        // this card.
        foreach (var name in (string[])["HomeButton", "RestartButton", "ResumeButton"])
            _pages.Button(name).OnClick.AddListener(() => answered.Add(name));
        Tap("ResumeButton");
        // Drops the entry made by the resume tap itself, leaving only presses taken during the
        // shrink.
        answered.Clear();
        _sim.StepSeconds(0.05);

        if (input == "back")
        {
            _sim.PressBack();
            _sim.Step();
        }
        else Tap(input);
        Assert.Empty(answered);
        Assert.Equal(PageNames.Pause, _pages.Manager.currentPage);

        // Together with the 0.05 s and the input's own frames this makes at least 0.3 s, so an
        // ignored press must not delay the return to play.
        _sim.StepSeconds(0.25);
        Assert.Equal(PageNames.Game, _pages.Manager.currentPage);
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    [Fact]
    public void The_card_of_the_next_pause_takes_presses_again()
    {
        StartPlay();
        PauseByTap();
        Tap("ResumeButton");
        // Long enough for the first card to close and play to resume; reaching the home page
        // afterwards shows that presses are not blocked for good.
        _sim.StepSeconds(0.8);

        PauseByTap();
        Tap("HomeButton");

        Assert.Equal(PageNames.Home, _pages.Manager.currentPage);
    }
}
