using Lifeline.Game.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Simulation;

namespace Lifeline.Game.Tests.Level;

/// <summary>The autoplayer drives one running game from its first scene through several levels and their pages.</summary>
public sealed class AutoplayTests
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    [Fact]
    public void Ten_steps_from_a_fresh_save_are_played_in_a_row_and_the_save_moves_on()
    {
        var directory = Directory.CreateTempSubdirectory("lifeline-autoplay-test-").FullName;
        try
        {
            var output = new StringWriter();
            AutoplayReport report;
            int levelReached;
            int diamonds;
            using (var game = new HeadlessGame(directory, Catalog, seed: 7))
            {
                GameData.Rated = true;
                GameData.DayRewardDaily = LevelManager.DayOfYear();
                report = new Autoplayer(new HeadlessSimulation(game.Engine), game.Scenes).Play(10, output);
                levelReached = GameData.CurrentLevel;
                diamonds = GameData.Diamond;
            }

            Assert.True(report.Succeeded, output.ToString());
            Assert.Equal(10, report.Played);
            Assert.Equal(11, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
            // The fifth step's careless drag caught the hook, so the step was restarted from the pause page.
            Assert.Contains("restart by RestartButton", output.ToString());
            Assert.True(levelReached >= 5, $"level {levelReached} reached");
            Assert.True(diamonds > 0, "no diamond was claimed");
            Assert.Contains("\"Diamond\"", File.ReadAllText(Path.Combine(directory, "player.json")));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
