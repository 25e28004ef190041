/*
 * Drives LevelManager through wins, restarts, skips and start-up on small made-up levels, and
 * checks the level number, the active scene and the page that opens. Load, Sim, Scene and Engine
 * come from StepFixture; progress lives in the static GameData and LevelProgressData. Calls such
 * as NextLevel show their effect only once the simulation steps, so tests advance frames before
 * asserting. Where a value has to be seen by the loading step, it is set before Load or the scene
 * is loaded again.
 */
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Services;

namespace Lifeline.Tests.Game.Level;

public sealed class LevelFlowTests : StepFixture
{
    /// <summary>Levels of one step each, on scenes 2, 3, 4 ...</summary>
    private static List<StepLayout[]> OneStepLevels(int count, int firstScene = 2) =>
        Enumerable.Range(0, count).Select(i => new[] { StraightDrop(scene: firstScene + i) }).ToList();

    /// <summary>
    /// Lets the step's first frames pass, so that checks and moves start from a scene that is
    /// already running.
    /// </summary>
    private void SettleFirstFrames() => Sim.Step(3);

    [Fact]
    public void A_one_step_level_is_at_its_last_step_and_a_win_moves_to_the_next_level()
    {
        Load(OneStepLevels(3), level: 1);
        Assert.True(Scene.Progress.IsStepEnd);
        Scene.Level.NextLevel();
        Sim.Step();
        Assert.Equal(2, GameData.CurrentLevel);
        // OneStepLevels puts level n on scene n + 1, so level 2 is scene 3.
        Assert.Equal(3, Engine.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void Winning_the_last_step_of_the_last_level_starts_over_at_level_one()
    {
        // Level 3 of 3 is the last one, so the win has to wrap both the stored number and
        // levelIndex to 1, which is scene 2.
        Load(OneStepLevels(3), level: 3);
        Scene.Level.NextLevel();
        Sim.Step();
        Assert.Equal(1, GameData.CurrentLevel);
        Assert.Equal(1, LevelProgressData.levelIndex);
        Assert.Equal(2, Engine.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void A_step_change_waits_for_the_exit_wipe_and_clears_the_event_bus()
    {
        Load(new[] { new[] { StraightDrop(2), StraightDrop(3) } });
        SettleFirstFrames();
        var oldSceneCalls = 0;
        // Registered while the first step is active. If the bus kept it over the change, the event
        // posted below would reach a listener of a scene that is gone.
        EventDispatcher.RegisterListener(EventID.ReachedPeople, (_, _) => oldSceneCalls++);
        Scene.Level.NextLevel();
        Sim.Step();
        // One frame after the win the old scene is still active; the new one must be there a
        // second later.
        Assert.Equal(2, Engine.Scenes.ActiveSceneIndex);
        Sim.StepSeconds(1.0);
        Assert.Equal(3, Engine.Scenes.ActiveSceneIndex);
        // Steps count from 0, so 1 is the second step of the same level.
        Assert.Equal(1, LevelProgressData.indexLevelInProgress);
        EventDispatcher.PostEvent(EventID.ReachedPeople, null, null);
        Assert.Equal(0, oldSceneCalls);
    }

    [Fact]
    public void The_play_music_carries_on_at_full_volume_from_one_step_of_a_level_to_the_next()
    {
        Load(new[] { new[] { StraightDrop(2), StraightDrop(3) } });
        Sim.StepSeconds(2.0);
        var music = GameTool.AudioManager.Instance.music;
        Assert.True(music.IsPlaying, "no music on the step's start page");
        Assert.Equal("PlayMusic", music.Clip!.Name);
        var before = music.PlaybackSeconds;
        var full = music.Volume;

        Scene.Level.NextLevel();
        // The lowest volume over the whole change is kept, because a short dip would be missed by
        // comparing only the start and the end.
        var quietest = full;
        var played = before;
        for (var frame = 0; frame < 90; frame++)
        {
            Sim.Step();
            // The manager is looked up again in each frame, since the scene changes during the
            // loop and the check must follow the current instance.
            var now = GameTool.AudioManager.Instance.music;
            quietest = Math.Min(quietest, now.Volume);
            Assert.True(now.PlaybackSeconds >= played, $"the music went back from {played:0.00} s to {now.PlaybackSeconds:0.00} s");
            played = now.PlaybackSeconds;
        }

        Assert.Equal(3, Engine.Scenes.ActiveSceneIndex);
        // The 90 frames last 1.5 s, so an advance of more than 1.2 s rules out music that stood
        // still for long without going back.
        Assert.True(played > before + 1.2, $"music at {played:0.00} s after {before:0.00} s");
        Assert.Equal(full, quietest, 3);
    }

    /// <summary>
    /// With three levels, numbers above the range wrap round: 4 and 7 become 1, 6 becomes 3. Zero
    /// and negative numbers become 1, down to int.MinValue, where subtracting one would overflow.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(7, 1)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(int.MinValue, 1)]
    public void The_start_up_entry_brings_a_stored_level_back_into_range(int stored, int expected)
    {
        Load(OneStepLevels(3));
        // Set after Load, so that StartUpEntry is what meets the out-of-range number.
        GameData.CurrentLevel = stored;
        LevelManager.StartUpEntry(Engine, Scene.Progress);
        Sim.Step();
        Assert.Equal(expected, GameData.CurrentLevel);
        Assert.Equal(expected, LevelProgressData.levelIndex);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Restarting_offers_an_interstitial_from_level_two_on(int level, bool offered)
    {
        Load(OneStepLevels(3), level: level);
        // Emptied first, so an "end" entry found below can only come from this restart.
        ValueDictionaryTracking.Instance.dictionaryValueInter.Clear();
        Scene.Level.RestartLevel();
        Assert.Equal(offered, ValueDictionaryTracking.Instance.dictionaryValueInter.ContainsValue("end"));
    }

    [Theory]
    [InlineData(10, 0, false, true)]
    [InlineData(20, 0, false, true)]
    [InlineData(20, 0, true, false)]
    [InlineData(10, 1, false, false)]
    [InlineData(9, 0, false, false)]
    public void The_rate_page_opens_on_the_first_step_of_levels_ten_and_twenty_until_rated(int level, int step, bool rated, bool shown)
    {
        // Twenty levels of two steps each, on scenes 2 to 41 without repeats, so that level 20 and
        // a second step both exist.
        var levels = Enumerable.Range(0, 20).Select(i => new[] { StraightDrop(2 + 2 * i), StraightDrop(3 + 2 * i) }).ToList();
        GameData.Rated = rated;
        Load(levels, level: level, step: step);
        SettleFirstFrames();
        Assert.Equal(shown, UIManager.Instance.currentPage == "RatePage");
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(2, 7, false)]
    [InlineData(2, 6, true)]
    public void The_daily_reward_page_opens_when_due_but_never_at_level_one_nor_after_seven_days(int level, int claimedDays, bool shown)
    {
        Load(OneStepLevels(3), level: level);
        GameData.IndexDayDaily = claimedDays;
        // Yesterday's day number makes today's reward due, which leaves the level and the claimed
        // days to decide: 6 claimed still opens the page, 7 does not.
        GameData.DayRewardDaily = LevelManager.DayOfYear() - 1;
        // The step was loaded before these values were set, so it is loaded again to start with
        // them.
        Engine.Scenes.LoadScene(Engine.Scenes.ActiveSceneIndex);
        Sim.Step();
        SettleFirstFrames();
        Assert.Equal(shown, UIManager.Instance.currentPage == "DailyRewardPage");
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(11, false)]
    public void Entering_a_scene_numbered_a_multiple_of_ten_resets_the_collected_diamonds(int scene, bool reset)
    {
        // Must come before Load, because entering the scene is what resets the count; scene 11
        // keeps the 4.
        GameData.DiamondCollect = 4;
        Load(new[] { new[] { StraightDrop(scene) } });
        Assert.Equal(reset ? 0 : 4, GameData.DiamondCollect);
    }

    [Fact]
    public void The_first_start_of_a_level_number_is_tracked_as_new_once_even_across_restarts()
    {
        Load(OneStepLevels(2));
        Scene.Level.StartGame();
        Assert.Equal(1, GameData.StartedtLevel);
        GameData.StartedtLevel = 1;
        Scene.Level.RestartLevel();
        Sim.Step();
        Scene.Level.StartGame();
        Assert.Equal(1, GameData.StartedtLevel);
    }

    [Fact]
    public void Skipping_the_last_step_of_the_last_level_leaves_the_number_above_and_the_next_start_brings_it_back()
    {
        Load(OneStepLevels(3), level: 3);
        Sim.StepSeconds(3);
        Scene.Level.SkipLevel();
        // The skip counts only when the rewarded video has finished, so the test runs until the
        // number changes. It becomes 4, one above the three levels, while levelIndex has already
        // wrapped to 1.
        Assert.True(Sim.RunUntil(() => GameData.CurrentLevel == 4, 60 * 15), "the rewarded video did not complete");
        Assert.Equal(1, LevelProgressData.levelIndex);
        Sim.Step();
        // The start-up entry brings the stored 4 back to 1, as it would at the next launch.
        LevelManager.StartUpEntry(Engine, LevelProgressData.Instance);
        Assert.Equal(1, GameData.CurrentLevel);
    }

    [Fact]
    public void Pressing_restart_twice_while_its_interstitial_is_coming_reloads_the_step_once()
    {
        Load(OneStepLevels(3), level: 2);
        var loads = 0;
        // Attached after the first load, so only reloads caused by the restarts are counted.
        Engine.Scenes.SceneLoaded += _ => loads++;
        // Level 2 is used because restarts offer an interstitial from there on, which leaves a gap
        // for the second press.
        Scene.Level.RestartLevel();
        Scene.Level.RestartLevel();
        Sim.StepSeconds(8);
        Assert.Equal(1, loads);
    }
}
