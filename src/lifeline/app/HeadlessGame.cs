using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace Lifeline.Game.App;

/// <summary>
/// The whole game without a window, as <see cref="GameApp"/> starts it: the player's store and log in the
/// data folder, one engine with the services (offline unless told the network is reachable), and every
/// scene from the region filter on. Nothing is played until the caller ticks the engine.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <param name="networkReachable">True lets the services reach the addresses of <c>services.json</c> in the data folder, as a connected device does.</param>
    public HeadlessGame(string dataDirectory, LevelCatalog catalog, int seed, bool networkReachable = false)
    {
        DataDirectory = dataDirectory;
        Store = PlayerFiles.Open(dataDirectory, "Lifeline starting headless");
        GameTool.EventDispatcher.ClearAllListener();
        // The step being played, its death flags, the panel clip count and the window state are kept in
        // statics, as in a fresh process: a game started earlier in the same process must not leave them behind.
        LevelProgressData.levelIndex = 0;
        LevelProgressData.indexLevelInProgress = 0;
        GameData.ResetClassState();
        UIPanel.uiAnimation = 0;
        FullscreenRequest.ResetClassState();
        Engine = new Engine(seed).MakeCurrent();
        HeadlessSteps.Prepare(Engine, dataDirectory, networkReachable);
        Scenes = new GameScenes(Engine, new GameOptions { DataDirectory = dataDirectory, Seed = seed }, catalog, StepPeopleTemplates.Create());
        Scenes.RegisterAll();
        Scenes.Start();
    }

    public string DataDirectory { get; }
    public KeyValueStore Store { get; }
    public Engine Engine { get; }
    public GameScenes Scenes { get; }

    public void Dispose()
    {
        Engine.Dispose();
        GameTool.EventDispatcher.ClearAllListener();
        Log.CloseFile();
    }
}
