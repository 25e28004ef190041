/*
 * Tests the lose page's revive countdown and its fallback to a plain retry. OpenLosePage stages
 * level 4 at a zero-based step, so 1 is the second step, and switching the counter on starts the
 * countdown. The second step runs for five seconds and the third for three, while the first offers
 * no revive. GameData.DieStep2 remembers that the second step's offer was used, and Stage clears
 * it for each test.
 */
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;

namespace Lifeline.Tests.Game.UI.Meta;

public sealed class RetryCounterTests : MetaFixture
{
    private RetryCounter OpenLosePage(int step)
    {
        var page = Stage(4, step);
        page.SetActive(false);
        var counter = LosePageContent.Build(page);
        page.SetActive(true);
        return counter;
    }

    [Fact]
    public void Second_step_counts_down_from_6_to_1_over_five_seconds_then_offers_only_the_retry()
    {
        var counter = OpenLosePage(1);
        // Opening the page has already used the offer. Clearing the text and the flag and
        // switching the counter off and on gives a fresh countdown, whose "6" must come from the
        // activation itself.
        counter.numberCounter!.Text = "";
        counter.SceneObject.SetActive(false);
        GameData.DieStep2 = false;
        counter.SceneObject.SetActive(true);
        Assert.Equal("6", counter.numberCounter.Text);
        Assert.True(counter.objRevive!.ActiveSelf);
        Assert.False(counter.objTry!.ActiveSelf);
        var seen = new List<string> { counter.numberCounter.Text };
        // 300 frames are five seconds. Only changes are recorded, so a skipped or repeated number
        // would show in the list.
        for (var i = 0; i < 5 * 60; i++)
        {
            Sim.Step();
            if (seen[^1] != counter.numberCounter.Text) seen.Add(counter.numberCounter.Text);
        }
        Assert.Equal(new[] { "6", "5", "4", "3", "2", "1" }, seen);
        Sim.Step(2);
        Assert.Equal(0f, counter.imageCounter!.FillAmount);
        Assert.False(counter.objRevive.ActiveSelf);
        Assert.True(counter.objTry.ActiveSelf);
        Assert.Equal(1, GameData.NumberDieInlevel);
    }

    [Fact]
    public void Fill_empties_linearly_with_game_time()
    {
        var counter = OpenLosePage(1);
        Sim.StepSeconds(2.5);
        // Half of the five seconds leaves half of the fill, give or take 0.03.
        Assert.InRange(counter.imageCounter!.FillAmount, 0.47f, 0.53f);
        Assert.Equal("3", counter.numberCounter!.Text);
    }

    [Fact]
    public void Losing_the_second_step_again_in_the_same_level_shows_only_the_retry()
    {
        var counter = OpenLosePage(1);
        // Unlike the first test, this leaves DieStep2 set, so switching the counter on again finds
        // the offer used.
        counter.SceneObject.SetActive(false);
        counter.SceneObject.SetActive(true);
        Assert.False(counter.objRevive!.ActiveSelf);
        Assert.True(counter.objTry!.ActiveSelf);
    }

    [Fact]
    public void Third_step_counts_4_to_1_over_three_seconds()
    {
        var counter = OpenLosePage(2);
        Assert.Equal("4", counter.numberCounter!.Text);
        Sim.StepSeconds(2.9);
        Assert.Equal("1", counter.numberCounter.Text);
        Assert.True(counter.objRevive!.ActiveSelf);
        // 3.1 s in total, just past the end of the countdown.
        Sim.StepSeconds(0.2);
        Assert.True(counter.objTry!.ActiveSelf);
    }

    [Fact]
    public void First_step_never_offers_the_revive()
    {
        var counter = OpenLosePage(0);
        Assert.False(counter.objRevive!.ActiveSelf);
        Assert.True(counter.objTry!.ActiveSelf);
        // A loss on the first step must not use up the second step's offer.
        Assert.False(GameData.DieStep2);
    }
}
