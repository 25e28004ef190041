/*
 * Checks that making a HeadlessGame clears what an earlier game left in static state. The first
 * game is made, five values are changed and it is disposed; the second must then show the starting
 * values.
 */
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Platform.Logging;

namespace Lifeline.Tests.App;

public sealed class HeadlessGameTests
{
    [Fact]
    public void A_new_game_in_the_same_process_starts_from_the_state_of_a_fresh_process()
    {
        var directory = Directory.CreateTempSubdirectory("lifeline-headless-").FullName;
        var logToStderr = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        try
        {
            var catalog = GameScenes.LoadCatalog(new GameOptions());
            using (new HeadlessGame(directory, catalog, seed: 5))
            {
                // What an earlier game may leave behind: deaths in its level, a panel cut off mid-clip, the window made fullscreen.
                GameData.NumberDieInlevel = 2;
                GameData.DieStep2 = true;
                GameData.DieStep3 = true;
                UIPanel.uiAnimation = 3;
                FullscreenRequest.Request(true);
                FullscreenRequest.ReportState(true);
            }

            // Folder, catalog and seed are the same as before, so the fresh values must come from
            // making the game, even with the first game's folder still in place.
            using var game = new HeadlessGame(directory, catalog, seed: 5);

            Assert.Equal((0, false, false, 0, false),
                (GameData.NumberDieInlevel, GameData.DieStep2, GameData.DieStep3, UIPanel.uiAnimation, FullscreenRequest.IsFullscreen));
        }
        finally
        {
            // Runs even when an assertion fails, so later tests find the log switch as it was.
            Log.WriteToStandardError = logToStderr;
            Directory.Delete(directory, recursive: true);
        }
    }
}
