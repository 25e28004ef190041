using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;

namespace Lifeline.Tests.Explorer;

/// <summary>
/// One fresh headless game for a random player: a new data folder whose save holds the setup's level and
/// balance, the whole game started as a player starts it, and the invariants watching every frame.
/// </summary>
public sealed class ExplorerSession : IDisposable
{
    private static readonly Lazy<LevelCatalog> ShippedCatalog = new(() => GameScenes.LoadCatalog(new GameOptions()));
    private readonly string _directory;
    private readonly bool _logToStderr;

    public ExplorerSession(ExplorerSetup setup)
    {
        _logToStderr = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        _directory = Directory.CreateTempSubdirectory("lifeline-explorer-").FullName;
        Game = new HeadlessGame(_directory, Catalog, setup.Seed);
        GameData.CurrentLevel = Math.Clamp(setup.Level, 1, LevelCount);
        GameData.Diamond = setup.Balance;
        Sim = new HeadlessSimulation(Game.Engine);
        Game.Scenes.Steps.Built += (_, scene) => Step = scene;
        Watch = new InvariantWatch(Sim, () => Step);
    }

    public static LevelCatalog Catalog => ShippedCatalog.Value;
    public static int LevelCount => Catalog.Progress.levelProgress.Count;

    public HeadlessGame Game { get; }
    public HeadlessSimulation Sim { get; }
    public InvariantWatch Watch { get; }

    /// <summary>The step scene built last, or null before the first.</summary>
    public StepScene? Step { get; private set; }

    public void Dispose()
    {
        Watch.Dispose();
        Game.Dispose();
        Log.WriteToStandardError = _logToStderr;
        Directory.Delete(_directory, recursive: true);
    }
}
