/*
 * Plays the daily claim through in a loaded step: the reward page opens, the claim pays out, the
 * page goes away, and a real click on the start button must still begin play.
 */
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Platform.Logging;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI;

public sealed class DailyClaimInSceneTests : StepFixture
{
    [Fact]
    public void The_daily_payout_at_the_start_of_a_step_flies_into_the_counter_and_leaves_tap_to_play_working()
    {
        GameData.Diamond = 10;
        var levels = Enumerable.Range(0, 3).Select(i => new[] { StraightDrop(scene: 2 + i) }).ToList();
        Load(levels, level: 2);
        // Marks the last claim as yesterday's so a reward is due; the scene is then loaded again
        // so that its start-up sees this value.
        GameData.DayRewardDaily = LevelManager.DayOfYear() - 1;
        Engine.Scenes.LoadScene(Engine.Scenes.ActiveSceneIndex);
        Sim.Step(4);
        Assert.Equal("DailyRewardPage", UIManager.Instance.currentPage);

        using var log = new LogCapture();
        var daily = Engine.FindFirst<DailyReward>()!;
        Sim.StepSeconds(3.5);
        daily.Clam();
        Sim.StepSeconds(0.5);
        daily.ClickTapReward();
        Sim.StepSeconds(6);

        // The starting 10 plus a payout of 150.
        Assert.Equal(160, GameData.Diamond);
        Assert.Equal(1, GameData.IndexDayDaily);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.False(daily.SceneObject.ActiveInHierarchy);
        var start = Engine.FindByName("StartButton")?.GetComponent<UiRect>();
        Assert.NotNull(start);
        // Layout is run by hand so the bounds used for the click are up to date.
        Engine.GetSystem<UiSystem>()!.Layout();
        Sim.Click(start.CanvasBounds.Center);
        Sim.Step(2);
        Assert.True(LevelManager.Instance.playLevel);
    }
}
