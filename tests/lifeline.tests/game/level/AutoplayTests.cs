/*
 * Plays a headless game with the autoplayer and checks the report, the printed lines and the save.
 * The tests share the helper `Play`, which builds a game in its own temporary directory, sets the
 * starting state, runs the given number of steps and hands back the results as a tuple. The
 * starting state and any watcher go in after the game is built and before the autoplayer takes its
 * first step.
 */
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Simulation;
using Lifeline.Services;

namespace Lifeline.Tests.Game.Level;

/// <summary>The autoplayer drives one running game from its first scene through several levels and their pages.</summary>
public sealed class AutoplayTests
{
    /// <summary>
    /// Loaded once and shared by the games of this class, so a test must not change it.
    /// </summary>
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    /// <summary>
    /// With `calendarDue` left false the daily calendar is kept away. The tuple is filled while the
    /// game is still alive, because `GameData` is static and belongs to the running game.
    /// </summary>
    private static (AutoplayReport Report, string Output, int Level, int Diamonds, string Save) Play(
        int steps, int? fromLevel = null, Action<HeadlessGame>? watch = null, bool calendarDue = false)
    {
        var directory = Directory.CreateTempSubdirectory("lifeline-autoplay-test-").FullName;
        try
        {
            var output = new StringWriter();
            using var game = new HeadlessGame(directory, Catalog, seed: 7);
            GameData.Rated = true;
            // Marking today as already claimed stops the calendar from opening over the first
            // step.
            if (!calendarDue) GameData.DayRewardDaily = LevelManager.DayOfYear();
            if (fromLevel is int level) GameData.CurrentLevel = level;
            // The watcher runs before the first frame, so its subscriptions miss no event of the
            // run.
            watch?.Invoke(game);
            var report = new Autoplayer(new HeadlessSimulation(game.Engine), game.Scenes).Play(steps, output);
            return (report, output.ToString(), GameData.CurrentLevel, GameData.Diamond, File.ReadAllText(Path.Combine(directory, "player.json")));
        }
        finally
        {
            // The game is declared inside the `try`, so it is disposed before this deletes the
            // directory it saves to.
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void Ten_steps_from_a_fresh_save_are_played_in_a_row_and_the_save_moves_on()
    {
        var (report, output, level, diamonds, save) = Play(10);

        Assert.True(report.Succeeded, output);
        Assert.Equal((10, 10), (report.Played, report.Won));
        // One line for each of the ten steps and one line more.
        Assert.Equal(11, output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("win page by BtnClaim", output);
        Assert.True(level >= 5, $"level {level} reached");
        Assert.True(diamonds > 0, "no diamond was claimed");
        // Compares the balance held in memory with the text of player.json, so a claim that never
        // reached the disk fails here.
        Assert.Contains("\"Diamond\": " + diamonds, save);
    }

    /// <summary>
    /// First steps whose solutions lose when started late: the daily calendar on a fresh save holds their start
    /// while the hazards already run, so the step has to be played from its first frame again.
    /// </summary>
    [Theory]
    [InlineData(38)]
    [InlineData(50)]
    [InlineData(16)]
    public void A_first_step_held_by_the_daily_calendar_is_played_from_its_start_and_won_by_its_solution(int level)
    {
        var (report, output, _, diamonds, _) = Play(2, fromLevel: level, calendarDue: true);

        Assert.True(report.Succeeded, output);
        Assert.Equal((2, 2), (report.Played, report.Won));
        // Replaying the held step from its first frame must not be printed as a loss.
        Assert.DoesNotContain("LOST", output);
        Assert.True(diamonds > 0, "the calendar's diamonds were not claimed\n" + output);
    }

    [Fact]
    public void A_wanted_loss_on_a_hazard_step_goes_through_the_lose_page_and_play_carries_on()
    {
        var (report, output, _, _, _) = Play(6, fromLevel: 11);

        Assert.True(report.Succeeded, output);
        Assert.Equal(1, report.DeliberateLosses);
        // `Single` also fails if the fifth step was printed twice. Six steps are played so that
        // one follows the loss.
        var fifth = output.Split('\n').Single(l => l.StartsWith("step 5:"));
        Assert.Contains("careless LOST", fifth);
        Assert.Matches("(revive|retry|skip) by Btn(Revive|Retry|Skip)", fifth);
        Assert.StartsWith("step 6:", output.Split('\n')[5]);
    }

    [Fact]
    public void From_a_fresh_save_no_interstitial_comes_before_90_game_seconds_nor_within_90_of_another_full_screen_ad()
    {
        var interstitials = new List<double>();
        var fullScreen = new List<double>();
        var (report, output, _, _, _) = Play(60, watch: game =>
        {
            // Both kinds of full-screen ad go into `fullScreen`, while interstitials are also
            // listed apart because the 90-second rule is checked only for them.
            var network = ServiceHost.Of(game.Engine).AdNetwork;
            network.Interstitial.Opened += () =>
            {
                interstitials.Add(game.Engine.Time.Time);
                fullScreen.Add(game.Engine.Time.Time);
            };
            network.RewardedVideo.Opened += () => fullScreen.Add(game.Engine.Time.Time);
        });

        Assert.True(report.Succeeded, output);
        Assert.True(interstitials.Count > 0, "no interstitial in the whole run\n" + output);
        Assert.True(interstitials[0] >= 90, $"first interstitial at {interstitials[0]:0.0} s");
        foreach (var shown in interstitials)
        {
            // The strict `<` keeps an interstitial from being measured against itself, and the
            // default of 0 counts the start of the game as an ad. With a rewarded video at 95 s,
            // an interstitial at 190 s passes (95 s later) and one at 180 s fails (85 s).
            var before = fullScreen.Where(t => t < shown).DefaultIfEmpty(0).Max();
            Assert.True(shown - before >= 90, $"an interstitial at {shown:0.0} s, {shown - before:0.0} s after the last full-screen ad");
        }
    }
}
