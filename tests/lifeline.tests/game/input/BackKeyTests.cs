/*
 * Presses the back key at different stages of a step and checks the current page together with the
 * engine's time scale. The first nested class plays steps to a win or a loss, and the second opens
 * pages from the start page or begins play by button. Settle follows the presses so that a page
 * change can finish before the page is read.
 */
using Lifeline.Game.Level;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI.Pages;

namespace Lifeline.Tests.Game.Input;

/// <summary>The back key acts on the top-most thing only: nothing over a finished step, the page's own way back elsewhere.</summary>
public sealed class BackKeyTests
{
    public sealed class OverAFinishedStep : StepPlay
    {
        [Theory]
        [InlineData(1, false, PageNames.Win)]
        [InlineData(11, true, PageNames.Lose)]
        public void Two_back_presses_leave_the_win_or_lose_page_as_it_was(int level, bool careless, string page)
        {
            StartAt(level);
            if (careless) Assert.Equal(StepOutcome.Lost, PlayStep(careless));
            else WinLevel();
            Assert.Equal(page, Page);
            // The scale is recorded, not assumed, because the test only demands that the presses
            // leave it unchanged.
            var scale = Game.Engine.Time.TimeScale;

            // The second press comes after settling, so it would also act on any page the first
            // had wrongly opened.
            Back();
            Settle();
            Back();
            Settle();

            Assert.Equal(page, Page);
            Assert.True(GameTool.UIManager.Instance.panels.Single(p => p.Name == (careless ? PageNames.LosePanel : PageNames.WinPanel)).SceneObject.ActiveSelf);
            Assert.Equal(scale, Game.Engine.Time.TimeScale);
        }

        [Fact]
        public void A_back_press_once_the_step_is_won_but_before_its_page_does_not_pause()
        {
            StartAt(1);
            WaitForStart();
            var pressed = false;
            var pausedOnce = false;
            // Must be attached before Play, which runs the frames. After each frame it notes
            // whether the pause page is up, then presses back once, on the first frame where
            // checkWin is set. The pressed flag stops later frames from repeating the press.
            Sim.FrameEnded += () =>
            {
                pausedOnce |= Page == PageNames.Pause;
                if (pressed || !LevelManager.Instance.checkWin) return;
                pressed = true;
                Sim.PressBack();
            };

            new SolutionPlayer(Sim).Play(Step!, Step!.Layout.solution);
            Settle();

            // Without this the test would pass even if the win was never seen and no key was
            // pressed.
            Assert.True(pressed, "the step was never decided");
            Assert.False(pausedOnce, "the back key paused a decided step");
            Assert.Equal((PageNames.Win, 1f), (Page, Game.Engine.Time.TimeScale));
        }
    }

    public sealed class OnTheStartPage : WholeGame
    {
        [Theory]
        [InlineData("ShopButton", PageNames.Shop)]
        [InlineData("SkinsButton", PageNames.Skins)]
        public void The_back_key_closes_a_page_opened_from_the_start_page(string button, string page)
        {
            WaitForStart();
            TapButton(button);
            Settle();
            Assert.Equal(page, Page);

            Back();
            Settle();

            Assert.NotEqual(page, Page);
        }

        [Fact]
        public void During_play_the_back_key_pauses_and_the_next_press_resumes()
        {
            WaitForStart();
            TapButton("StartButton");
            Settle();
            Assert.Equal(PageNames.Game, Page);

            Back();
            Settle();
            Assert.Equal(PageNames.Pause, Page);
            // The page alone is not enough: pausing must also stop the clock, and the second press
            // must set it going again.
            Assert.Equal(0f, Game.Engine.Time.TimeScale);

            Back();
            Sim.StepSeconds(0.5);
            Settle();
            Assert.Equal(PageNames.Game, Page);
            Assert.Equal(1f, Game.Engine.Time.TimeScale);
        }
    }
}
