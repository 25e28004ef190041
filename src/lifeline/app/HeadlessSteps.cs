using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Services;

namespace Lifeline.App;

/// <summary>
/// Puts a step scene on an engine without a window: the standard systems, the publisher services offline,
/// the scene list of a catalog, and the step itself, straight after the service objects of scene 0.
/// Verification, benchmarks and tests all start steps this way.
/// </summary>
public static class HeadlessSteps
{
    /// <summary>
    /// Adds the engine systems and the services, offline unless <paramref name="networkReachable"/> (the
    /// services then use the addresses of <c>services.json</c> in <paramref name="dataDirectory"/>); once per engine.
    /// <paramref name="providers"/> chooses the services' providers, the desktop's own when null.
    /// </summary>
    public static void Prepare(Engine engine, string dataDirectory, bool networkReachable = false, ServiceProviders? providers = null)
    {
        EngineSetup.AddSystems(engine);
        ServicesSetup.Install(engine, dataDirectory, launcher: null, networkReachable, providers);
    }

    /// <summary>Loads level <paramref name="level"/> (1-based), step <paramref name="step"/> (0-based) and answers the built scene.</summary>
    public static StepScene Load(Engine engine, string dataDirectory, LevelCatalog catalog, int level, int step, StepTemplates? templates = null)
    {
        var scenes = new GameScenes(engine, new GameOptions { DataDirectory = dataDirectory }, catalog, templates ?? StepPeopleTemplates.Create());
        scenes.RegisterAll();
        StepScene? built = null;
        scenes.Steps.Built += (_, s) => built = s;
        engine.Scenes.Register(GameScenes.RegionFilterScene, "Services", ServiceObjects.BuildWithoutFilter);
        engine.Scenes.LoadImmediately(GameScenes.RegionFilterScene);
        GameData.CurrentLevel = level;
        LevelProgressData.levelIndex = level;
        LevelProgressData.indexLevelInProgress = step;
        var scene = catalog.Progress.levelProgress[level - 1].listIndexLevel[step];
        engine.Scenes.LoadImmediately(scene);
        return built ?? throw new InvalidOperationException($"scene {scene} did not build a step");
    }
}
