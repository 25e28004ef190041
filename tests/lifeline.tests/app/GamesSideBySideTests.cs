/*
 * Plays two whole games one after the other, then the same two at once on separate threads, and
 * requires the same results both ways. PlayIsolated does one complete game inside its own
 * ProcessWide.Isolate run and returns what can be compared: output, level, diamonds, day and
 * warnings.
 */
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Storage;

namespace Lifeline.Tests.App;

/// <summary>Whole games in one process, each in a run of its own, play on two threads at once exactly as each plays alone.</summary>
public sealed class GamesSideBySideTests
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());
    private const int Steps = 4;

    /// <summary>
    /// Record equality would compare the Warnings arrays by reference, so the test compares the
    /// members one by one.
    /// </summary>
    private sealed record Played(string Output, int Level, int Diamonds, int SavedDiamonds, int Day, string[] Warnings);

    private static Played PlayIsolated(int fromLevel, int day, Barrier? together)
    {
        // This has to come first: the log switch, the calendar and the GameData values set below
        // are meant for this run alone.
        using var run = ProcessWide.Isolate();
        Log.WriteToStandardError = false;
        LevelManager.DayOfYear = () => day;
        var directory = Directory.CreateTempSubdirectory("lifeline-side-by-side-").FullName;
        try
        {
            using var log = new LogCapture();
            var output = new StringWriter();
            using var game = new HeadlessGame(directory, Catalog, seed: 7);
            GameData.Rated = true;
            GameData.DayRewardDaily = LevelManager.DayOfYear();
            GameData.CurrentLevel = fromLevel;
            // Holds each game after its set-up until the other is ready too, so that the playing
            // overlaps. A game played alone passes null and does not wait.
            together?.SignalAndWait();

            var report = new Autoplayer(new HeadlessSimulation(game.Engine), game.Scenes).Play(Steps, output);

            Assert.True(report.Succeeded, output.ToString());
            // A second store opened on the same folder shows what was saved there, apart from the
            // value the game holds.
            var saved = new KeyValueStore(directory).GetInt("Diamond");
            return new Played(output.ToString(), GameData.CurrentLevel, GameData.Diamond, saved, LevelManager.DayOfYear(), log.Messages(LogLevel.Warning).ToArray());
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public async Task Two_games_on_two_threads_at_once_each_play_see_and_save_as_they_do_alone()
    {
        var games = new[] { (Level: 1, Day: 100), (Level: 11, Day: 200) };
        var alone = games.Select(g => PlayIsolated(g.Level, g.Day, together: null)).ToArray();

        // The count must match the number of games started, since each waits until that many have
        // arrived.
        using var together = new Barrier(games.Length);
        // LongRunning asks for a thread outside the pool's usual ones, as each game blocks at the
        // barrier and then plays to its end.
        var sideBySide = await Task.WhenAll(games.Select(g =>
            Task.Factory.StartNew(() => PlayIsolated(g.Level, g.Day, together), TaskCreationOptions.LongRunning)));

        // Two games with equal output could be swapped without the comparisons of output below
        // noticing.
        Assert.NotEqual(alone[0].Output, alone[1].Output);
        for (var i = 0; i < games.Length; i++)
        {
            Assert.Equal(alone[i].Output, sideBySide[i].Output);
            Assert.Equal((alone[i].Level, alone[i].Diamonds, alone[i].Day), (sideBySide[i].Level, sideBySide[i].Diamonds, sideBySide[i].Day));
            Assert.Equal(sideBySide[i].Diamonds, sideBySide[i].SavedDiamonds);
            Assert.Equal(alone[i].Warnings, sideBySide[i].Warnings);
        }
    }
}
