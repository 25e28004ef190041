using Lifeline.Platform.Audio;
using System.Diagnostics;
using Lifeline.Desktop.Startup;
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Storage;

namespace Lifeline.Desktop;

/// <summary>Commands that run without a window.</summary>
internal static class HeadlessCommands
{
    /// <summary>
    /// The levels of the content folder of <paramref name="options"/>, or null (after saying why, with the exit code to
    /// end on) when their list cannot be read. <paramref name="read"/> reads them: <see cref="GameScenes.LoadCatalog"/> unless given.
    /// </summary>
    public static LevelCatalog? LoadCatalog(TextWriter output, GameOptions options, out int failureCode, Func<GameOptions, LevelCatalog>? read = null)
    {
        failureCode = 0;
        try
        {
            return (read ?? GameScenes.LoadCatalog)(options);
        }
        catch (LevelFileException e)
        {
            failureCode = StartupFailureReport.Print(StartupFailure.From(e), output);
            return null;
        }
    }

    /// <summary>Plays every step of the content folder of <paramref name="options"/> by its solution; exit code 0 only when all are won.</summary>
    public static int VerifyLevels(TextWriter output, GameOptions options)
    {
        if (LoadCatalog(output, options, out var failure) is not { } catalog) return failure;
        var (won, total) = new LevelVerifier(catalog).VerifyAll(output);
        return won == total && total > 0 ? 0 : 1;
    }

    /// <summary>
    /// Starts the whole game headless and lets it play <paramref name="steps"/> steps in a row; the save goes
    /// to <paramref name="dataDirectory"/>, or to a throw-away folder when none is given; play starts at
    /// <paramref name="startLevel"/> when given, else where the save stands. Exit code 0 only
    /// when every step went as planned and nothing was logged as an error. With <paramref name="audioPath"/>, the
    /// run's sound, mixed as a device would hear it, is written there as a WAV file. The levels come from the content
    /// folder of <paramref name="options"/>.
    /// </summary>
    public static int Autoplay(int steps, string? dataDirectory, int? startLevel, TextWriter output, GameOptions options, string? audioPath = null)
    {
        // The game goes on starting while its step files are checked, as the window's does.
        if (LoadCatalog(output, options, out var failure, GameScenes.OpenCatalog) is not { } catalog) return failure;
        var throwAway = dataDirectory is null;
        var directory = dataDirectory is null ? Directory.CreateTempSubdirectory("lifeline-autoplay-").FullName : Path.GetFullPath(dataDirectory);
        var quiet = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        try
        {
            using var game = new HeadlessGame(directory, catalog, seed: 7);
            // Broken step files are told on standard error, as a catalog read before the game starts tells them.
            Log.WriteToStandardError = quiet;
            catalog.WaitForSteps();
            Log.WriteToStandardError = false;
            // The rating prompt leads out of the game, so it is kept out of the way as the level check does;
            // the daily gift is claimed and flown in like any other page.
            GameData.Rated = true;
            if (startLevel is int level) GameData.CurrentLevel = level;
            TimeSpan? firstStep = null;
            game.Scenes.Steps.Built += (_, _) =>
            {
                firstStep ??= DateTime.Now - Process.GetCurrentProcess().StartTime;
                StartUpHeap.ResumeCollections();
            };
            var recorder = audioPath is null ? null : MixdownRecorder.Install(game.Engine);
            var player = new Autoplayer(new HeadlessSimulation(game.Engine), game.Scenes);
            var succeeded = player.Play(steps, output).Succeeded;
            if (recorder is not null)
            {
                recorder.WriteWav(Path.GetFullPath(audioPath!));
                output.WriteLine($"sound written to {audioPath} ({recorder.Samples.Count / (double)recorder.SampleRateHz:0.0} s)");
            }
            // Read by the benchmark: the cold start and the memory high-water mark of the whole run.
            if (firstStep is { } startUp) output.WriteLine($"first step built {startUp.TotalMilliseconds:0} ms after process start");
            output.WriteLine($"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MB");
            return succeeded ? 0 : 1;
        }
        catch (DataFolderException e)
        {
            return StartupFailureReport.Print(StartupFailure.From(e));
        }
        finally
        {
            Log.WriteToStandardError = quiet;
            if (throwAway) Directory.Delete(directory, recursive: true);
        }
    }
}
