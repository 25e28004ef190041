using Lifeline.Game.Level.Layout;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;
using Lifeline.Services;

namespace Lifeline.App;

/// <summary>
/// The whole game without a window, as <see cref="GameApp"/> starts it: the player's store and log in the
/// data folder, one engine with the services (offline unless told the network is reachable), and every
/// scene from the region filter on. Nothing is played until the caller ticks the engine.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly PlayerFiles _files;

    /// <param name="networkReachable">True lets the services reach the addresses of <c>services.json</c> in the data folder, as a connected device does.</param>
    /// <param name="providers">The services' providers; the desktop's own when null.</param>
    public HeadlessGame(string dataDirectory, LevelCatalog catalog, int seed, bool networkReachable = false, ServiceProviders? providers = null)
    {
        var options = new GameOptions { DataDirectory = dataDirectory, Seed = seed };
        // The sounds render and the people's skeleton is read on other cores while the first step is built.
        Lifeline.Game.UI.AudioManagerSetup.StartBuilding();
        SkeletonLibrary.StartLoadingPerson(options.ResolvedContentDirectory);
        DataDirectory = dataDirectory;
        _files = PlayerFiles.Open(dataDirectory, "Lifeline starting headless");
        Engine = new Engine(seed).MakeCurrent();
        HeadlessSteps.Prepare(Engine, dataDirectory, networkReachable, providers);
        Scenes = new GameScenes(Engine, options, catalog, StepPeopleTemplates.Create());
        Scenes.RegisterAll();
        Scenes.Start();
    }

    public string DataDirectory { get; }
    public KeyValueStore Store => _files.Store;
    public Engine Engine { get; }
    public GameScenes Scenes { get; }

    public void Dispose()
    {
        Engine.Dispose();
        _files.Dispose();
    }
}
