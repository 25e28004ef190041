/*
 * Plays the game on a small mounted disk that is filled between two runs. Diamonds earned on the
 * full disk must stay in memory and raise a notice while the file keeps its old value; once the
 * filler is deleted, a retry must write them and take the notice down.
 */
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Storage;
using Lifeline.Platform.Tests.Storage;
using Lifeline.Services;

namespace Lifeline.Tests.Game.Save;

/// <summary>The whole game on a real disk that fills up while it runs: the player is told once, and nothing earned is lost.</summary>
public sealed class FullDiskPlayTests
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());

    [SkippableFact]
    public void Diamonds_earned_on_a_full_disk_are_told_kept_and_saved_once_there_is_room()
    {
        using var disk = SmallDisk.Mount(kilobytes: 1024);
        // This first game leaves 100 diamonds on disk and is closed before the disk is filled,
        // which gives the later check a known old value.
        using (new HeadlessGame(disk.Path, Catalog, seed: 7)) GameData.Diamond = 100;
        var filler = disk.Fill();

        using var game = new HeadlessGame(disk.Path, Catalog, seed: 7);
        var simulation = new HeadlessSimulation(game.Engine);
        simulation.Step(60);
        Diamonds.Add(60);
        simulation.Step(2);

        var toasts = ToastMgr.Instance;
        Assert.Equal(StoreWriteProblem.DiskFull, game.Store.WriteProblem);
        Assert.True(toasts.panel!.ActiveSelf, "the player was not told");
        Assert.Equal("Progress can't be saved: the disk is full", toasts.toastText);
        Assert.Equal(160, GameData.Diamond);
        // A new store reads the file itself, where the line above reads the running game's value.
        Assert.Equal(100, new KeyValueStore(disk.Path).GetInt("Diamond"));

        File.Delete(filler);
        // Sixty steps count as a second, and ten more leave room for the retry to finish.
        simulation.Step((int)(SaveProblemNotice.RetrySeconds * 60) + 10);

        Assert.Equal(StoreWriteProblem.None, game.Store.WriteProblem);
        Assert.False(toasts.panel.ActiveSelf, "the notice stayed after the save was written");
        Assert.Equal(160, new KeyValueStore(disk.Path).GetInt("Diamond"));
    }
}
